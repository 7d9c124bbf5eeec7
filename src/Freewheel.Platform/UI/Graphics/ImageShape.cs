namespace Freewheel.Platform.UI.Graphics;

/// <summary>The outline an untextured image fills: its rectangle (with rounded corners), or a triangle pointing one way (arrows, chevrons).</summary>
public enum ImageShape
{
    Rectangle,
    TriangleUp,
    TriangleDown,
    TriangleLeft,
    TriangleRight,
}
