namespace Freewheel.Platform.UI;

/// <summary>A step of keyboard or game-pad navigation.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
