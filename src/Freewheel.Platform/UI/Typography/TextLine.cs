namespace Freewheel.Platform.UI.Typography;

/// <summary>One laid-out line of a text: which characters, and how wide they draw in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
