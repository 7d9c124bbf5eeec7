/*
 * Paints three 400 by 240 road views with one shared routine, each on the first request for its
 * number through Of and then kept. Draw picks the scene's colours, then layers sky, skyline,
 * ground with road, markings, lamps, car lights and rain, and this order matters because every
 * Sketch stroke blends over the earlier ones. The helpers add what only some scenes have, and they
 * draw into the same sketch, placing things by the horizon or vanishing point passed in or by
 * fixed pixels.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>
/// The three highway scenes as the scene list shows them, down the road to the horizon: the airport at noon, the
/// seafront at night under its lamps, and downtown in the rain with its lit windows.
/// </summary>
public static class HighwayScenePictures
{
    /// <summary>
    /// One Lazy per scene, so asking for one picture does not draw the other two.
    /// </summary>
    private static readonly Lazy<Texture2D> _airport = new(() => Draw(Scene.Airport));
    private static readonly Lazy<Texture2D> _seafront = new(() => Draw(Scene.Seafront));
    private static readonly Lazy<Texture2D> _downtown = new(() => Draw(Scene.Downtown));

    private enum Scene
    {
        Airport,
        Seafront,
        Downtown,
    }

    /// <summary>The picture of highway scene 1, 2 or 3; null for another number.</summary>
    public static Texture2D? Of(int scene) => scene switch
    {
        1 => _airport.Value,
        2 => _seafront.Value,
        3 => _downtown.Value,
        _ => null,
    };

    private static Texture2D Draw(Scene scene)
    {
        const int width = 400, height = 240;
        const float horizon = 100f;
        // Downtown takes the default arm, so a scene added to the enum would get its colours
        // unless given an arm of its own.
        var (skyTop, skyLow, ground, road) = scene switch
        {
            Scene.Airport => (new Color(0.24f, 0.47f, 0.86f), new Color(0.7f, 0.82f, 0.95f), new Color(0.36f, 0.56f, 0.24f), new Color(0.3f, 0.3f, 0.31f)),
            Scene.Seafront => (new Color(0.01f, 0.02f, 0.06f), new Color(0.05f, 0.08f, 0.17f), new Color(0.05f, 0.07f, 0.12f), new Color(0.14f, 0.14f, 0.16f)),
            _ => (new Color(0.36f, 0.39f, 0.44f), new Color(0.5f, 0.53f, 0.57f), new Color(0.2f, 0.23f, 0.22f), new Color(0.12f, 0.12f, 0.13f)),
        };
        var sketch = new Sketch(width, height, skyLow);
        // Strokes 1.5 wide set one pixel apart overlap, so no seams show between the rows.
        for (int y = 0; y < horizon; y++) sketch.Line(new Vector2(0, y), new Vector2(width, y), 1.5f, Color.Lerp(skyTop, skyLow, y / horizon));
        var vanish = new Vector2(width * 0.5f, horizon);
        // The skyline goes in before the ground, whose rows then cover whatever reaches below the
        // horizon.
        if (scene == Scene.Seafront) Sea(sketch, horizon);
        if (scene == Scene.Downtown) Towers(sketch, horizon);
        if (scene == Scene.Airport) Terminal(sketch, horizon);
        for (int y = (int)horizon; y < height; y++)
        {
            float t = (y - horizon) / (height - horizon);
            sketch.Line(new Vector2(0, y), new Vector2(width, y), 1.5f, ground * (0.8f + (0.2f * t)));
            // Half the road's width, 10 at the horizon and nearing 240 at the bottom. The edge
            // lines (240, and 240 * 0.042, about 10) and the lamp feet are set to match.
            float half = 10f + (t * 230f);
            sketch.Line(new Vector2(vanish.X - half, y), new Vector2(vanish.X + half, y), 1.5f, road);
        }
        foreach (float edge in (ReadOnlySpan<float>)[-240f, 240f]) sketch.Line(vanish + new Vector2(edge * 0.042f, 0f), new Vector2(vanish.X + edge, height), 3f, new Color(0.92f, 0.92f, 0.92f, 0.8f));
        for (int i = 0; i < 7; i++)
        {
            // Each dash fills the first half of its seventh of the road; the power squeezes the
            // far ones. The last runs from 0.78 to 0.89 of the way down, about 15 pixels.
            float a = MathF.Pow(i / 7f, 1.6f), b = MathF.Pow((i + 0.5f) / 7f, 1.6f);
            sketch.Line(Vector2.Lerp(vanish, new Vector2(vanish.X, height), a), Vector2.Lerp(vanish, new Vector2(vanish.X, height), b), 1f + (b * 4f), new Color(0.95f, 0.95f, 0.95f, 0.9f));
        }
        if (scene != Scene.Airport) Lamps(sketch, vanish, height);
        // Rear lights ahead, head lights coming the other way.
        sketch.Disc(new Vector2(176, 160), 4f, new Color(1f, 0.2f, 0.15f));
        sketch.Disc(new Vector2(194, 160), 4f, new Color(1f, 0.2f, 0.15f));
        sketch.Disc(new Vector2(214, 124), 2.5f, new Color(1f, 0.98f, 0.85f));
        sketch.Disc(new Vector2(222, 124), 2.5f, new Color(1f, 0.98f, 0.85f));
        if (scene == Scene.Downtown) Rain(sketch, width, height);
        return sketch.ToTexture("Highway scene picture");
    }

    private static void Sea(Sketch sketch, float horizon)
    {
        // The remainder staggers the short strokes over three heights, 98, 99 and 100 for a
        // horizon of 100, all in the left part of the picture.
        for (int i = 0; i < 14; i++) sketch.Line(new Vector2(10 + (i * 11), horizon - 2 + (i % 3)), new Vector2(16 + (i * 11), horizon - 2 + (i % 3)), 1f, new Color(0.35f, 0.45f, 0.7f, 0.5f));
        sketch.Disc(new Vector2(320, 30), 9f, new Color(0.9f, 0.92f, 1f));
    }

    private static void Towers(Sketch sketch, float horizon)
    {
        for (int i = 0; i < 9; i++)
        {
            // The remainder varies the heights without a random source: with the horizon at 100,
            // towers 0, 1 and 2 have their tops at 70, 33 and 56. Nine towers 34 wide, 44 apart,
            // end at x 394, inside the picture.
            float x = 8 + (i * 44), top = horizon - 30 - ((i * 37) % 60);
            for (float y = top; y < horizon; y += 2f) sketch.Line(new Vector2(x, y), new Vector2(x + 34, y), 2f, new Color(0.27f, 0.29f, 0.33f));
            for (float y = top + 6; y < horizon - 4; y += 9f)
            {
                // Four windows to a row, starting 4, 12, 20 and 28 pixels from the tower's left
                // side.
                for (float w = x + 4; w < x + 30; w += 8f) sketch.Line(new Vector2(w, y), new Vector2(w + 3, y), 3f, new Color(1f, 0.85f, 0.5f, (i + (int)y) % 3 == 0 ? 0.2f : 0.85f));
            }
        }
    }

    private static void Terminal(Sketch sketch, float horizon)
    {
        // A block 26 pixels high standing on the horizon; the mast and its disc rise from the
        // block's top edge.
        for (float y = horizon - 26; y < horizon; y += 2f) sketch.Line(new Vector2(250, y), new Vector2(390, y), 2f, new Color(0.82f, 0.84f, 0.88f));
        sketch.Line(new Vector2(300, horizon - 46), new Vector2(300, horizon - 26), 5f, new Color(0.7f, 0.72f, 0.76f));
        sketch.Disc(new Vector2(300, horizon - 50), 7f, new Color(0.55f, 0.7f, 0.8f));
        sketch.Line(new Vector2(60, 40), new Vector2(110, 34), 3f, new Color(0.95f, 0.95f, 0.97f));
        sketch.Line(new Vector2(80, 30), new Vector2(88, 44), 2.5f, new Color(0.95f, 0.95f, 0.97f));
    }

    private static void Lamps(Sketch sketch, Vector2 vanish, int height)
    {
        // Starts at 1 and stops at 5: lamp 0 would stand at the horizon itself, and the foot of
        // lamp 6 would be at x 450, outside the picture.
        for (int i = 1; i < 6; i++)
        {
            // The same fraction sets place, height and glow, so they shrink together: the farthest
            // post is about 15 pixels high, the nearest about 91. The feet stay 4 to 10 pixels
            // outside the road.
            float t = MathF.Pow(i / 6f, 1.7f);
            var foot = Vector2.Lerp(vanish + new Vector2(14f, 0f), new Vector2(vanish.X + 250f, height), t);
            var head = foot - new Vector2(0f, 10f + (t * 110f));
            sketch.Line(foot, head, 1f + (t * 3f), new Color(0.25f, 0.26f, 0.28f));
            // The wide faint glow comes first so that the bright core on top keeps its own colour.
            sketch.Disc(head, 2f + (t * 10f), new Color(1f, 0.78f, 0.45f, 0.35f));
            sketch.Disc(head, 1f + (t * 4f), new Color(1f, 0.9f, 0.7f));
        }
    }

    private static void Rain(Sketch sketch, int width, int height)
    {
        // The fixed seed puts the streaks in the same places on each run. Streaks that start near
        // an edge are clipped by Sketch.
        var random = new Random(7);
        for (int i = 0; i < 90; i++)
        {
            var top = new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
            sketch.Line(top, top + new Vector2(-3f, 12f), 1f, new Color(0.8f, 0.85f, 0.95f, 0.35f));
        }
    }
}
