namespace Freewheel.Platform.UI.Widgets;

/// <summary>How keys and pads reach a widget.</summary>
public enum NavigationMode
{
    /// <summary>Never selected by keys or pads (on-screen riding controls).</summary>
    None,

    /// <summary>Steps go to the nearest widget in the step's direction.</summary>
    Automatic,

    /// <summary>Steps go to the widgets named in <see cref="Navigation"/>.</summary>
    Explicit,
}

/// <summary>A widget's navigation: its mode and, for explicit navigation, its neighbours.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? SelectOnUp = null,
    Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null,
    Selectable? SelectOnRight = null)
{
    public static readonly Navigation Automatic = new(NavigationMode.Automatic);
    public static readonly Navigation None = new(NavigationMode.None);
}
