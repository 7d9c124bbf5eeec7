/*
 * Sets out a row of sample shapes in the infield. Build lists each shape with its mesh, material
 * and lift, then for each makes a plinth, puts the shape on it as a child and calls AddTag for the
 * name above. Heights below a plinth are measured from the plinth's centre, not from the ground.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// One of each mesh builder's shapes on a concrete plinth in the infield, each showing a kind of
/// material: textured, glossy, transparent, unlit, glowing, vertex-coloured; each with a name tag.
/// </summary>
internal static class SandboxShapes
{
    /// <summary>Space between a shape's top and its name tag, metres.</summary>
    private const float TagGap = 0.45f;

    public static void Build(SandboxMaterials m)
    {
        var root = new GameObject("Shapes");
        var plinth = MeshBuilder.Cylinder(1.6f, 0.5f, 40);
        // The 0.45 alpha works together with the Transparent mode set next.
        var ghost = SandboxMaterials.Paint(new Color(0.55f, 0.8f, 1f, 0.45f), 0.9f);
        ghost.RenderMode = RenderMode.Transparent;
        var glow = new Material(new Color(0.2f, 0.1f, 0.02f), "Glow") { EmissionColor = new Color(1f, 0.55f, 0.12f) };
        var unlit = new Material(new Color(0.25f, 0.85f, 0.75f), "Unlit") { Unlit = true };

        // Height lifts the mesh's origin above the plinth's top: half the height for meshes
        // centred on their origin, such as 0.9 for the 1.8 cylinder, and 0 for the cone and tree,
        // which stand on theirs.
        var shapes = new (string Name, Mesh Mesh, Material Material, float Height)[]
        {
            ("Box", MeshBuilder.Box(new Vector3(1.6f)), m.Checker, 0.8f),
            ("Cylinder", MeshBuilder.Cylinder(0.7f, 1.8f, 48), SandboxMaterials.Paint(new Color(0.85f, 0.2f, 0.18f), 0.7f), 0.9f),
            ("Cone", MeshBuilder.Cone(0.9f, 2f, 48), unlit, 0f),
            ("Sphere", MeshBuilder.Sphere(0.95f, 64, 40), SandboxMaterials.Paint(new Color(0.95f, 0.75f, 0.1f), 0.85f), 0.95f),
            ("Capsule", MeshBuilder.Capsule(0.55f, 2.2f, 48, 12), ghost, 1.1f),
            ("Torus", MeshBuilder.Torus(0.8f, 0.28f, 64, 24), glow, 1f),
            ("Tree", SandboxProps.TreeMesh(1f), m.VertexColored, 0f),
        };

        float spacing = 5.2f;
        // Centres the row on x = 0: seven shapes run from -15.6 to 15.6.
        float first = -spacing * (shapes.Length - 1) * 0.5f;
        for (int i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, material, height) = shapes[i];
            var stand = SandboxTrack.Add(name + " plinth", plinth, m.Concrete, root, new Vector3(first + (i * spacing), 0.25f, 4f));
            // The plinth is 0.5 tall, so its top is 0.25 above its centre.
            var shape = SandboxTrack.Add(name, mesh, material, stand, new Vector3(0f, 0.25f + height, 0f));
            // Matched by the name in the table, so renaming an entry there also drops its tilt or
            // spin.
            if (name == "Torus")
            {
                shape.Transform.LocalRotation = Rotations.FromEuler(70f, 0f, 0f);
                shape.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 40f, 0f);
            }
            if (name == "Box") shape.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 25f, 0f);
            // Just above the shape's own top, so each name reads as belonging to its shape from any side.
            var b = mesh.Bounds;
            // Mesh bounds ignore the object's tilt. The torus lies flat in its mesh, only 0.28
            // high, but once tilted it reaches up by nearly its outer radius of 1.08, so that is
            // used instead.
            float top = name == "Torus" ? MathF.Max(b.Extents.X, b.Extents.Z) : b.Max.Y;
            // Hung on the plinth rather than the shape, so the spinning does not turn it. For the
            // box: 0.25 + 0.8 + 0.8 + 0.45 = 2.3 above the plinth's centre.
            AddTag(stand, name, 0.25f + height + top + TagGap);
        }
    }

    /// <summary>
    /// The height counts from the parent's origin and marks the bottom of the text, because of the
    /// LowerCenter anchor.
    /// </summary>
    public static TextMesh AddTag(GameObject over, string text, float height)
    {
        var tag = new GameObject(text + " tag", over.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var t = tag.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = 0.85f;
        t.Color = new Color(1f, 0.97f, 0.9f);
        t.Anchor = TextAnchor.LowerCenter;
        return t;
    }
}
