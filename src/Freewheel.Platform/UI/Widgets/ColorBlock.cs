using Freewheel.Platform.Rendering;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// The tints a widget's graphic takes in each state, multiplied with the graphic's own colour.
/// Components above 1 brighten (hover on a dark button); the change fades over <see cref="FadeDuration"/>.
/// </summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeDuration)
{
    public static readonly ColorBlock Default = new(
        Normal: Color.White,
        Highlighted: new Color(1.2f, 1.2f, 1.2f),
        Pressed: new Color(0.78f, 0.78f, 0.78f),
        Selected: new Color(1.2f, 1.2f, 1.2f),
        Disabled: new Color(0.7f, 0.7f, 0.7f, 0.45f),
        FadeDuration: 0.08f);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>How a widget looks right now.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
