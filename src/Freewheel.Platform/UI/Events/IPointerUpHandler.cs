namespace Freewheel.Platform.UI.Events;

/// <summary>Called on release for the object that took the press, even if it was hidden or disabled meanwhile, so held states always let go.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
