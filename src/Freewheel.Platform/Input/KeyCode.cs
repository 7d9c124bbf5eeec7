namespace Freewheel.Platform.Input;

/// <summary>
/// Keyboard keys, named for the key's place on a US layout. The values index the input state's
/// key table, so they run without gaps from <see cref="None"/> up.
/// </summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, CapsLock,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Quote, Comma, Period, Slash, Backslash, BackQuote,
    Pause,
}

/// <summary>Facts about <see cref="KeyCode"/> that the input tables need.</summary>
public static class KeyCodes
{
    /// <summary>The size of a table indexed by key.</summary>
    public const int Count = (int)KeyCode.Pause + 1;

    public static bool IsValid(KeyCode key) => key > KeyCode.None && (int)key < Count;
}
