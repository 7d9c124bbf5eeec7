namespace Freewheel.Platform.Input;

/// <summary>A named button ("Fire1", "Jump"): held while any of its keys, mouse buttons or pad buttons is held.</summary>
public sealed class ButtonBinding(string name)
{
    public string Name { get; } = name;

    public KeyCode[] Keys { get; init; } = [];

    /// <summary>Mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public int[] MouseButtons { get; init; } = [];

    /// <summary>Buttons of any connected pad.</summary>
    public GamePadButton[] PadButtons { get; init; } = [];
}
