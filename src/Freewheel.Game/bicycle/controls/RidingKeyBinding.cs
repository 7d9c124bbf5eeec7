using Freewheel.Platform.Input;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// A riding button's keys and game-pad controls: up to <see cref="RidingKeyBindings.Slots"/> of each, any of which
/// holds the button. The player may rebind each slot in the settings; <see cref="DefaultKeys"/> and
/// <see cref="DefaultPad"/> are what "restore defaults" brings back.
/// </summary>
public sealed class RidingKeyBinding
{
    public RidingKeyBinding(string id, string action, KeyCode[] keys, PadControl[] pad)
    {
        Id = id;
        Action = action;
        DefaultKeys = Fill(keys, KeyCode.None);
        DefaultPad = Fill(pad, PadControl.None);
        Keys = (KeyCode[])DefaultKeys.Clone();
        Pad = (PadControl[])DefaultPad.Clone();
    }

    /// <summary>The name its bindings are stored under ("Pedal", "SteerLeft").</summary>
    public string Id { get; }

    /// <summary>What it does, as the player reads it.</summary>
    public string Action { get; }

    public KeyCode[] DefaultKeys { get; }

    public PadControl[] DefaultPad { get; }

    /// <summary>The keys now, one per slot; <see cref="KeyCode.None"/> for an empty slot.</summary>
    public KeyCode[] Keys { get; }

    /// <summary>The pad controls now, one per slot; <see cref="PadControl.None"/> for an empty slot.</summary>
    public PadControl[] Pad { get; }

    public void RestoreDefaults()
    {
        DefaultKeys.CopyTo(Keys, 0);
        DefaultPad.CopyTo(Pad, 0);
    }

    private static T[] Fill<T>(T[] given, T empty)
    {
        var slots = new T[RidingKeyBindings.Slots];
        Array.Fill(slots, empty);
        Array.Copy(given, slots, Math.Min(given.Length, slots.Length));
        return slots;
    }
}
