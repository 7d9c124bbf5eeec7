namespace Freewheel.Platform.UI.Animation;

/// <summary>What a panel animation does; effects combine (a slide that also fades).</summary>
[Flags]
public enum PanelEffects
{
    None = 0,

    /// <summary>Moves in from, or out to, beyond an edge of the screen.</summary>
    Slide = 1,

    /// <summary>Fades the panel and everything on it.</summary>
    Fade = 2,

    /// <summary>Grows from, or shrinks to, <see cref="PanelMotion.StartScale"/> about the pivot.</summary>
    Scale = 4,
}

/// <summary>The screen edge a slide comes from or goes to.</summary>
public enum SlideEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
