namespace Freewheel.Platform.UI.Graphics;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A bar that grows from the left or right edge.</summary>
    Horizontal,

    /// <summary>A bar that grows from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A pie that sweeps round the centre from its origin edge.</summary>
    Radial360,
}

/// <summary>Where a fill starts: the edge a bar grows from, or the side of the centre a pie starts at.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
