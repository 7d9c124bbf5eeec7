namespace Freewheel.Platform.UI.Events;

/// <summary>Every frame the pointer moves while pressed on this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
