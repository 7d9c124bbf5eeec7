namespace Freewheel.Platform.Rendering.Materials;

/// <summary>How a material's surface meets what is behind it.</summary>
public enum RenderMode
{
    /// <summary>Solid; drawn first, nearest first.</summary>
    Opaque,

    /// <summary>Blended by the colour's alpha (ghost racers, glass); drawn after the solid world, farthest first.</summary>
    Transparent,

    /// <summary>Added to what is behind (flames, glows); drawn with the transparent ones.</summary>
    Additive,
}
