namespace Freewheel.Platform.UI.Events;

/// <summary>A navigation step while this object is selected; return true to keep the step (selection stays).</summary>
public interface IMoveHandler
{
    bool OnMove(MoveDirection direction);
}
