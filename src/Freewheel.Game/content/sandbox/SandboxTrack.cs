using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>The ground and a stadium-shaped loop of road with kerbs, barriers and a chequered start line.</summary>
internal static class SandboxTrack
{
    public const float RoadWidth = 8f;

    /// <summary>Centres of the loop's two bends and their radius; the straights join them.</summary>
    public const float BendOffset = 26f;
    /// <summary>
    /// With these values each straight is 52 m and each bend about 75.4 m, some 255 m in all.
    /// </summary>
    public const float BendRadius = 24f;

    public static void Build(SandboxMaterials m)
    {
        var root = new GameObject("Track");
        // The ground in tiles, so each is culled on its own and shaded only by the lamps that reach it.
        // A tile is a whole number of texture repeats wide, so the grass runs on without a seam.
        var tile = MeshBuilder.Plane(120f, 120f, 4, 4, tileSize: 1f);
        for (int x = -2; x <= 2; x++)
        {
            for (int z = -2; z <= 2; z++) Add("Ground", tile, m.Grass, root, new Vector3(x * 120f, 0f, z * 120f), layer: Layers.Track);
        }

        var path = LoopPath(2f);
        Add("Road", MeshBuilder.Ribbon(path, RoadWidth, closed: true, textureLength: RoadWidth), m.Asphalt, root, new Vector3(0f, 0.02f, 0f), Layers.Track);

        ReadOnlySpan<Vector2> leftKerb = [new(-4.9f, 0f), new(-4.75f, 0.12f), new(-4.05f, 0.12f), new(-3.95f, 0.03f)];
        ReadOnlySpan<Vector2> rightKerb = [new(3.95f, 0.03f), new(4.05f, 0.12f), new(4.75f, 0.12f), new(4.9f, 0f)];
        Add("Kerb inside", MeshBuilder.Extrude(leftKerb, path, closedProfile: false, closedPath: true, textureLength: 3f), m.Kerb, root, Vector3.Zero, Layers.Track);
        Add("Kerb outside", MeshBuilder.Extrude(rightKerb, path, closedProfile: false, closedPath: true, textureLength: 3f), m.Kerb, root, Vector3.Zero, Layers.Track);

        // A low wall with a rounded cap beyond each kerb: a closed profile listed clockwise.
        Add("Barrier inside", MeshBuilder.Extrude(Wall(-8.2f), path, closedProfile: true, closedPath: true, textureLength: 4f), m.Barrier, root, Vector3.Zero, Layers.Track);
        Add("Barrier outside", MeshBuilder.Extrude(Wall(7.8f), path, closedProfile: true, closedPath: true, textureLength: 4f), m.Barrier, root, Vector3.Zero, Layers.Track);

        // The start line: a short chequered strip across the road on the near straight.
        ReadOnlySpan<Vector3> line = [new(-0.6f, 0.03f, -BendRadius), new(0.6f, 0.03f, -BendRadius)];
        // Squares of about 0.6 m: the checker has eight to a repeat.
        var chequer = new Material(m.Checker) { TextureScale = new Vector2(RoadWidth / 4.8f, 1.2f / 4.8f) };
        var start = Add("Start line", MeshBuilder.Ribbon(line, RoadWidth, closed: false, textureLength: 1.2f), chequer, root, Vector3.Zero, Layers.Track);
        start.Transform.LocalPosition = new Vector3(0f, 0.005f, 0f);
    }

    /// <summary>The middle of the road, a point every <paramref name="step"/> metres, anticlockwise seen from above.</summary>
    public static Vector3[] LoopPath(float step)
    {
        var points = new List<Vector3>();
        float straight = 2f * BendOffset;
        // Counts are rounded down and the points then spread evenly, so spacing can slightly
        // exceed the step: at 2 m a bend gets 37 points about 2.04 m apart. The step must be above
        // zero.
        int straightSteps = (int)(straight / step);
        int bendSteps = (int)(MathF.PI * BendRadius / step);
        // Each of the four sections leaves out its end point, which the next one supplies. The
        // last stops short of the first point, so callers must treat the path as closed.
        for (int i = 0; i < straightSteps; i++) points.Add(new Vector3(-BendOffset + (i * straight / straightSteps), 0f, -BendRadius));
        for (int i = 0; i < bendSteps; i++)
        {
            // Runs from -90 towards +90 degrees, starting where the first straight ends at (26,
            // -24).
            float a = -MathF.PI / 2f + (i * MathF.PI / bendSteps);
            points.Add(new Vector3(BendOffset + (MathF.Cos(a) * BendRadius), 0f, MathF.Sin(a) * BendRadius));
        }
        for (int i = 0; i < straightSteps; i++) points.Add(new Vector3(BendOffset - (i * straight / straightSteps), 0f, BendRadius));
        for (int i = 0; i < bendSteps; i++)
        {
            float a = MathF.PI / 2f + (i * MathF.PI / bendSteps);
            points.Add(new Vector3(-BendOffset + (MathF.Cos(a) * BendRadius), 0f, MathF.Sin(a) * BendRadius));
        }
        return [.. points];
    }

    /// <summary>
    /// x is the wall's left edge and the wall is 0.4 wide, so -8.2 and 7.8 give walls equally far
    /// from the centre line.
    /// </summary>
    private static Vector2[] Wall(float x) =>
    [
        new(x, 0f), new(x, 0.7f), new(x + 0.1f, 0.85f), new(x + 0.3f, 0.85f), new(x + 0.4f, 0.7f), new(x + 0.4f, 0f),
    ];

    /// <summary>
    /// The position is relative to the parent. The material is assigned as shared, so objects given
    /// the same one change together.
    /// </summary>
    public static GameObject Add(string name, Mesh mesh, Material material, GameObject parent, Vector3 position, int layer = Layers.Default)
    {
        var go = new GameObject(name, parent.Transform) { Layer = layer };
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return go;
    }
}
