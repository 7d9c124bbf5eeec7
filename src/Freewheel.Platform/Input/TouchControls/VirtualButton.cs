namespace Freewheel.Platform.Input.TouchControls;

/// <summary>A named button of the touch controls ("Jump", "Nitro"): held while an on-screen button or code holds it, or the engine button of the same name is held.</summary>
public sealed class VirtualButton
{
    internal VirtualButton(string name) => Name = name;

    public string Name { get; }

    internal int _presses;
    internal bool _heldLastFrame;
}
