using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>How a bicycle's wheels are built, so they read at a glance and their turning shows.</summary>
internal enum WheelStyle
{
    /// <summary>Thin tyres on box rims with many spokes.</summary>
    Spoked,

    /// <summary>A solid disc at the back and a deep rim at the front.</summary>
    Disc,

    /// <summary>Fat knobbly tyres on spoked rims.</summary>
    Knobbly,

    /// <summary>Deep carbon rims with few spokes.</summary>
    DeepRim,

    /// <summary>Three wide carbon spokes.</summary>
    TriSpoke,
}

/// <summary>A visible wheel centred on its own origin, turning about x.</summary>
internal static class WheelModel
{
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.07f);
    private static readonly Color Carbon = new(0.13f, 0.13f, 0.15f);
    private static readonly Color Metal = new(0.75f, 0.76f, 0.78f);

    public static Mesh Build(WheelStyle style, bool front, Color accent, string name)
    {
        var parts = new PartList();
        float outer = FrameGeometry.WheelRadius;
        float tyre = style == WheelStyle.Knobbly ? 0.05f : 0.024f;
        float rim = outer - (2f * tyre);
        parts.Ring(Vector3.Zero, outer - tyre, tyre, Tyre);
        if (style == WheelStyle.Knobbly)
        {
            // Knobs round the tread.
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.Tau / 24f;
                var at = new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (outer - 0.006f);
                parts.Box(at, new Vector3(0.07f, 0.018f, 0.018f), Tyre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a));
            }
        }
        parts.Disc(Vector3.Zero, 0.03f, 0.1f, Metal, 12);

        switch (style)
        {
            case WheelStyle.Disc when !front:
                parts.Disc(Vector3.Zero, rim, 0.03f, Carbon, 36);
                // Two painted marks, so the disc is seen to turn.
                parts.Box(new Vector3(0.017f, rim * 0.55f, 0f), new Vector3(0.004f, rim * 0.45f, 0.06f), accent);
                parts.Box(new Vector3(-0.017f, -rim * 0.55f, 0f), new Vector3(0.004f, rim * 0.45f, 0.06f), accent);
                break;
            case WheelStyle.Disc:
            case WheelStyle.DeepRim:
                parts.Ring(Vector3.Zero, rim - 0.03f, 0.03f, Carbon);
                parts.Ring(Vector3.Zero, rim - 0.045f, 0.017f, accent);
                Spokes(parts, 12, rim - 0.06f, 0.003f, Metal);
                break;
            case WheelStyle.TriSpoke:
                parts.Ring(Vector3.Zero, rim - 0.025f, 0.025f, Carbon);
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.Tau / 3f;
                    var tip = new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (rim - 0.03f);
                    parts.Blade(Vector3.Zero, tip, 0.02f, 0.05f, i == 0 ? accent : Carbon);
                }
                break;
            default:
                parts.Ring(Vector3.Zero, rim - 0.008f, 0.009f, Metal);
                Spokes(parts, style == WheelStyle.Knobbly ? 24 : 20, rim - 0.012f, 0.0025f, Metal);
                // One painted spoke shows the wheel turning.
                Spokes(parts, 1, rim - 0.012f, 0.006f, accent);
                break;
        }
        return parts.Build(name);
    }

    private static void Spokes(PartList parts, int count, float length, float radius, Color colour)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / count;
            parts.Tube(Vector3.Zero, new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * length, radius, colour, 4);
        }
    }
}
