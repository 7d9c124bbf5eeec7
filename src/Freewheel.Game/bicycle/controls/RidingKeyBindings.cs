using Freewheel.Platform.Input;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>A riding button's keys and game-pad controls: any of them holds the button.</summary>
/// <param name="PadAxis">A stick or trigger that holds the button once pushed past <see cref="RidingKeyBindings.PressAt"/> in <paramref name="PadAxisSign"/>'s direction.</param>
public sealed record RidingKeyBinding(string Action, KeyCode[] Keys, GamePadButton[] PadButtons, GamePadAxis? PadAxis = null, float PadAxisSign = 1f);

/// <summary>The keys and game-pad controls of the riding buttons, listed for the player in the README and in the game.</summary>
public static class RidingKeyBindings
{
    /// <summary>A stick or trigger holds its button beyond this and lets go below <see cref="LetGoAt"/>, so it does not flicker at the edge.</summary>
    public const float PressAt = 0.5f;

    public const float LetGoAt = 0.35f;

    public static readonly RidingKeyBinding Pedal = new("Pedal", [KeyCode.W, KeyCode.UpArrow], [], GamePadAxis.RightTrigger);
    public static readonly RidingKeyBinding Brake = new("Brake / reverse", [KeyCode.S, KeyCode.DownArrow], [GamePadButton.East], GamePadAxis.LeftTrigger);
    public static readonly RidingKeyBinding SteerRight = new("Steer right", [KeyCode.D, KeyCode.RightArrow], [GamePadButton.DPadRight], GamePadAxis.LeftStickX);
    public static readonly RidingKeyBinding SteerLeft = new("Steer left", [KeyCode.A, KeyCode.LeftArrow], [GamePadButton.DPadLeft], GamePadAxis.LeftStickX, -1f);
    public static readonly RidingKeyBinding Sprint = new("Sprint (nitro)", [KeyCode.LeftShift, KeyCode.RightShift], [GamePadButton.West, GamePadButton.RightShoulder]);
    public static readonly RidingKeyBinding Hop = new("Bunny hop", [KeyCode.Space], [GamePadButton.South]);
    public static readonly RidingKeyBinding FrontFlip = new("Front flip", [KeyCode.E], [GamePadButton.DPadUp]);
    public static readonly RidingKeyBinding BackFlip = new("Back flip", [KeyCode.Q], [GamePadButton.DPadDown]);

    /// <summary>Switches between the chase and first-person cameras.</summary>
    public static readonly RidingKeyBinding Camera = new("Switch camera", [KeyCode.C], [GamePadButton.North]);

    /// <summary>Shows or hides the list of keys.</summary>
    public static readonly RidingKeyBinding Help = new("Show keys", [KeyCode.H, KeyCode.F1], [GamePadButton.Back]);

    public static readonly RidingKeyBinding[] All = [Pedal, Brake, SteerLeft, SteerRight, Sprint, Hop, FrontFlip, BackFlip, Camera, Help];

    /// <summary>The keys and pad controls as the player reads them: "W / Up · pad RT".</summary>
    public static string Describe(RidingKeyBinding binding)
    {
        var keys = string.Join(" / ", binding.Keys.Select(KeyName));
        var pad = binding.PadButtons.Select(PadName).ToList();
        if (binding.PadAxis is { } axis) pad.Insert(0, AxisName(axis, binding.PadAxisSign));
        return pad.Count == 0 ? keys : keys + " · pad " + string.Join(" / ", pad);
    }

    private static string KeyName(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        _ => key.ToString(),
    };

    private static string PadName(GamePadButton button) => button switch
    {
        GamePadButton.South => "A",
        GamePadButton.East => "B",
        GamePadButton.West => "X",
        GamePadButton.North => "Y",
        GamePadButton.RightShoulder => "RB",
        GamePadButton.LeftShoulder => "LB",
        GamePadButton.DPadUp => "D-pad up",
        GamePadButton.DPadDown => "D-pad down",
        GamePadButton.DPadLeft => "D-pad left",
        GamePadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    private static string AxisName(GamePadAxis axis, float sign) => axis switch
    {
        GamePadAxis.RightTrigger => "RT",
        GamePadAxis.LeftTrigger => "LT",
        GamePadAxis.LeftStickX => sign > 0f ? "stick right" : "stick left",
        GamePadAxis.LeftStickY => sign > 0f ? "stick up" : "stick down",
        _ => axis.ToString(),
    };

    /// <summary>Whether the binding holds now; <paramref name="wasHeld"/> gives sticks and triggers their margin.</summary>
    public static bool IsHeld(RidingKeyBinding binding, bool wasHeld)
    {
        foreach (var key in binding.Keys)
        {
            if (Input.GetKey(key)) return true;
        }
        foreach (var button in binding.PadButtons)
        {
            if (Input.GetGamePadButton(0, button)) return true;
        }
        if (binding.PadAxis is not { } axis) return false;
        float pushed = Input.GetGamePadAxis(0, axis) * binding.PadAxisSign;
        return pushed > (wasHeld ? LetGoAt : PressAt);
    }
}
