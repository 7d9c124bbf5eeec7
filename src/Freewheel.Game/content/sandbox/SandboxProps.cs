/*
 * Fills the sandbox scene with its scenery. Build makes one "Props" root and hands it to four
 * builders, which hang trees, lamps, the start gantry and a bicycle beneath it, mostly through
 * SandboxTrack.Add. Positions come from SandboxTrack's bend constants, so the scenery follows the
 * loop if those change: the straights lie at z = ±BendRadius and run along X. Parts that never
 * move against each other are merged into one mesh, with their offsets baked in by matrices.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Trees round the loop, lamp posts with point lights, a start gantry with its sign, and a parked bicycle with a head light.</summary>
internal static class SandboxProps
{
    public static void Build(SandboxMaterials m)
    {
        var root = new GameObject("Props");
        PlantTrees(m, root);
        PlaceLamps(m, root);
        BuildGantry(root);
        BuildBicycle(m, root);
    }

    /// <summary>A fir: a trunk and three stacked cones in one mesh, painted by vertex colour.</summary>
    public static Mesh TreeMesh(float scale)
    {
        var bark = new Color(0.36f, 0.24f, 0.14f);
        var leaves = new Color(0.16f, 0.38f, 0.16f);
        var light = new Color(0.24f, 0.48f, 0.2f);
        var parts = new MeshPart[]
        {
            new(MeshBuilder.Cylinder(0.18f, 1.4f, 12), Matrix4x4.CreateTranslation(0f, 0.7f, 0f), Color: bark),
            new(MeshBuilder.Cone(1.3f, 1.9f, 20), Matrix4x4.CreateTranslation(0f, 1.0f, 0f), Color: leaves),
            new(MeshBuilder.Cone(1.0f, 1.6f, 20), Matrix4x4.CreateTranslation(0f, 1.9f, 0f), Color: Color.Lerp(leaves, light, 0.5f)),
            new(MeshBuilder.Cone(0.7f, 1.3f, 20), Matrix4x4.CreateTranslation(0f, 2.7f, 0f), Color: light),
        };
        // The second and third cones start below the tip of the one beneath: the first spans 1.0
        // to 2.9 m and the second starts at 1.9, so no gap shows between them.
        var tree = MeshBuilder.Merge(parts, "Tree");
        // Any other scale is baked into the vertices by a second merge, so PlantTrees only needs
        // to turn and move each tree. Scaling is about the origin, which keeps the foot of the
        // trunk at y = 0.
        if (scale == 1f) return tree;
        return MeshBuilder.Merge([new MeshPart(tree, Matrix4x4.CreateScale(scale))], "Tree");
    }

    /// <summary>
    /// A forest in patches about 70 m square, each merged into one mesh: the trees never move, one draw
    /// per patch costs far less than one per tree, and patches behind the camera are left out whole.
    /// </summary>
    private static void PlantTrees(SandboxMaterials m, GameObject root)
    {
        // The area is 280 by 220 m, so a patch is 70 by about 73 m.
        const int columns = 4, rows = 3;
        const float halfWidth = 140f, halfDepth = 110f;
        var trees = new GameObject("Trees", root.Transform);
        // The order of the draws shapes the forest: a kept tree takes x, z, turn and mesh, a
        // rejected one only x and z. An extra draw in the loop moves all later trees.
        var dice = new GameRandom(11);
        var meshes = new[] { TreeMesh(1.6f), TreeMesh(2.1f), TreeMesh(2.6f) };
        var patches = new List<MeshPart>[columns * rows];
        for (int q = 0; q < patches.Length; q++) patches[q] = [];
        int planted = 0;
        // The attempt limit ends the loop even if the clear zones reject so many points that 140
        // trees are not reached.
        for (int attempt = 0; attempt < 600 && planted < 140; attempt++)
        {
            var p = new Vector3(dice.Range(-halfWidth, halfWidth), 0f, dice.Range(-halfDepth, halfDepth));
            // Keep the road, its verges and the camera's circle clear.
            float dx = MathF.Max(MathF.Abs(p.X) - SandboxTrack.BendOffset, 0f);
            // Distance from the road's centre line. dx is zero alongside the straights and
            // otherwise counts from the nearer bend's centre. For (40, 0, 10), dx = 14, the length
            // is 17.2 and the distance to the 24 m line is 6.8, so the point is rejected.
            float fromTrack = MathF.Abs(new Vector2(dx, p.Z).Length() - SandboxTrack.BendRadius);
            // The second test also keeps the infield bare: a point inside the loop and 14 m from
            // the line lies within 10 m of the segment joining the bend centres, so at most 36 m
            // from the origin.
            if (fromTrack < 14f || new Vector2(p.X, p.Z).Length() < 48f) continue;
            // Turn first, then move; the other way round the tree would swing about the world's
            // origin.
            var place = Matrix4x4.CreateRotationY(dice.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(p);
            // X = 35 gives 175 / 280 * 4 = 2.5, so column 2. Min keeps X = 140, which gives 4,
            // inside the last column.
            int column = Math.Min((int)((p.X + halfWidth) / (2f * halfWidth) * columns), columns - 1);
            int row = Math.Min((int)((p.Z + halfDepth) / (2f * halfDepth) * rows), rows - 1);
            patches[(row * columns) + column].Add(new MeshPart(meshes[dice.Range(0, meshes.Length)], place));
            planted++;
        }
        for (int q = 0; q < patches.Length; q++)
        {
            if (patches[q].Count == 0) continue;
            // The trees' positions are already in the vertices, so the patch object sits at zero.
            // Numbers follow the grid slot, and a skipped empty patch leaves a gap in them.
            SandboxTrack.Add("Forest " + (q + 1), MeshBuilder.Merge(patches[q].ToArray(), "Forest"), m.VertexColored, trees, Vector3.Zero);
        }
    }

    private static void PlaceLamps(SandboxMaterials m, GameObject root)
    {
        // The arm and lamp head reach out along local +Z, which the yaw given to each lamp relies
        // on.
        var post = MeshBuilder.Merge(
        [
            new(MeshBuilder.Cylinder(0.09f, 4.2f, 16), Matrix4x4.CreateTranslation(0f, 2.1f, 0f)),
            new(MeshBuilder.Box(new Vector3(0.1f, 0.1f, 1.2f)), Matrix4x4.CreateTranslation(0f, 4.15f, 0.55f)),
            new(MeshBuilder.Cylinder(0.32f, 0.2f, 24), Matrix4x4.CreateTranslation(0f, 4.05f, 1.1f)),
        ], "Lamp post");
        var bulb = MeshBuilder.Sphere(0.2f, 16, 10);
        var colors = new[] { new Color(1f, 0.72f, 0.4f), new Color(0.45f, 0.7f, 1f), new Color(1f, 0.45f, 0.7f), new Color(0.6f, 1f, 0.55f) };
        float[] xs = [-30f, -10f, 10f, 30f];
        for (int i = 0; i < xs.Length; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The posts stand at z = ±14.5, inside the loop and 9.5 m from the road's middle,
                // which puts them behind the inner barrier.
                var lamp = SandboxTrack.Add("Lamp", post, m.Metal, root, new Vector3(xs[i], 0f, side * (SandboxTrack.BendRadius - 9.5f)));
                // Points the arm at the road: +Z as built for the far straight, turned half round
                // for the near one.
                lamp.Transform.LocalRotation = Rotations.FromEuler(0f, side > 0 ? 0f : 180f, 0f);
                // Shifting one side by a colour makes facing lamps differ: at i = 3 one side takes
                // colour 3 and the other 4 % 4 = 0.
                var color = colors[(i + (side > 0 ? 1 : 0)) % colors.Length];
                var glow = new Material(color, "Bulb") { Unlit = true, EmissionColor = color * 0.6f };
                // A child of the lamp, so the offset turns with the post and the bulb stays just
                // under its head. The light sits on the bulb and shares its place.
                var b = SandboxTrack.Add("Bulb", bulb, glow, lamp, new Vector3(0f, 3.85f, 1.1f));
                var light = b.AddComponent<Light>();
                light.Type = LightType.Point;
                light.Color = color;
                light.Intensity = 1.3f;
                light.Range = 9f;
            }
        }
    }

    private static void BuildGantry(GameObject root)
    {
        var gantry = new GameObject("Start gantry", root.Transform);
        // Centred on the near straight, where local Z runs across the road. The posts at ±6.2
        // stand beyond the kerbs, which end at 4.9, and short of the barriers at 7.8.
        gantry.Transform.LocalPosition = new Vector3(0f, 0f, -SandboxTrack.BendRadius);
        var beam = MeshBuilder.Merge(
        [
            new(MeshBuilder.Box(new Vector3(0.5f, 6f, 0.5f)), Matrix4x4.CreateTranslation(0f, 3f, -6.2f)),
            new(MeshBuilder.Box(new Vector3(0.5f, 6f, 0.5f)), Matrix4x4.CreateTranslation(0f, 3f, 6.2f)),
            new(MeshBuilder.Box(new Vector3(0.7f, 1.3f, 13f)), Matrix4x4.CreateTranslation(0f, 6.3f, 0f)),
        ], "Gantry");
        SandboxTrack.Add("Gantry", beam, SandboxMaterials.Paint(new Color(0.12f, 0.14f, 0.2f), 0.6f), gantry, Vector3.Zero);

        var sign = new GameObject("Sign", gantry.Transform);
        // The beam is 0.7 thick, so 0.4 from its middle leaves the letters 0.05 clear of its face;
        // nearer than 0.35 they would sink into it.
        sign.Transform.LocalPosition = new Vector3(-0.4f, 6.3f, 0f);
        sign.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "FREEWHEEL";
        text.Bold = true;
        // Keeps the text flat on the beam, using the rotation set above; the sign on the other
        // face is turned the opposite way.
        text.FaceCamera = false;
        text.CharacterSize = 1.05f;
        text.Color = new Color(1f, 0.8f, 0.25f);
        var back = new GameObject("Sign back", gantry.Transform);
        back.Transform.LocalPosition = new Vector3(0.4f, 6.3f, 0f);
        back.Transform.LocalRotation = Rotations.FromEuler(0f, -90f, 0f);
        var backText = back.AddComponent<TextMesh>();
        backText.Text = "SANDBOX";
        backText.Bold = true;
        backText.FaceCamera = false;
        backText.CharacterSize = 1.05f;
        backText.Color = new Color(0.4f, 0.85f, 1f);
    }

    /// <summary>A bicycle of tori, cylinders and boxes merged into one mesh, parked on the start straight with its lamp on.</summary>
    private static void BuildBicycle(SandboxMaterials m, GameObject root)
    {
        var tyre = new Color(0.08f, 0.08f, 0.09f);
        var frame = new Color(0.1f, 0.55f, 0.85f);
        var steel = new Color(0.75f, 0.76f, 0.78f);
        // The torus lies flat as built; this stands it up with its axle along X.
        var wheel = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        // Tilts a bar about its own middle, then moves that middle to the given point. A cylinder
        // stands along Y, so 90 degrees lays it along Z, the bicycle's length.
        static Matrix4x4 Bar(float angleDegrees, Vector3 at) =>
            Matrix4x4.CreateRotationX(angleDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
        // Modelled facing +Z: the handlebar is at z = 0.45 and the saddle at -0.28.
        var parts = new MeshPart[]
        {
            new(MeshBuilder.Torus(0.34f, 0.045f, 40, 10), wheel * Matrix4x4.CreateTranslation(0f, 0.38f, 0.55f), Color: tyre),
            new(MeshBuilder.Torus(0.34f, 0.045f, 40, 10), wheel * Matrix4x4.CreateTranslation(0f, 0.38f, -0.55f), Color: tyre),
            new(MeshBuilder.Cylinder(0.03f, 0.62f, 10), Bar(90f, new Vector3(0f, 0.72f, 0.02f)), Color: frame),
            new(MeshBuilder.Cylinder(0.03f, 0.55f, 10), Bar(-35f, new Vector3(0f, 0.56f, -0.3f)), Color: frame),
            new(MeshBuilder.Cylinder(0.03f, 0.6f, 10), Bar(40f, new Vector3(0f, 0.55f, 0.2f)), Color: frame),
            new(MeshBuilder.Cylinder(0.025f, 0.5f, 10), Bar(-20f, new Vector3(0f, 0.6f, 0.5f)), Color: steel),
            new(MeshBuilder.Box(new Vector3(0.5f, 0.03f, 0.03f)), Matrix4x4.CreateTranslation(0f, 0.9f, 0.45f), Color: steel),
            new(MeshBuilder.Capsule(0.05f, 0.26f, 10, 4), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.9f, -0.28f), Color: tyre),
        };
        var bike = SandboxTrack.Add("Bicycle", MeshBuilder.Merge(parts, "Bicycle"), m.VertexColored, root, new Vector3(-8f, 0.04f, -SandboxTrack.BendRadius + 1.5f), Layers.Racer);
        // Swings the front from +Z to +X, along the straight.
        bike.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        // The scale also applies to the children below: the lamp's 0.8 becomes 1.28 m and the
        // marker's 6 becomes 9.6 m.
        bike.Transform.LocalScale = new Vector3(1.6f);

        var lamp = new GameObject("Head light", bike.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.6f);
        // Pitched down, so from about 1.3 m up the middle of the beam meets the road some 6 m
        // ahead.
        lamp.Transform.LocalRotation = Rotations.FromEuler(12f, 0f, 0f);
        var spot = lamp.AddComponent<Light>();
        spot.Type = LightType.Spot;
        spot.Color = new Color(1f, 0.95f, 0.8f);
        spot.Intensity = 3.5f;
        spot.Range = 22f;
        spot.SpotAngle = 40f;

        // Has its own layer, apart from the bicycle's Racer layer, so cameras can tell the two
        // apart.
        var marker = new GameObject("Map marker", bike.Transform) { Layer = Layers.Minimap };
        marker.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        // Three sides make the flat cone a triangle when seen from above.
        marker.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Cone(1.2f, 0.3f, 3);
        marker.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(new Color(1f, 0.3f, 0.2f), "Marker") { Unlit = true };
    }
}
