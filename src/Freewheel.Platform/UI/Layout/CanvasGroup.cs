namespace Freewheel.Platform.UI.Layout;

/// <summary>
/// Settings for a whole branch of the interface: its opacity (fades multiply down the tree),
/// whether its widgets take input, and whether it catches the pointer at all.
/// </summary>
public sealed class CanvasGroup : Core.Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
