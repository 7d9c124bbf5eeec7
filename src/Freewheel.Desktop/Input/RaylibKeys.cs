/*
 * Translates between the game's key codes and Raylib's, for RaylibInputDevice to poll with.
 * BuildKeyTable is the one place where keyboard pairs are written down, and BuildCodeTable inverts
 * its result, so the two directions cannot disagree. Both return a new array indexed by enum
 * value, in which an empty slot means that there is no counterpart and the reader skips it.
 */
using Freewheel.Platform.Input;
using Raylib_cs;

namespace Freewheel.Desktop.Input;

/// <summary>The window's key for each of the game's keys, and the pad buttons by position.</summary>
internal static class RaylibKeys
{
    /// <summary>The game's key for each of the window's keys, indexed by <see cref="KeyboardKey"/>; <see cref="KeyCode.None"/> for keys the game has no name for.</summary>
    public static KeyCode[] BuildCodeTable()
    {
        var keys = BuildKeyTable();
        // Sized by the highest mapped key: with right Alt at 346 the array has 347 slots. Raylib
        // can report keys beyond that, so a reader must check the bounds before indexing, as Poll
        // does.
        var codes = new KeyCode[(int)keys.Max() + 1];
        for (int k = 1; k < keys.Length; k++)
        {
            // Without the test, each game key that has no window key would write itself into slot
            // 0. No window key appears twice in the key table, so no entry overwrites another.
            if (keys[k] != KeyboardKey.Null) codes[(int)keys[k]] = (KeyCode)k;
        }
        return codes;
    }

    /// <summary>Indexed by <see cref="KeyCode"/>; <see cref="KeyboardKey.Null"/> where the keyboard has no such key.</summary>
    public static KeyboardKey[] BuildKeyTable()
    {
        var table = new KeyboardKey[KeyCodes.Count];
        // Works because both enums number the letters consecutively: i = 3 pairs D with D. The
        // digit, keypad and function key loops rest on the same rule.
        for (int i = 0; i < 26; i++) table[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
        {
            table[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
            table[(int)KeyCode.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }
        // Covers F1 to F12, the last at i = 11; higher function keys stay Null.
        for (int i = 0; i < 12; i++) table[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        (KeyCode, KeyboardKey)[] named =
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Pause, KeyboardKey.Pause),
        ];
        // A key with no regular numbering needs a pair in the list above. Adding one there is
        // enough for both tables, as long as its window key is not already taken.
        foreach (var (key, raylib) in named) table[(int)key] = raylib;
        return table;
    }

    /// <summary>
    /// Face buttons are matched by where they sit, not by their label: South is the lowest of the
    /// four on the right. LeftTrigger1 and RightTrigger1 are the shoulder buttons; the analogue
    /// triggers are absent because PollPad reads them as axes.
    /// </summary>
    public static readonly (GamePadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (GamePadButton.South, GamepadButton.RightFaceDown),
        (GamePadButton.East, GamepadButton.RightFaceRight),
        (GamePadButton.West, GamepadButton.RightFaceLeft),
        (GamePadButton.North, GamepadButton.RightFaceUp),
        (GamePadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (GamePadButton.RightShoulder, GamepadButton.RightTrigger1),
        (GamePadButton.Back, GamepadButton.MiddleLeft),
        (GamePadButton.Start, GamepadButton.MiddleRight),
        (GamePadButton.Guide, GamepadButton.Middle),
        (GamePadButton.LeftStick, GamepadButton.LeftThumb),
        (GamePadButton.RightStick, GamepadButton.RightThumb),
        (GamePadButton.DPadUp, GamepadButton.LeftFaceUp),
        (GamePadButton.DPadDown, GamepadButton.LeftFaceDown),
        (GamePadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (GamePadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];
}
