using System.Globalization;
using Freewheel.Platform.Input;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>What kind of game-pad control a <see cref="PadControl"/> is.</summary>
public enum PadControlKind
{
    None,
    Button,
    Axis,
}

/// <summary>
/// One game-pad control that can hold a riding button: a button, or a stick or trigger pushed one way past
/// <see cref="RidingKeyBindings.PressAt"/> (and let go below <see cref="RidingKeyBindings.LetGoAt"/>, so it does not flicker).
/// </summary>
public readonly record struct PadControl(PadControlKind Kind, GamePadButton Button = default, GamePadAxis Axis = default, float Sign = 1f)
{
    public static readonly PadControl None = default;

    public static PadControl Of(GamePadButton button) => new(PadControlKind.Button, Button: button);

    public static PadControl Of(GamePadAxis axis, float sign = 1f) => new(PadControlKind.Axis, Axis: axis, Sign: sign < 0f ? -1f : 1f);

    public bool IsNone => Kind == PadControlKind.None;

    /// <summary>Held on pad 0 now; <paramref name="wasHeld"/> gives sticks and triggers their margin.</summary>
    public bool IsHeld(bool wasHeld) => Kind switch
    {
        PadControlKind.Button => Input.GetGamePadButton(0, Button),
        PadControlKind.Axis => Input.GetGamePadAxis(0, Axis) * Sign > (wasHeld ? RidingKeyBindings.LetGoAt : RidingKeyBindings.PressAt),
        _ => false,
    };

    /// <summary>As the player reads it: "A", "RT", "stick left".</summary>
    public string Name => Kind switch
    {
        PadControlKind.Button => Button switch
        {
            GamePadButton.South => "A",
            GamePadButton.East => "B",
            GamePadButton.West => "X",
            GamePadButton.North => "Y",
            GamePadButton.RightShoulder => "RB",
            GamePadButton.LeftShoulder => "LB",
            GamePadButton.LeftStick => "left stick press",
            GamePadButton.RightStick => "right stick press",
            GamePadButton.DPadUp => "D-pad up",
            GamePadButton.DPadDown => "D-pad down",
            GamePadButton.DPadLeft => "D-pad left",
            GamePadButton.DPadRight => "D-pad right",
            _ => Button.ToString(),
        },
        PadControlKind.Axis => Axis switch
        {
            GamePadAxis.RightTrigger => "RT",
            GamePadAxis.LeftTrigger => "LT",
            GamePadAxis.LeftStickX => Sign > 0f ? "stick right" : "stick left",
            GamePadAxis.LeftStickY => Sign > 0f ? "stick up" : "stick down",
            GamePadAxis.RightStickX => Sign > 0f ? "right stick right" : "right stick left",
            GamePadAxis.RightStickY => Sign > 0f ? "right stick up" : "right stick down",
            _ => Axis.ToString(),
        },
        _ => "",
    };

    /// <summary>The stored form: "Button:South", "Axis:LeftStickX:-".</summary>
    public string ToStored() => Kind switch
    {
        PadControlKind.Button => "Button:" + Button,
        PadControlKind.Axis => "Axis:" + Axis + (Sign < 0f ? ":-" : ":+"),
        _ => "",
    };

    public static bool TryParse(string text, out PadControl control)
    {
        control = None;
        var parts = text.Trim().Split(':');
        if (parts.Length == 2 && parts[0] == "Button" && Enum.TryParse(parts[1], out GamePadButton button) && Enum.IsDefined(button))
        {
            control = Of(button);
            return true;
        }
        if (parts.Length == 3 && parts[0] == "Axis" && Enum.TryParse(parts[1], out GamePadAxis axis) && Enum.IsDefined(axis) && parts[2] is "+" or "-")
        {
            control = Of(axis, parts[2] == "-" ? -1f : 1f);
            return true;
        }
        return false;
    }

    public override string ToString() => Name.Length == 0 ? "none" : Name.ToString(CultureInfo.InvariantCulture);
}
