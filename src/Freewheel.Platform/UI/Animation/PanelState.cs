namespace Freewheel.Platform.UI.Animation;

/// <summary>Where a panel is in its play-in and play-out.</summary>
public enum PanelState
{
    /// <summary>At rest where it was laid out (also before any animation ran).</summary>
    Shown,
    PlayingIn,
    PlayingOut,

    /// <summary>Played out; deactivated unless told to stay.</summary>
    Hidden,
}
