using Freewheel.Platform.UI.Events;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// A button: <see cref="OnClick"/> after a press and release on it (or the submit key while it is
/// selected), <see cref="OnPointerDown"/> and <see cref="OnPointerUp"/> as a pointer goes down on
/// it and lets go. A press that began while it was interactable always ends with the release event.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent OnPointerDown { get; } = new();

    public UiEvent OnPointerUp { get; } = new();

    protected override void PointerPressed(PointerEventData eventData) => OnPointerDown.Invoke();

    protected override void PointerReleased(PointerEventData eventData) => OnPointerUp.Invoke();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    void ISubmitHandler.OnSubmit()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Flash();
        OnClick.Invoke();
    }
}
