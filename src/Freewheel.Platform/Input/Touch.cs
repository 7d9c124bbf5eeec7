using System.Numerics;

namespace Freewheel.Platform.Input;

/// <summary>
/// One finger on the screen this frame. Positions are pixels from the bottom-left corner of the
/// window, y up; <see cref="DeltaPosition"/> is the movement since the last frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>The finger is still on the screen (began, moved or stationary).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
