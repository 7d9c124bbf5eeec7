/*
 * Builds a riding field in code and puts a playable bicycle on it. Build sets the light and sky,
 * lays the ground in three strips, adds the kerb, the ramp and the markers, and only then creates
 * the rig and the bicycle. Heights and positions come from TestGroundShape, so the drawn mesh, the
 * collision mesh and the markers agree on where the ground is. The kerb and ramp stand at height
 * 0, which holds only while their stretch of the field is flat.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Content.Sandbox;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Content.TestGround;

/// <summary>
/// A field to ride the player's bicycles on outside a race (see <see cref="TestGroundShape"/>): flat lanes, a kerb,
/// a jump, bumps and hills, with the riding controls and cameras of a race. It rides the bicycle the menu chose
/// ("PlayerVehicle"), else the road bicycle.
/// </summary>
public static class BicycleTestGround
{
    public const string Name = "BicycleTestGround";

    public static void Build()
    {
        Look();
        var grass = new Material("Test ground grass")
        {
            Texture = TextureFactory.Noise(256, new Color(0.24f, 0.38f, 0.16f), new Color(0.36f, 0.5f, 0.22f), scale: 6f, octaves: 4, seed: 7, name: "Test ground grass"),
            TextureScale = new Vector2(1f / 4f, 1f / 4f),
            Smoothness = 0.05f,
        };
        var root = new GameObject("Test ground") { Layer = Layers.Track };
        // The strips meet at z = 115 and 165, 5 m outside the bumps, where the ground is flat, so
        // grids of different cell size join without a step. The bumps repeat every 2.5 m: 0.5 m
        // cells give five samples to each, where 1.5 m cells would give fewer than two and lose
        // their shape.
        Patch(root, "Ground south", grass, TestGroundShape.South, TestGroundShape.BumpsFrom - 5f, 1.5f);
        Patch(root, "Bumps", grass, TestGroundShape.BumpsFrom - 5f, TestGroundShape.BumpsTo + 5f, 0.5f);
        Patch(root, "Ground north", grass, TestGroundShape.BumpsTo + 5f, TestGroundShape.North, 1.5f);
        var concrete = new Material(new Color(0.7f, 0.68f, 0.64f), "Test ground concrete") { Smoothness = 0.2f };
        Kerb(root, concrete);
        Kicker(root, concrete);
        Markers(root);

        var manager = PlayerBicycleRig.Build();
        // When the saved choice loads as null, the default bicycle takes its place; that one has
        // to exist, as nothing catches a second null.
        var template = PlayerBicycles.Load(SettingsStore.GetString(SettingsKeys.PlayerVehicle)) ?? PlayerBicycles.Load(PlayerBicycles.Default)!;
        // The start is at z = -40, 80 m short of the kerb and the ramp. Further down, three
        // children of this bicycle are switched off by index, so the child order of every bicycle
        // that can be loaded matters here.
        var bicycle = EngineObject.Instantiate(template, TestGroundShape.Start, Quaternion.Identity);
        // The manager is given its bicycle before its controls are switched on, so they don't wake
        // without one.
        manager.MyPlayer = bicycle;
        manager.PlayerControll!.SetActive(true);
        bicycle.GetComponent<BicycleController>()!.controllable = true;
        // Intro cameras belong to a race's countdown.
        for (int i = 4; i <= 6; i++) bicycle.Transform.GetChild(i).GameObject.SetActive(false);
    }

    private static void Look()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotations.FromEuler(42f, 150f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.42f, 0.45f, 0.5f);
        RenderSettings.SkyTopColor = new Color(0.3f, 0.5f, 0.85f);
        RenderSettings.SkyHorizonColor = new Color(0.78f, 0.85f, 0.92f);
        RenderSettings.SkyGroundColor = new Color(0.25f, 0.3f, 0.2f);
        RenderSettings.Fog = true;
        // Close to the sky's horizon colour, so distant ground fades into the sky. The north edge
        // lies 460 m from the start, well inside the 150 to 600 m fog range.
        RenderSettings.FogColor = new Color(0.75f, 0.82f, 0.9f);
        RenderSettings.FogStart = 150f;
        RenderSettings.FogEnd = 600f;
    }

    /// <summary>A strip of ground from <paramref name="south"/> to <paramref name="north"/>, drawn and collided with.</summary>
    private static void Patch(GameObject root, string name, Material material, float south, float north, float cell)
    {
        // Rounding up keeps the cells at full size and lets a strip run past its end rather than
        // stop short. The south strip is 265 m long: 177 cells of 1.5 m reach 265.5 m, so it
        // overlaps the next by half a metre, on flat ground.
        int nx = (int)MathF.Ceiling(2f * TestGroundShape.HalfWidth / cell);
        int nz = (int)MathF.Ceiling((north - south) / cell);
        var w = new MeshData(name);
        for (int z = 0; z <= nz; z++)
        {
            for (int x = 0; x <= nx; x++)
            {
                float px = -TestGroundShape.HalfWidth + (x * cell);
                float pz = south + (z * cell);
                var p = new Vector3(px, TestGroundShape.Height(px, pz), pz);
                // The normal from the slope either way, so hills shade.
                float e = 0.25f;
                // Height differences over 2e on each axis, with 2e as the upward part, give a
                // vector square to the surface. Flat ground gives (0, 0.5, 0), which is straight
                // up; a rise of 0.1 m per metre northwards gives (0, 0.5, -0.05), leaning south.
                var n = Vector3.Normalize(new Vector3(
                    TestGroundShape.Height(px - e, pz) - TestGroundShape.Height(px + e, pz), 2f * e,
                    TestGroundShape.Height(px, pz - e) - TestGroundShape.Height(px, pz + e)));
                // Texture coordinates are world metres, not cell numbers, so the grass keeps one
                // scale and runs on across strips with different cells.
                w.Vertex(p, n, new Vector2(px, pz));
            }
        }
        // There is one more vertex than cells in a row. Vertices were written row by row along x,
        // so adding row to an index moves one cell north.
        int row = nx + 1;
        for (int z = 0; z < nz; z++)
        {
            for (int x = 0; x < nx; x++)
            {
                int i = (z * row) + x;
                w.Quad(i, i + row, i + row + 1, i + 1, Vector3.UnitY);
            }
        }
        var mesh = w.ToMesh();
        var go = new GameObject(name, root.Transform) { Layer = Layers.Track };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        go.AddComponent<MeshCollider>().Mesh = new CollisionMesh(mesh.Vertices, mesh.Triangles, name);
    }

    private static void Kerb(GameObject root, Material material)
    {
        var size = new Vector3(TestGroundShape.ObstacleWidth, TestGroundShape.ObstacleHeight, TestGroundShape.ObstacleDepth);
        var kerb = new GameObject("Kerb", root.Transform) { Layer = Layers.Track };
        // The box is centred on its position, so half its height lifts its base to the ground.
        kerb.Transform.Position = new Vector3(TestGroundShape.ObstacleLane, size.Y * 0.5f, TestGroundShape.ObstacleZ);
        var renderer = kerb.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.SharedMaterial = material;
        kerb.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A wedge rising along +z: its slope, top and sides, and the sheer face it ends in.</summary>
    private static void Kicker(GameObject root, Material material)
    {
        float hw = TestGroundShape.JumpWidth * 0.5f;
        float l = TestGroundShape.JumpLength;
        float h = TestGroundShape.JumpHeight;
        var w = new MeshData("Kicker");
        // Each face below writes its own copies of these corners, because a corner shared between
        // faces would have one normal and blur the edges. The underside is left out, as it lies on
        // the ground.
        Vector3 a = new(-hw, 0f, 0f), b = new(hw, 0f, 0f), c = new(hw, h, l), d = new(-hw, h, l), e = new(-hw, 0f, l), f = new(hw, 0f, l);
        // Square to the ramp's direction (0, h, l), since l·h - h·l = 0. With 6 m and 1.1 m the
        // ramp climbs at about 10 degrees.
        var slope = Vector3.Normalize(new Vector3(0f, l, -h));
        w.Quad(w.Vertex(a, slope, Vector2.Zero), w.Vertex(d, slope, Vector2.UnitY), w.Vertex(c, slope, Vector2.One), w.Vertex(b, slope, Vector2.UnitX), slope);
        w.Quad(w.Vertex(e, Vector3.UnitZ, Vector2.Zero), w.Vertex(d, Vector3.UnitZ, Vector2.UnitY), w.Vertex(c, Vector3.UnitZ, Vector2.One), w.Vertex(f, Vector3.UnitZ, Vector2.UnitX), Vector3.UnitZ);
        w.Triangle(w.Vertex(a, -Vector3.UnitX, Vector2.Zero), w.Vertex(d, -Vector3.UnitX, Vector2.One), w.Vertex(e, -Vector3.UnitX, Vector2.UnitX), -Vector3.UnitX);
        w.Triangle(w.Vertex(b, Vector3.UnitX, Vector2.Zero), w.Vertex(c, Vector3.UnitX, Vector2.One), w.Vertex(f, Vector3.UnitX, Vector2.UnitX), Vector3.UnitX);
        var mesh = w.ToMesh();
        var kicker = new GameObject("Kicker", root.Transform) { Layer = Layers.Track };
        kicker.Transform.Position = new Vector3(TestGroundShape.JumpLane, 0f, TestGroundShape.JumpZ);
        var renderer = kicker.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        kicker.AddComponent<MeshCollider>().Mesh = new CollisionMesh(mesh.Vertices, mesh.Triangles, "Kicker");
    }

    /// <summary>Cones every 20 m along the lanes and trees along the sides, to judge speed by.</summary>
    private static void Markers(GameObject root)
    {
        var paint = new Material("Markers") { UseVertexColors = true, Smoothness = 0.2f };
        // Merging a single part puts the orange into the cone's vertices, so cones and trees can
        // share one material that reads vertex colours.
        var cone = MeshBuilder.Merge([new MeshPart(MeshBuilder.Cone(0.25f, 0.6f, 12), Matrix4x4.Identity, Color: new Color(1f, 0.45f, 0.05f))], "Cone");
        var parts = new List<MeshPart>();
        for (float z = TestGroundShape.South + 20f; z < TestGroundShape.North; z += 20f)
        {
            // These lines run midway between the lanes at -24, 0 and 24 and outside the outer two,
            // leaving each lane clear.
            foreach (float x in (ReadOnlySpan<float>)[-36f, -12f, 12f, 36f]) parts.Add(new MeshPart(cone, Matrix4x4.CreateTranslation(x, TestGroundShape.Height(x, z), z)));
        }
        var tree = SandboxProps.TreeMesh(2f);
        // A fixed seed plants the same trees on each build. Each tree draws its distance first and
        // its turn second, so an extra draw in between changes the trees after it.
        var dice = new GameRandom(3);
        for (float z = TestGroundShape.South; z < TestGroundShape.North; z += 14f)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Gives 39 to 44 m from the middle: outside the cones at 36 m and inside the
                // field's edge at 45 m.
                float x = side * dice.Range(TestGroundShape.HalfWidth - 6f, TestGroundShape.HalfWidth - 1f);
                // The rotation comes first in the product, so a tree turns about its own origin;
                // the other way round it would swing about the middle of the field.
                parts.Add(new MeshPart(tree, Matrix4x4.CreateRotationY(dice.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(x, TestGroundShape.Height(x, z), z)));
            }
        }
        var go = new GameObject("Markers", root.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        // The markers become one mesh with one renderer instead of an object for each cone and
        // tree. No collider is added, so they don't stop the bicycle.
        renderer.Mesh = MeshBuilder.Merge(parts.ToArray(), "Markers");
        renderer.SharedMaterial = paint;
    }
}
