using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>Lights a riding button while it is held, by a finger, the mouse, a key or the pad alike.</summary>
internal sealed class RidingButtonLook : Behaviour, IPointerDownHandler, IPointerUpHandler, IHeldControl
{
    public Image? face;
    public Color idle;
    public Color held;

    public void OnPointerDown(PointerEventData eventData) => Hold();

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    public void Hold()
    {
        if (face is not null) face.Color = held;
    }

    public void LetGo()
    {
        if (face is not null) face.Color = idle;
    }
}
