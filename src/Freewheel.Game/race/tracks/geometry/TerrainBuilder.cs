using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Race.Tracks.Spline;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// The ground around a track: a height grid that sinks under the road and its verges, rises to meet the
/// embankments just outside them, and further out rolls with the track's undulation and climbs gently
/// towards the horizon.
/// </summary>
public static class TerrainBuilder
{
    public const float CellSize = 8f;

    /// <summary>How far the ground reaches beyond the road on every side.</summary>
    public const float Margin = 220f;

    private const float TextureSize = 6f;
    private const float BlendWidth = 50f;
    private const float BowlStart = 120f;
    private const float BowlSlope = 0.08f;

    // Every how many samples of the centre line the far ground takes its height from.
    private const int HeightSampleStride = 6;

    /// <summary>
    /// How far beyond the verges the ground is solid. The barriers keep racers on the road and its verges; the
    /// ground just beyond them catches a racer thrown over, and nothing can reach the rest.
    /// </summary>
    public const float SolidReach = 30f;

    /// <summary>The ground's two layers: where the grass grows lush, and the broad swathes where it dries to straw.</summary>
    public const string LushGrass = "Lush grass";

    public const string DryGrass = "Dry grass";

    /// <summary>
    /// The ground, the part of it within <see cref="SolidReach"/> of the verges for the physics, and its mix of lush
    /// and dry grass, which the wheels read.
    /// </summary>
    public static (MeshData Drawn, MeshData Solid, TerrainData Mix) Build(TrackLayout layout)
    {
        var line = layout.Line;
        var track = layout.Track;
        var min = layout.BoundsMin - new Vector2(Margin);
        var max = layout.BoundsMax + new Vector2(Margin);
        int columns = (int)MathF.Ceiling((max.X - min.X) / CellSize);
        int rows = (int)MathF.Ceiling((max.Y - min.Y) / CellSize);
        var mesh = new MeshData("Terrain");
        var heights = new float[(columns + 1) * (rows + 1)];
        var near = new bool[heights.Length];
        var mix = new float[2 * heights.Length];
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                var p = new Vector2(min.X + (c * CellSize), min.Y + (r * CellSize));
                int i = (r * (columns + 1)) + c;
                heights[i] = Height(line, track, p, out float beyond);
                near[i] = beyond < SolidReach;
            }
        }
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                float h = heights[(r * (columns + 1)) + c];
                float east = heights[(r * (columns + 1)) + Math.Min(c + 1, columns)] - heights[(r * (columns + 1)) + Math.Max(c - 1, 0)];
                float north = heights[(Math.Min(r + 1, rows) * (columns + 1)) + c] - heights[(Math.Max(r - 1, 0) * (columns + 1)) + c];
                var normal = Vector3.Normalize(new Vector3(-east, 2f * CellSize, -north));
                var p = new Vector3(min.X + (c * CellSize), h, min.Y + (r * CellSize));
                float dry = Dryness(p);
                mesh.Vertex(p, normal, new Vector2(p.X, p.Z) / TextureSize, GroundTint(p, dry));
                int v = (r * (columns + 1)) + c;
                mix[v] = 1f - dry;
                mix[heights.Length + v] = dry;
            }
        }
        var solid = new MeshData("TerrainCollider");
        solid.Positions.AddRange(mesh.Positions);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = (r * (columns + 1)) + c;
                mesh.Quad(a, a + columns + 1, a + columns + 2, a + 1, Vector3.UnitY);
                if (near[a] || near[a + 1] || near[a + columns + 1] || near[a + columns + 2]) solid.Quad(a, a + columns + 1, a + columns + 2, a + 1, Vector3.UnitY);
            }
        }
        return (mesh, solid, new TerrainData(min, CellSize, columns, rows, [LushGrass, DryGrass], mix));
    }

    /// <summary>
    /// Patches of lighter and darker grass, and broad swathes where it grows lush or dries to straw, so the ground
    /// does not look like one carpet. Vertex colours multiply the grass texture, so every channel stays at most 1.
    /// </summary>
    private static Vector4 GroundTint(Vector3 p, float dry)
    {
        float shade = 0.8f + (0.2f * PerlinNoise.Sample(p.X / 45f, p.Z / 45f));
        var lush = new Vector3(0.86f, 1f, 0.88f);
        var straw = new Vector3(1f, 0.9f, 0.6f);
        var tint = Vector3.Lerp(lush, straw, dry) * shade;
        return new Vector4(tint, 1f);
    }

    /// <summary>How far the grass has dried to straw at a point, 0..1, in broad swathes.</summary>
    private static float Dryness(Vector3 p)
    {
        float t = Math.Clamp((PerlinNoise.Sample((p.X / 160f) + 31f, (p.Z / 160f) + 17f) - 0.4f) / 0.35f, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The ground's height at a point seen from above.</summary>
    public static float Height(CentreLine line, TrackDefinition track, Vector2 point) => Height(line, track, point, out _);

    /// <summary>The ground's height at a point, and how far the point lies beyond the outer edge of the verges.</summary>
    private static float Height(CentreLine line, TrackDefinition track, Vector2 point, out float beyondEdge)
    {
        var samples = line.Samples;
        int nearest = 0;
        float best = float.MaxValue;
        float weighted = 0f;
        float weights = 0f;
        for (int k = 0; k < samples.Length; k++)
        {
            var q = samples[k].Position;
            float d2 = Vector2.DistanceSquared(point, new Vector2(q.X, q.Z));
            if (d2 < best)
            {
                best = d2;
                nearest = k;
            }
            if (k % HeightSampleStride != 0) continue;
            float w = 1f / (d2 + 400f);
            weighted += q.Y * w;
            weights += w;
        }
        var f = samples[nearest];
        float distance = MathF.Sqrt(best);
        float side = Vector2.Dot(point - new Vector2(f.Position.X, f.Position.Z), new Vector2(f.LevelRight.X, f.LevelRight.Z)) >= 0f ? 1f : -1f;
        float edge = (f.Width * 0.5f) + track.VergeWidth;
        float edgeHeight = f.Across(side * edge).Y;
        beyondEdge = distance - edge;
        float skirt = edge + 2.5f;
        // Under the road and verges the ground follows their banked surface a metre down, so it never comes through
        // the raised half of a banked bend; beyond them it keeps the height a metre below their edge.
        if (distance < skirt) return f.Across(side * MathF.Min(distance, edge)).Y - 1f;

        float undulation = track.Environment.Undulation * ((2f * PerlinNoise.Sample(point.X / 70f, point.Y / 70f)) - 1f);
        float bowl = MathF.Max(0f, distance - BowlStart) * BowlSlope;
        float far = (weighted / weights) + undulation + bowl;
        float t = Math.Clamp((distance - skirt) / BlendWidth, 0f, 1f);
        t = t * t * (3f - (2f * t));
        return float.Lerp(edgeHeight - 0.6f, far, t);
    }
}
