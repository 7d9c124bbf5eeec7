/*
 * Creates the sandbox's shared materials in the constructor, drawing their textures from noise,
 * checks and stripes instead of loading image files. One instance is meant to be passed round, as
 * each new one generates the textures again. The two private texture methods serve the asphalt and
 * the kerb, and Paint stands apart as a static helper for one-off plain colours.
 */
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>The sandbox's textures and materials, made in code.</summary>
internal sealed class SandboxMaterials
{
    public SandboxMaterials()
    {
        Grass = new Material("Grass")
        {
            Texture = TextureFactory.Noise(256, new Color(0.21f, 0.33f, 0.13f), new Color(0.35f, 0.47f, 0.19f), scale: 6f, octaves: 5, seed: 3, name: "Grass"),
            TextureScale = new System.Numerics.Vector2(1f / 6f, 1f / 6f),
            Smoothness = 0.05f,
        };
        Asphalt = new Material("Asphalt")
        {
            Texture = AsphaltTexture(),
            Smoothness = 0.35f,
        };
        Kerb = new Material("Kerb") { Texture = StripeTexture(), Smoothness = 0.3f };
        Barrier = new Material(new Color(0.86f, 0.87f, 0.9f), "Barrier") { Smoothness = 0.5f };
        Concrete = new Material("Concrete")
        {
            Texture = TextureFactory.Noise(128, new Color(0.62f, 0.6f, 0.57f), new Color(0.78f, 0.76f, 0.72f), scale: 10f, octaves: 3, seed: 9, name: "Concrete"),
            Smoothness = 0.15f,
        };
        Checker = new Material("Checker") { Texture = TextureFactory.Checker(128, 8, new Color(0.96f, 0.96f, 0.96f), new Color(0.1f, 0.1f, 0.12f)), Smoothness = 0.4f };
        VertexColored = new Material("Painted") { UseVertexColors = true, Smoothness = 0.1f };
        Metal = new Material(new Color(0.55f, 0.58f, 0.62f), "Metal") { Smoothness = 0.8f };
    }

    public Material Grass { get; }

    public Material Asphalt { get; }

    public Material Kerb { get; }

    public Material Barrier { get; }

    public Material Concrete { get; }

    public Material Checker { get; }

    /// <summary>For merged meshes painted part by part (trees, the bicycle).</summary>
    public Material VertexColored { get; }

    public Material Metal { get; }

    /// <summary>
    /// Each call returns a new material, so changing one painted object's material leaves the
    /// others alone.
    /// </summary>
    public static Material Paint(Color color, float smoothness = 0.55f) => new(color, "Paint") { Smoothness = smoothness };

    /// <summary>Dark grey grain with faint lighter speckles, like worn tarmac.</summary>
    private static Texture2D AsphaltTexture()
    {
        var t = TextureFactory.Noise(256, new Color(0.17f, 0.17f, 0.18f), new Color(0.30f, 0.30f, 0.31f), scale: 24f, octaves: 4, seed: 17, name: "Asphalt");
        // The fixed seed keeps the speckles in the same places on every run.
        var dice = new Platform.Mathematics.GameRandom(5);
        // At most 1800 of the 65,536 texels are touched, under 3 percent. Each pick moves a
        // quarter of the way to white, so 0.2 becomes 0.4, and a texel picked twice goes on to
        // 0.55.
        for (int i = 0; i < 1800; i++)
        {
            int x = dice.Range(0, t.Width), y = dice.Range(0, t.Height);
            var c = t.GetPixel(x, y).ToColor();
            t.SetPixel(x, y, Color.Lerp(c, Color.White, 0.25f).ToColor32());
        }
        t.Apply();
        return t;
    }

    /// <summary>Red and white bands across the kerb, one pair every texture repeat.</summary>
    private static Texture2D StripeTexture()
    {
        var t = new Texture2D(8, 64, "Kerb stripes");
        var red = new Color(0.78f, 0.1f, 0.08f).ToColor32();
        var white = new Color(0.94f, 0.94f, 0.92f).ToColor32();
        for (int y = 0; y < t.Height; y++)
        {
            // Rows 0 to 31 are red and 32 to 63 white. The colour depends on y alone, so the bands
            // follow the texture's vertical coordinate.
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, y < t.Height / 2 ? red : white);
        }
        t.Apply();
        return t;
    }
}
