namespace Freewheel.Platform.UI.Events;

/// <summary>The cancel button (Escape, pad B) while selected.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
