namespace Freewheel.Platform.UI.Events;

/// <summary>The submit button (Enter, pad A) while selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
