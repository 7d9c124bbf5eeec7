using System.Numerics;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.PostEffects;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// The road types of a highway scene, each one 50 m of road and its surroundings, its middle at its origin: the
/// asphalt with its markings on the asphalt layer (what the road pool measures), a solid surface under it for the
/// wheels, the barriers and the volumes behind them that keep the rider on the road, and the scene's roadside.
/// </summary>
internal static class RoadPieces
{
    public const int Types = 3;

    /// <summary>The surface the wheels ride on reaches past the barriers, so a rider pushed back from them still stands on it.</summary>
    private const float SurfaceHalfWidth = HighwayRoad.BarrierX + 3f;

    public static GameObject Build(HighwayLook look, int type, HighwayMaterials materials)
    {
        var root = new GameObject("Road " + (char)('A' + type)) { Layer = Layers.Track };
        Draw(root, Asphalt(), materials.Asphalt);
        // Off the asphalt layer: the pool measures a piece by its asphalt alone.
        if (look.Weather == Weather.Rain) Child(root, "Puddles", Puddles(type), materials.Puddles);
        var surface = root.AddComponent<BoxCollider>();
        surface.Size = new Vector3(SurfaceHalfWidth * 2f, 1f, HighwayRoad.PieceLength);
        surface.Center = new Vector3(0f, -0.5f, 0f);
        surface.Material = materials.RoadSurface;

        var parts = new SceneryParts();
        SceneryKit.Barrier(parts.Solid, -1f);
        SceneryKit.Barrier(parts.Solid, 1f);
        switch (look.Roadside)
        {
            case Roadside.Airport:
                AirportScenery.Build(parts, type);
                break;
            case Roadside.Seafront:
                SeafrontScenery.Build(parts, type);
                break;
            default:
                DowntownScenery.Build(parts, type);
                break;
        }
        Child(root, "Ground", parts.Ground, materials.Ground);
        Child(root, "Scenery", parts.Solid, materials.Painted);
        Child(root, "Buildings", parts.Facades, materials.Facades);
        Child(root, "Lights", parts.Glow, materials.Glow);
        foreach (var at in parts.LampLights) Lamp(root, at, look);
        Guard(root, Vrel_BarrierCollisionProtector.CollisionSide.Left);
        Guard(root, Vrel_BarrierCollisionProtector.CollisionSide.Right);
        return root;
    }

    /// <summary>The paved width along the piece, u across it and v along one marking cycle.</summary>
    private static Mesh Asphalt()
    {
        var mesh = new MeshData("Asphalt");
        float w = HighwayRoad.PavedHalfWidth, h = SceneryKit.HalfLength;
        mesh.FlatQuad(new Vector3(-w, 0f, -h), new Vector3(-w, 0f, h), new Vector3(w, 0f, h), new Vector3(w, 0f, -h), Vector3.UnitY, Vector4.One,
            new Vector2(HighwayRoad.PieceLength / RoadTexture.Cycle, 1f));
        // The quad's u runs along its first edge: swap so u goes across and v along.
        for (int i = 0; i < mesh.Uvs.Count; i++) mesh.Uvs[i] = new Vector2(mesh.Uvs[i].Y, mesh.Uvs[i].X);
        return mesh.ToMesh();
    }

    /// <summary>A volume behind one barrier: the rider's vehicle inside it is pushed back onto the road.</summary>
    private static void Guard(GameObject root, Vrel_BarrierCollisionProtector.CollisionSide side)
    {
        float sign = side == Vrel_BarrierCollisionProtector.CollisionSide.Left ? -1f : 1f;
        var go = new GameObject(side + " barrier guard", root.Transform) { Layer = Layers.IgnoreRaycast };
        go.Transform.LocalPosition = new Vector3(sign * (HighwayRoad.BarrierX + 0.1f), 1.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 3f, HighwayRoad.PieceLength);
        go.AddComponent<Vrel_BarrierCollisionProtector>().collisionSide = side;
    }

    private static void Lamp(GameObject root, Vector3 at, HighwayLook look)
    {
        var go = new GameObject("Street lamp", root.Transform);
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.78f, 0.45f);
        light.Range = look.Weather == Weather.Rain ? 20f : 24f;
        light.Intensity = 1.5f;
        var flare = go.AddComponent<LensFlare>();
        flare.Color = light.Color;
        flare.Brightness = 0.8f;
        flare.Range = 70f;
    }

    /// <summary>Standing water on a wet road: flat patches just above the asphalt that shine in the light.</summary>
    private static MeshData Puddles(int type)
    {
        var mesh = new MeshData("Puddles");
        var random = new Random(60 + type);
        for (int i = 0; i < 9; i++)
        {
            float x = ((float)random.NextDouble() * 2f - 1f) * HighwayRoad.LanesHalfWidth;
            float w = 0.6f + ((float)random.NextDouble() * 1.4f), l = 1.5f + ((float)random.NextDouble() * 3.5f);
            float z = ((float)random.NextDouble() * 2f - 1f) * (SceneryKit.HalfLength - l);
            mesh.FlatQuad(new Vector3(x - w, 0.006f, z - l), new Vector3(x - w, 0.006f, z + l), new Vector3(x + w, 0.006f, z + l), new Vector3(x + w, 0.006f, z - l),
                Vector3.UnitY, Vector4.One, Vector2.One);
        }
        return mesh;
    }

    private static void Child(GameObject root, string name, MeshData data, Material material)
    {
        if (data.TriangleCount == 0) return;
        Draw(new GameObject(name, root.Transform), data.ToMesh(), material);
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
