namespace Freewheel.Platform.UI.Events;

/// <summary>This object stopped being the selected widget.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
