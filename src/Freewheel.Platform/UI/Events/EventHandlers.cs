namespace Freewheel.Platform.UI;

// Interfaces a component implements to receive interface events on its object. Pointer events go
// to the topmost raycast target under the pointer and bubble up to the first parent that handles them.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Called on release for the object that took the press, even if it was hidden or disabled meanwhile, so held states always let go.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A press and a release on the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Every frame the pointer moves while pressed on this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>A navigation step while this object is selected; return true to keep the step (selection stays).</summary>
public interface IMoveHandler
{
    bool OnMove(MoveDirection direction);
}

/// <summary>The submit button (Enter, pad A) while selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>The cancel button (Escape, pad B) while selected.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
