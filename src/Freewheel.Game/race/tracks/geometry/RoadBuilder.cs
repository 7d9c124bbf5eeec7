using System.Numerics;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// The ridden surfaces of a track, swept along its centre line: the road (its texture carries the lane
/// markings), the verges with a short embankment below their outer edge (so the terrain meets them
/// without a seam), kerbs on the inside of tight bends and on the outside of the tightest, and the
/// painted finish line, grid boxes and nitro chevrons.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Metres of road per repeat of the road texture: one dash and one gap of the centre line.</summary>
    public const float RoadTextureLength = 12f;

    /// <summary>Bends tighter than this get a kerb on their inside.</summary>
    public const float KerbRadius = 70f;

    // Bends tighter than this get one on their outside too.
    private const float OutsideKerbRadius = 35f;

    private const float KerbInset = 0.3f;
    private const float KerbWidth = 1.2f;
    private const float KerbTextureLength = 2f;
    private const float VergeTextureLength = 4f;
    private const float EmbankmentWidth = 2.5f;
    private const float EmbankmentDrop = 1.5f;

    // Paint sits a little above the asphalt so it never flickers through it.
    private const float PaintLift = 0.015f;

    public static MeshData Road(CentreLine line)
    {
        var mesh = new MeshData("Road");
        Sweep(mesh, line, f => -f.Width * 0.5f, f => f.Width * 0.5f, 0f, 1f, RoadTextureLength);
        return mesh;
    }

    public static MeshData Verges(CentreLine line, float vergeWidth)
    {
        var mesh = new MeshData("Verges");
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sweep(mesh, line, f => side * f.Width * 0.5f, f => side * ((f.Width * 0.5f) + vergeWidth), 0f, vergeWidth / VergeTextureLength, VergeTextureLength);
            SweepEmbankment(mesh, line, side, vergeWidth);
        }
        return mesh;
    }

    /// <summary>A strip of the road's plane between two lateral offsets, all round the lap.</summary>
    private static void Sweep(MeshData mesh, CentreLine line, Func<RouteFrame, float> from, Func<RouteFrame, float> to, float u0, float u1, float textureLength)
    {
        var samples = line.Samples;
        int first = mesh.VertexCount;
        for (int k = 0; k <= samples.Length; k++)
        {
            // The ring after the last sample repeats the first, so the texture runs on without wrapping back.
            var f = samples[k % samples.Length];
            float v = (k * line.Spacing) / textureLength;
            mesh.Vertex(f.Across(from(f)), f.Up, new Vector2(u0, v));
            mesh.Vertex(f.Across(to(f)), f.Up, new Vector2(u1, v));
        }
        for (int k = 0; k < samples.Length; k++)
        {
            int a = first + (2 * k);
            mesh.Quad(a, a + 2, a + 3, a + 1, samples[k].Up);
        }
    }

    private static void SweepEmbankment(MeshData mesh, CentreLine line, float side, float vergeWidth)
    {
        var samples = line.Samples;
        int first = mesh.VertexCount;
        for (int k = 0; k <= samples.Length; k++)
        {
            var f = samples[k % samples.Length];
            var top = f.Across(side * ((f.Width * 0.5f) + vergeWidth));
            var foot = top + (f.LevelRight * (side * EmbankmentWidth)) - (Vector3.UnitY * EmbankmentDrop);
            var normal = Vector3.Normalize((f.LevelRight * (side * EmbankmentDrop)) + (Vector3.UnitY * EmbankmentWidth));
            float v = (k * line.Spacing) / VergeTextureLength;
            mesh.Vertex(top, normal, new Vector2(0f, v));
            mesh.Vertex(foot, normal, new Vector2(EmbankmentWidth / VergeTextureLength, v));
        }
        for (int k = 0; k < samples.Length; k++)
        {
            int a = first + (2 * k);
            var f = samples[k];
            mesh.Quad(a, a + 2, a + 3, a + 1, Vector3.Normalize((f.LevelRight * side) + Vector3.UnitY));
        }
    }

    /// <summary>Which sides of the road carry a kerb at a sample: -1 left, +1 right.</summary>
    public static bool HasKerb(RouteFrame frame, float side)
    {
        if (frame.Radius >= KerbRadius) return false;
        bool inside = MathF.Sign(frame.Curvature) == MathF.Sign(side);
        return inside || frame.Radius < OutsideKerbRadius;
    }

    public static MeshData Kerbs(CentreLine line)
    {
        var mesh = new MeshData("Kerbs");
        var samples = line.Samples;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each run of kerbed samples, grown by two samples at each end so the kerb leads into the bend.
            var kerbed = new bool[samples.Length];
            for (int k = 0; k < samples.Length; k++)
            {
                if (!HasKerb(samples[k], side)) continue;
                for (int d = -2; d <= 2; d++) kerbed[(k + d + samples.Length) % samples.Length] = true;
            }
            int start = Array.IndexOf(kerbed, false);
            if (start < 0)
            {
                KerbRun(mesh, line, side, 0, samples.Length);
                continue;
            }
            for (int i = 1; i <= samples.Length; i++)
            {
                int k = (start + i) % samples.Length;
                if (!kerbed[k] || kerbed[(k + samples.Length - 1) % samples.Length]) continue;
                int length = 0;
                while (kerbed[(k + length) % samples.Length] && length < samples.Length) length++;
                KerbRun(mesh, line, side, k, length);
            }
        }
        return mesh;
    }

    /// <summary>A kerb over samples [start, start + count]: a low ridge whose height ramps in and out at its ends.</summary>
    private static void KerbRun(MeshData mesh, CentreLine line, float side, int start, int count)
    {
        var samples = line.Samples;
        ReadOnlySpan<float> lateral = [-KerbInset, KerbWidth * 0.4f, KerbWidth - KerbInset];
        ReadOnlySpan<float> height = [0.01f, 0.09f, 0.04f];
        int first = mesh.VertexCount;
        for (int i = 0; i <= count; i++)
        {
            var f = samples[(start + i) % samples.Length];
            float ramp = Math.Clamp(MathF.Min(i, count - i) / 1.5f, 0f, 1f);
            float v = ((start + i) * line.Spacing) / KerbTextureLength;
            for (int j = 0; j < lateral.Length; j++)
            {
                mesh.Vertex(f.Across(side * ((f.Width * 0.5f) + lateral[j]), (height[j] * ramp) + 0.005f), f.Up, new Vector2(j * 0.5f, v));
            }
        }
        for (int i = 0; i < count; i++)
        {
            var up = samples[(start + i) % samples.Length].Up;
            int a = first + (3 * i);
            mesh.Quad(a, a + 3, a + 4, a + 1, up);
            mesh.Quad(a + 1, a + 4, a + 5, a + 2, up);
        }
    }

    /// <summary>The chequered finish line across the road; its texture repeats every 0.75 m.</summary>
    public static MeshData FinishLine(CentreLine line)
    {
        var mesh = new MeshData("FinishLine");
        var a = line.FrameAt(-0.75f);
        var b = line.FrameAt(0.75f);
        float half = a.Width * 0.5f;
        mesh.FlatQuad(a.Across(-half, PaintLift), b.Across(-half, PaintLift), b.Across(half, PaintLift), a.Across(half, PaintLift), a.Up, Vector4.One, new Vector2(2f, a.Width / 0.75f));
        return mesh;
    }

    /// <summary>White grid boxes (a bar in front of each slot and one at its outer side) and cyan chevrons on nitro stretches, in vertex colours.</summary>
    public static MeshData Paint(TrackLayout layout)
    {
        var mesh = new MeshData("Paint");
        var white = new Vector4(0.95f, 0.95f, 0.95f, 1f);
        foreach (var slot in layout.GridSlots)
        {
            var at = layout.Line.Nearest(slot.Position);
            float outer = at.Lateral + (MathF.Sign(at.Lateral) * 1.2f);
            Bar(mesh, layout.Line, at.Distance + 1.2f, at.Lateral - 1.2f, at.Distance + 1.45f, at.Lateral + 1.2f, white);
            Bar(mesh, layout.Line, at.Distance - 1.8f, outer, at.Distance + 1.45f, outer - (MathF.Sign(at.Lateral) * 0.2f), white);
        }
        var cyan = new Vector4(0.1f, 0.85f, 1f, 1f);
        foreach (var zone in layout.Track.NitroTriggers)
        {
            for (float s = zone.At + 1f; s + 1.5f < zone.At + zone.Length; s += 2.5f)
            {
                // Two slanted bars make a chevron pointing the way of the race.
                var f = layout.Line.FrameAt(s);
                float half = f.Width * 0.3f;
                Slanted(mesh, layout.Line, s, -half, s + 1.5f, 0f, cyan);
                Slanted(mesh, layout.Line, s, half, s + 1.5f, 0f, cyan);
            }
        }
        return mesh;
    }

    private static void Bar(MeshData mesh, CentreLine line, float s0, float l0, float s1, float l1, Vector4 colour)
    {
        var a = line.FrameAt(s0);
        var b = line.FrameAt(s1);
        mesh.FlatQuad(a.Across(l0, PaintLift), b.Across(l0, PaintLift), b.Across(l1, PaintLift), a.Across(l1, PaintLift), a.Up, colour, Vector2.One);
    }

    private static void Slanted(MeshData mesh, CentreLine line, float s0, float l0, float s1, float l1, Vector4 colour)
    {
        const float Thickness = 0.35f;
        var a = line.FrameAt(s0);
        var b = line.FrameAt(s1);
        mesh.FlatQuad(a.Across(l0, PaintLift), b.Across(l1, PaintLift), b.Across(l1, PaintLift) + (b.Forward * Thickness), a.Across(l0, PaintLift) + (a.Forward * Thickness), a.Up, colour, Vector2.One);
    }
}
