using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>On the sprint button: holding it fires the nitro (with its fuel and wider view), letting go ends it.</summary>
public class NitroButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IHeldControl
{
    /// <summary>The chase camera's field of view while boosting, and after.</summary>
    public float maxFieldOfView = 75f;

    public float minFieldOfView = GameManager.DefaultFieldOfView;

    public void OnPointerDown(PointerEventData eventData) => Hold();

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    public void Hold()
    {
        if (GameManager.instance.Live()) GameManager.instance.NitroBoosterDown(maxFieldOfView);
    }

    public void LetGo()
    {
        if (GameManager.instance.Live()) GameManager.instance.NitroBoosterUp(minFieldOfView);
    }
}
