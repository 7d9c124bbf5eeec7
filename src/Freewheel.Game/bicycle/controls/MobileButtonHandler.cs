using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The pressed state of one riding button: <see cref="direction"/> while held, 0 once let go. The bicycle reads it
/// every frame. A button hidden or disabled while held keeps its state until the finger lets go.
/// </summary>
public class MobileButtonHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IHeldControl
{
    /// <summary>0 when released, else <see cref="direction"/>.</summary>
    public int buttonPressed;

    /// <summary>+1 for pedal, steer right, sprint and hop; -1 for brake and steer left.</summary>
    public int direction;

    public void OnPointerDown(PointerEventData eventData) => Hold();

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    public void Hold() => buttonPressed = direction;

    public void LetGo() => buttonPressed = 0;
}
