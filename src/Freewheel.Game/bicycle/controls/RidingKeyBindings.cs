using System.Text;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The keys and game-pad controls of the riding buttons: the defaults listed in the README, the player's own
/// choices kept in the settings store (<see cref="SettingsKeys.KeyBinding"/>, <see cref="SettingsKeys.PadBinding"/>), the rules a
/// new choice must keep (one control does one thing; the pause, back and full-screen keys stay theirs), and the
/// text the key help shows. Read from the store when a race starts and when the settings open.
/// </summary>
public static class RidingKeyBindings
{
    /// <summary>Keys, and pad controls, each riding button can have.</summary>
    public const int Slots = 2;

    /// <summary>A stick or trigger holds its button beyond this and lets go below <see cref="LetGoAt"/>, so it does not flicker at the edge.</summary>
    public const float PressAt = 0.5f;

    public const float LetGoAt = 0.35f;

    private static readonly Ambient<RidingKeyBinding[]> _all = new(static () => Defaults());

    /// <summary>Every riding button's binding, in the order the key help lists them; the game's own, read and changed in place.</summary>
    public static RidingKeyBinding[] All => _all.Value;

    public static RidingKeyBinding Pedal => All[0];

    public static RidingKeyBinding Brake => All[1];

    public static RidingKeyBinding SteerLeft => All[2];

    public static RidingKeyBinding SteerRight => All[3];

    public static RidingKeyBinding Sprint => All[4];

    public static RidingKeyBinding Hop => All[5];

    public static RidingKeyBinding FrontFlip => All[6];

    public static RidingKeyBinding BackFlip => All[7];

    /// <summary>Switches between the chase and first-person cameras.</summary>
    public static RidingKeyBinding Camera => All[8];

    /// <summary>Shows or hides the list of keys.</summary>
    public static RidingKeyBinding Help => All[9];

    private static RidingKeyBinding[] Defaults() =>
    [
        new("Pedal", "Pedal", [KeyCode.W, KeyCode.UpArrow], [PadControl.Of(GamePadAxis.RightTrigger)]),
        new("Brake", "Brake / reverse", [KeyCode.S, KeyCode.DownArrow], [PadControl.Of(GamePadAxis.LeftTrigger), PadControl.Of(GamePadButton.East)]),
        new("SteerLeft", "Steer left", [KeyCode.A, KeyCode.LeftArrow], [PadControl.Of(GamePadAxis.LeftStickX, -1f), PadControl.Of(GamePadButton.DPadLeft)]),
        new("SteerRight", "Steer right", [KeyCode.D, KeyCode.RightArrow], [PadControl.Of(GamePadAxis.LeftStickX), PadControl.Of(GamePadButton.DPadRight)]),
        new("Sprint", "Sprint (nitro)", [KeyCode.LeftShift, KeyCode.RightShift], [PadControl.Of(GamePadButton.West), PadControl.Of(GamePadButton.RightShoulder)]),
        new("Hop", "Bunny hop", [KeyCode.Space], [PadControl.Of(GamePadButton.South)]),
        new("FrontFlip", "Front flip", [KeyCode.E], [PadControl.Of(GamePadButton.DPadUp)]),
        new("BackFlip", "Back flip", [KeyCode.Q], [PadControl.Of(GamePadButton.DPadDown)]),
        new("Camera", "Switch camera", [KeyCode.C], [PadControl.Of(GamePadButton.North)]),
        new("Help", "Show keys", [KeyCode.H, KeyCode.F1], [PadControl.Of(GamePadButton.Back)]),
    ];

    /// <summary>Keys that belong to the game itself and cannot ride, with why.</summary>
    private static readonly Dictionary<KeyCode, string> _reservedKeys = new()
    {
        [KeyCode.Escape] = "Escape goes back and pauses the race",
        [KeyCode.P] = "P pauses the race",
        [KeyCode.F11] = "F11 switches full screen",
    };

    public static bool IsHeld(RidingKeyBinding binding, bool wasHeld)
    {
        var keys = binding.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] != KeyCode.None && Input.GetKey(keys[i])) return true;
        }
        var pad = binding.Pad;
        for (int i = 0; i < pad.Length; i++)
        {
            if (pad[i].IsHeld(wasHeld)) return true;
        }
        return false;
    }

    /// <summary>The keys and pad controls as the player reads them: "W / Up · pad RT".</summary>
    public static string Describe(RidingKeyBinding binding)
    {
        var keys = string.Join(" / ", binding.Keys.Where(k => k != KeyCode.None).Select(KeyName));
        var pad = string.Join(" / ", binding.Pad.Where(p => !p.IsNone).Select(p => p.Name));
        if (pad.Length == 0) return keys;
        return keys.Length == 0 ? "pad " + pad : keys + " · pad " + pad;
    }

    /// <summary>A key as the player reads it: "Up", "Left Shift", "1".</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.Return => "Enter",
        KeyCode.BackQuote => "`",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Keypad " + (char)('0' + (key - KeyCode.Keypad0)),
        _ => key.ToString(),
    };

    /// <summary>Puts <paramref name="key"/> in a slot; refused, with the reason, when it is reserved or already rides something else.</summary>
    public static bool TryBindKey(RidingKeyBinding binding, int slot, KeyCode key, out string? problem)
    {
        problem = null;
        if ((uint)slot >= Slots || !KeyCodes.IsValid(key))
        {
            problem = "That is not a key a riding button can have.";
            return false;
        }
        if (_reservedKeys.TryGetValue(key, out var why))
        {
            problem = $"{KeyName(key)} cannot ride: {why}.";
            return false;
        }
        foreach (var other in All)
        {
            int at = Array.IndexOf(other.Keys, key);
            if (at < 0 || (other == binding && at == slot)) continue;
            problem = $"{KeyName(key)} is already {(other == binding ? "on " : "")}{other.Action}.";
            return false;
        }
        binding.Keys[slot] = key;
        return true;
    }

    /// <summary>Puts a pad control in a slot; refused, with the reason, for Start (the pause) or a control already used.</summary>
    public static bool TryBindPad(RidingKeyBinding binding, int slot, PadControl control, out string? problem)
    {
        problem = null;
        if ((uint)slot >= Slots || control.IsNone)
        {
            problem = "That is not a pad control a riding button can have.";
            return false;
        }
        if (control is { Kind: PadControlKind.Button, Button: GamePadButton.Start or GamePadButton.Guide })
        {
            problem = $"{control.Name} cannot ride: it pauses the race.";
            return false;
        }
        foreach (var other in All)
        {
            int at = Array.IndexOf(other.Pad, control);
            if (at < 0 || (other == binding && at == slot)) continue;
            problem = $"Pad {control.Name} is already {(other == binding ? "on " : "")}{other.Action}.";
            return false;
        }
        binding.Pad[slot] = control;
        return true;
    }

    /// <summary>Empties a key slot; refused when it is the button's last key, so every riding button keeps one.</summary>
    public static bool TryClearKey(RidingKeyBinding binding, int slot, out string? problem)
    {
        problem = null;
        if ((uint)slot >= Slots) return false;
        if (binding.Keys.Count(k => k != KeyCode.None) <= 1 && binding.Keys[slot] != KeyCode.None)
        {
            problem = $"{binding.Action} needs at least one key.";
            return false;
        }
        binding.Keys[slot] = KeyCode.None;
        return true;
    }

    public static void ClearPad(RidingKeyBinding binding, int slot)
    {
        if ((uint)slot < Slots) binding.Pad[slot] = PadControl.None;
    }

    public static void RestoreDefaults()
    {
        foreach (var binding in All) binding.RestoreDefaults();
    }

    /// <summary>Writes every binding to the store (saved to disk with the store).</summary>
    public static void Save()
    {
        foreach (var binding in All)
        {
            SettingsStore.SetString(SettingsKeys.KeyBinding(binding.Id), string.Join(",", binding.Keys.Select(k => k == KeyCode.None ? "" : k.ToString())));
            SettingsStore.SetString(SettingsKeys.PadBinding(binding.Id), string.Join(",", binding.Pad.Select(p => p.ToStored())));
        }
    }

    /// <summary>
    /// Reads every binding from the store. A button without stored bindings keeps its defaults; a stored text that
    /// does not read as keys or pad controls, or bindings that clash, fall back to the defaults with a log line.
    /// </summary>
    public static void Load()
    {
        RestoreDefaults();
        foreach (var binding in All)
        {
            if (SettingsStore.HasKey(SettingsKeys.KeyBinding(binding.Id)) && !ReadKeys(binding)) binding.DefaultKeys.CopyTo(binding.Keys, 0);
            if (SettingsStore.HasKey(SettingsKeys.PadBinding(binding.Id)) && !ReadPad(binding)) binding.DefaultPad.CopyTo(binding.Pad, 0);
        }
        if (Clash() is { } clash)
        {
            Log.Warning($"The stored riding keys clash ({clash}); all riding keys are back to their defaults.");
            RestoreDefaults();
        }
    }

    private static bool ReadKeys(RidingKeyBinding binding)
    {
        string key = SettingsKeys.KeyBinding(binding.Id);
        if (!SettingsStore.TryGetString(key, out var text))
        {
            Log.Warning($"The stored keys of {binding.Action} ({key}) are not a text; {binding.Action} keeps its default keys.");
            return false;
        }
        var parts = text.Split(',');
        var keys = new KeyCode[Slots];
        bool any = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Trim();
            if (part.Length == 0) continue;
            if (i >= Slots || !Enum.TryParse(part, out KeyCode k) || !KeyCodes.IsValid(k) || _reservedKeys.ContainsKey(k))
            {
                Log.Warning($"The stored keys of {binding.Action} ({key} = '{text}') do not read as keys; {binding.Action} keeps its default keys.");
                return false;
            }
            keys[i] = k;
            any = true;
        }
        if (!any)
        {
            Log.Warning($"The stored keys of {binding.Action} ({key}) are empty; {binding.Action} keeps its default keys.");
            return false;
        }
        keys.CopyTo(binding.Keys, 0);
        return true;
    }

    private static bool ReadPad(RidingKeyBinding binding)
    {
        string key = SettingsKeys.PadBinding(binding.Id);
        if (!SettingsStore.TryGetString(key, out var text))
        {
            Log.Warning($"The stored pad controls of {binding.Action} ({key}) are not a text; {binding.Action} keeps its default pad controls.");
            return false;
        }
        var parts = text.Split(',');
        var pad = new PadControl[Slots];
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Trim().Length == 0) continue;
            if (i >= Slots || !PadControl.TryParse(parts[i], out var control) || control is { Kind: PadControlKind.Button, Button: GamePadButton.Start or GamePadButton.Guide })
            {
                Log.Warning($"The stored pad controls of {binding.Action} ({key} = '{text}') do not read as pad controls; {binding.Action} keeps its default pad controls.");
                return false;
            }
            pad[i] = control;
        }
        pad.CopyTo(binding.Pad, 0);
        return true;
    }

    /// <summary>The first key or pad control that two slots share, described; null when none.</summary>
    private static string? Clash()
    {
        var keys = new Dictionary<KeyCode, RidingKeyBinding>();
        var pads = new Dictionary<PadControl, RidingKeyBinding>();
        foreach (var binding in All)
        {
            foreach (var k in binding.Keys)
            {
                if (k == KeyCode.None) continue;
                if (!keys.TryAdd(k, binding)) return $"{KeyName(k)} on {keys[k].Action} and {binding.Action}";
            }
            foreach (var p in binding.Pad)
            {
                if (p.IsNone) continue;
                if (!pads.TryAdd(p, binding)) return $"pad {p.Name} on {pads[p].Action} and {binding.Action}";
            }
        }
        return null;
    }

    /// <summary>Every binding as a list for the key help: action, then its controls.</summary>
    public static (string Actions, string Controls) HelpColumns()
    {
        var actions = new StringBuilder();
        var controls = new StringBuilder();
        foreach (var binding in All)
        {
            actions.Append(binding.Action).Append('\n');
            controls.Append(Describe(binding)).Append('\n');
        }
        return (actions.ToString().TrimEnd(), controls.ToString().TrimEnd());
    }
}
