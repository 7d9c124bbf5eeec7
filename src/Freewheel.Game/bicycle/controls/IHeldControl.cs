namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// A part of an on-screen button that reacts to its being held: a finger, the mouse, a key or a pad button
/// holding the button all come here, so the bicycle behaves the same whichever the player uses.
/// </summary>
public interface IHeldControl
{
    void Hold();

    void LetGo();
}
