using System.Numerics;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Platform.Rendering.Materials;

/// <summary>
/// How a surface looks: a colour, an optional texture with offset and tiling, lit by the scene's lights
/// or unlit, an emitted colour that glows in the dark, and whether vertex colours tint it. Materials are
/// shared assets; <see cref="MeshRenderer.Materials"/> hands a renderer its own copies.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material")
        : this(name) => Color = color;

    /// <summary>A copy with every setting of <paramref name="source"/>; the texture is shared.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        RenderMode = source.RenderMode;
        Unlit = source.Unlit;
        EmissionColor = source.EmissionColor;
        UseVertexColors = source.UseVertexColors;
        Smoothness = source.Smoothness;
        DoubleSided = source.DoubleSided;
        DetailTexture = source.DetailTexture;
        DetailSize = source.DetailSize;
    }

    public string Name { get; set; }

    /// <summary>Tint of the texture; its alpha is the opacity of a transparent material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The surface texture; none draws the plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Added to texture coordinates after scaling: scrolling signs and belts change it every frame.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public RenderMode RenderMode { get; set; }

    /// <summary>Ignores lights and fog's darkening: the colour shows as it is (signs, sky props, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off itself (brake lights, lamps); black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Multiplies the colour by the mesh's vertex colours (merged meshes painted per part).</summary>
    public bool UseVertexColors { get; set; }

    /// <summary>0 matt to 1 glossy: the size and strength of the sun's highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Drawn from both sides (leaves, flags, thin strips).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>
    /// Fine grain laid over the surface from above, in world metres, whatever its texture coordinates: asphalt
    /// chippings, blades of grass, pebbles. Grey 50 % leaves the colour as it is, lighter and darker brighten and
    /// darken it. It stays sharp close up, where the surface texture is stretched, and fades to its average far off.
    /// </summary>
    public Texture2D? DetailTexture { get; set; }

    /// <summary>Metres of ground one copy of <see cref="DetailTexture"/> covers.</summary>
    public float DetailSize { get; set; } = 1f;

    public bool IsTransparent => RenderMode != RenderMode.Opaque;

    public override string ToString() => Name;
}
