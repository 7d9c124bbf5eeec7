using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Highway.Options;

/// <summary>The colour of a chosen option's button: a bright lime, fully opaque.</summary>
public static class OptionColors
{
    public static readonly Color Highlight = new(0.667f, 1f, 0f, 1f);
}
