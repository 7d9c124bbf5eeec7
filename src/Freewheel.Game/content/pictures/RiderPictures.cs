/*
 * Paints two 96 by 96 portraits from a few overlapping discs and strokes, each on its first read
 * and then kept. Both share one routine, in which later shapes hide parts of earlier ones.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>The two riders' portraits of the settings: a helmeted head and shoulders in the game's colours, the woman's with her ponytail.</summary>
public static class RiderPictures
{
    private static readonly Lazy<Texture2D> _man = new(() => Draw(woman: false));
    private static readonly Lazy<Texture2D> _woman = new(() => Draw(woman: true));

    public static Texture2D Man => _man.Value;

    public static Texture2D Woman => _woman.Value;

    private static Texture2D Draw(bool woman)
    {
        const int size = 96;
        var sketch = new Sketch(size, size, new Color(0.16f, 0.2f, 0.3f));
        var jersey = woman ? new Color(0.85f, 0.25f, 0.45f) : new Color(0.2f, 0.45f, 0.9f);
        var skin = new Color(0.86f, 0.66f, 0.52f);
        // Centred below the picture, so only the top of the disc, from y 66 down, shows as
        // shoulders.
        sketch.Disc(new Vector2(48, 112), 46f, jersey);
        // Drawn before the head, which covers its upper end.
        if (woman) sketch.Line(new Vector2(62, 40), new Vector2(74, 66), 10f, new Color(0.35f, 0.2f, 0.1f));
        sketch.Disc(new Vector2(48, 44), 19f, skin);
        // Covers the head down to y 55, leaving skin visible below.
        sketch.Disc(new Vector2(48, 34), 21f, new Color(1f, 0.54f, 0.13f));
        sketch.Line(new Vector2(28, 42), new Vector2(68, 42), 6f, new Color(0.1f, 0.1f, 0.12f));
        return sketch.ToTexture(woman ? "Woman rider" : "Man rider");
    }
}
