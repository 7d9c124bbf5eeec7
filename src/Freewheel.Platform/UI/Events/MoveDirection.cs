namespace Freewheel.Platform.UI.Events;

/// <summary>A step of keyboard or game-pad navigation.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
