/*
 * Paints a single 480 by 300 texture in code on the first read of Road and returns that same
 * texture afterwards. Draw works back to front, because Sketch blends each stroke over what is
 * already there: sky, ground and road row by row, edge lines, centre dashes, then lights. The
 * lights have fixed pixel positions, so moving the horizon or the road means placing them again.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>The highway seen down the road at dusk: the road narrowing to the horizon, its lanes, and the traffic's lights.</summary>
public static class HighwayPicture
{
    private static readonly Lazy<Texture2D> _picture = new(Draw);

    public static Texture2D Road => _picture.Value;

    private static Texture2D Draw()
    {
        const int width = 480, height = 300;
        const float horizon = 120f;
        var sketch = new Sketch(width, height, new Color(0.16f, 0.2f, 0.34f));
        // The wash is about 0.32 opaque at the horizon (0.8 * 120 / 299); the ground rows then
        // cover its stronger part.
        sketch.Wash(new Color(0.98f, 0.62f, 0.4f, 0f), new Color(0.98f, 0.62f, 0.4f, 0.8f));
        for (int y = (int)horizon; y < height; y++)
        {
            float t = (y - horizon) / (height - horizon);
            sketch.Line(new Vector2(0, y), new Vector2(width, y), 1.5f, Color.Lerp(new Color(0.22f, 0.3f, 0.2f), new Color(0.14f, 0.2f, 0.12f), t));
            // Half the road's width, from 12 at the horizon towards 262 at the bottom. The edge
            // lines repeat these numbers (262 * 0.046 is about 12), so change them together.
            float half = 12f + (t * 250f);
            sketch.Line(new Vector2((width * 0.5f) - half, y), new Vector2((width * 0.5f) + half, y), 1.5f, new Color(0.2f, 0.2f, 0.23f));
        }
        var vanish = new Vector2(width * 0.5f, horizon);
        foreach (float edge in new[] { -262f, 262f })
        {
            sketch.Line(vanish + new Vector2(edge * 0.046f, 0f), new Vector2((width * 0.5f) + edge, height), 3f, new Color(0.95f, 0.95f, 0.95f, 0.85f));
        }
        for (int i = 0; i < 7; i++)
        {
            // The power shortens dashes near the horizon: the first is about 3 pixels long, the
            // last about 19.
            float a = MathF.Pow(i / 7f, 1.6f), b = MathF.Pow((i + 0.5f) / 7f, 1.6f);
            sketch.Line(Vector2.Lerp(vanish, new Vector2(width * 0.5f, height), a), Vector2.Lerp(vanish, new Vector2(width * 0.5f, height), b), 1f + (b * 5f), new Color(1f, 0.85f, 0.3f));
        }
        // The cars' rear lights ahead and the headlights coming the other way.
        sketch.Disc(new Vector2(205, 190), 4f, new Color(1f, 0.2f, 0.15f));
        sketch.Disc(new Vector2(221, 190), 4f, new Color(1f, 0.2f, 0.15f));
        sketch.Disc(new Vector2(262, 150), 3f, new Color(1f, 0.98f, 0.85f));
        sketch.Disc(new Vector2(272, 150), 3f, new Color(1f, 0.98f, 0.85f));
        sketch.Disc(new Vector2(170, 240), 6f, new Color(1f, 0.2f, 0.15f));
        sketch.Disc(new Vector2(196, 240), 6f, new Color(1f, 0.2f, 0.15f));
        return sketch.ToTexture("Highway picture");
    }
}
