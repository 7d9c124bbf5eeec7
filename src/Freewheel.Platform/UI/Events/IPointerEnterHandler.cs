namespace Freewheel.Platform.UI.Events;

// Interfaces a component implements to receive interface events on its object. Pointer events go
// to the topmost raycast target under the pointer and bubble up to the first parent that handles them.
/// <summary>The pointer came over this object. Pointer events go to the topmost raycast target under the pointer and bubble up to the first parent that handles them.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
