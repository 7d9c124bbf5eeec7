namespace Freewheel.Platform.UI.Events;

/// <summary>This object became the selected widget.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
