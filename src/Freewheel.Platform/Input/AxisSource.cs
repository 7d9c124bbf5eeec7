namespace Freewheel.Platform.Input;

/// <summary>What moves an axis besides its keys.</summary>
public enum AxisSource
{
    /// <summary>Keys and a pad axis only.</summary>
    KeysAndPad,

    /// <summary>The mouse's horizontal movement this frame.</summary>
    MouseX,

    /// <summary>The mouse's vertical movement this frame, up positive.</summary>
    MouseY,

    /// <summary>The mouse wheel this frame, away from the player positive.</summary>
    ScrollWheel,
}
