using System.Numerics;
using Freewheel.Game.Content.Scenery;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Race.Tracks.Geometry;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>The pieces the roadsides are made of, in a road piece's space (z along the road, the piece's middle at 0).</summary>
internal static class SceneryKit
{
    public const float HalfLength = HighwayRoad.PieceLength * 0.5f;

    public static Vector4 C(float r, float g, float b) => new(r, g, b, 1f);

    /// <summary>A level strip of ground from x0 to x1 along the whole piece.</summary>
    public static void Ground(MeshData mesh, float x0, float x1, float y, Vector4 colour)
    {
        float a = MathF.Min(x0, x1), b = MathF.Max(x0, x1);
        mesh.FlatQuad(new Vector3(a, y, -HalfLength), new Vector3(a, y, HalfLength), new Vector3(b, y, HalfLength), new Vector3(b, y, -HalfLength), Vector3.UnitY, colour,
            new Vector2(HighwayRoad.PieceLength / 8f, (b - a) / 8f));
    }

    /// <summary>A block standing on the ground, its long side along the road.</summary>
    public static void Block(MeshData mesh, float x, float z, float across, float along, float height, Vector4 colour, float texture = 0f) =>
        Shapes.Box(mesh, new Vector3(x, 0f, z), Vector3.UnitZ, across, along, height, colour, new Vector2(texture, texture));

    /// <summary>A block raised off the ground (a bridge deck, a sign).</summary>
    public static void Raised(MeshData mesh, Vector3 foot, float across, float along, float height, Vector4 colour) =>
        Shapes.Box(mesh, foot, Vector3.UnitZ, across, along, height, colour, Vector2.Zero);

    /// <summary>A street lamp on the road's edge, its arm over the road; its head glows and, lit, carries a light.</summary>
    public static void StreetLamp(SceneryParts parts, float side, float z, bool lit, Vector4 pole)
    {
        float x = side * (HighwayRoad.BarrierX + 0.6f);
        Shapes.Band(parts.Solid, new Vector3(x, 0f, z), 0f, 0.12f, 9f, 0.08f, 6, pole);
        var arm = new Vector3(x - (side * 1.4f), 8.9f, z);
        Raised(parts.Solid, new Vector3(x - (side * 0.7f), 8.85f, z), 1.5f, 0.12f, 0.12f, pole);
        Raised(lit ? parts.Glow : parts.Solid, arm - new Vector3(0f, 0.15f, 0f), 0.7f, 0.35f, 0.15f, lit ? C(1f, 0.78f, 0.42f) : C(0.75f, 0.75f, 0.72f));
        if (lit) parts.LampLights.Add(arm - new Vector3(0f, 0.4f, 0f));
    }

    /// <summary>A broadleaf tree.</summary>
    public static void Tree(MeshData mesh, float x, float z, float height, Vector4 leaves)
    {
        Shapes.Band(mesh, new Vector3(x, 0f, z), 0f, 0.22f, height * 0.45f, 0.16f, 6, C(0.33f, 0.24f, 0.16f));
        Shapes.Blob(mesh, new Vector3(x, height * 0.65f, z), height * 0.32f, height * 0.6f, 7, leaves, x + z);
    }

    /// <summary>A palm: a leaning trunk and a crown of drooping fronds.</summary>
    public static void Palm(MeshData mesh, float x, float z, float height, float turn)
    {
        var trunk = C(0.42f, 0.33f, 0.22f);
        Shapes.Band(mesh, new Vector3(x, 0f, z), 0f, 0.25f, height, 0.15f, 6, trunk);
        var top = new Vector3(x, height, z);
        for (int i = 0; i < 7; i++)
        {
            float a = turn + (i * MathF.Tau / 7f);
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            Shapes.Box(mesh, top + (dir * 1.3f) - new Vector3(0f, 0.5f, 0f), dir, 0.5f, 2.8f, 0.12f, C(0.16f, 0.38f, 0.16f), Vector2.Zero);
        }
        Shapes.Blob(mesh, top, 0.5f, 0.7f, 6, C(0.2f, 0.42f, 0.18f), turn);
    }

    /// <summary>The armco barrier along one edge: a rail on posts every 4 m.</summary>
    public static void Barrier(MeshData mesh, float side)
    {
        float x = side * HighwayRoad.BarrierX;
        var rail = C(0.72f, 0.74f, 0.77f);
        Shapes.Box(mesh, new Vector3(x, 0.45f, 0f), Vector3.UnitZ, 0.08f, HighwayRoad.PieceLength, 0.32f, rail, Vector2.Zero);
        for (float z = -HalfLength + 2f; z < HalfLength; z += 4f)
        {
            Shapes.Box(mesh, new Vector3(x + (side * 0.08f), 0f, z), Vector3.UnitZ, 0.1f, 0.1f, 0.75f, C(0.45f, 0.46f, 0.48f), Vector2.Zero);
        }
    }
}
