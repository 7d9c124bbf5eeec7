using Freewheel.Platform.UI.Events;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// A button that matters while it is held (pedal, brake, nitro): <see cref="IsHeld"/> from the
/// pointer going down on it until that pointer lets go, even if the button is hidden or disabled
/// in between. With several fingers on it, it is held until the last one lets go.
/// </summary>
public class HoldButton : Button
{
    [NonSerialized]
    private float _heldSeconds;

    public bool IsHeld => IsPressed;

    /// <summary>Real seconds the current hold has lasted while the button was shown; 0 when not held.</summary>
    public float HeldSeconds => IsHeld ? _heldSeconds : 0f;

    protected override void PointerReleased(PointerEventData eventData)
    {
        if (!IsHeld) _heldSeconds = 0f;
        base.PointerReleased(eventData);
    }

    internal override void UiUpdate(float realDelta)
    {
        base.UiUpdate(realDelta);
        if (IsHeld) _heldSeconds += realDelta;
    }
}
