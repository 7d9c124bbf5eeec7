namespace Freewheel.Platform.UI.Events;

/// <summary>A press on this object (the topmost raycast target under the pointer, or the first parent that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
