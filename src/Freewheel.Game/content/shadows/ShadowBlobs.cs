using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Content.Shadows;

/// <summary>
/// Soft dark patches that stand in for the sun's shadows where the quality level has no shadow map (Low and Medium):
/// under each bicycle a patch along its length and a longer, fainter one stretching away from the sun, kept on the
/// ground by <see cref="GroundShadow"/>. The patches are <see cref="MeshRenderer.ShadowStandIn"/>, so a level with a
/// shadow map never draws them; the scenery's patches are made with its meshes (<see cref="Scenery.SceneryBuilder"/>).
/// </summary>
public static class ShadowBlobs
{
    private const int PatchSize = 64;

    private static readonly Lazy<Texture2D> _soft = new(PaintPatch);

    /// <summary>The soft round patch every stand-in is cut from: white, solid over its middle, its alpha falling to nothing at the edge.</summary>
    public static Texture2D SoftPatch => _soft.Value;

    private static Texture2D PaintPatch()
    {
        var t = new Texture2D(PatchSize, PatchSize, "Soft shadow") { Repeat = false };
        float r = PatchSize * 0.5f;
        for (int y = 0; y < PatchSize; y++)
        {
            for (int x = 0; x < PatchSize; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float edge = Math.Clamp((1f - MathF.Sqrt((dx * dx) + (dy * dy))) / 0.55f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, edge * edge * (3f - (2f * edge))).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A stand-in's material: black through the soft patch, at <paramref name="opacity"/> in its middle.</summary>
    public static Material Material(float opacity, string name = "Shadow stand-in") => new(new Color(0f, 0f, 0f, opacity), name)
    {
        Texture = SoftPatch,
        RenderMode = RenderMode.Transparent,
        Unlit = true,
    };

    /// <summary>Gives a bicycle its patches: <paramref name="length"/> and <paramref name="width"/> in metres round its footprint.</summary>
    public static GroundShadow Attach(GameObject bicycle, float length, float width)
    {
        var holder = new GameObject("Shadow stand-in", bicycle.Transform);
        var shadow = holder.AddComponent<GroundShadow>();
        shadow.footprint = Patch(holder, "Under the bicycle", new Vector2(width, length), 0.7f);
        shadow.cast = Patch(holder, "Away from the sun", new Vector2(width * 1.1f, 1f), 0.5f);
        return shadow;
    }

    private static Transform Patch(GameObject holder, string name, Vector2 size, float opacity)
    {
        var go = new GameObject(name, holder.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Quad(size);
        renderer.SharedMaterial = Material(opacity);
        renderer.ShadowStandIn = true;
        renderer.CastShadows = false;
        return go.Transform;
    }

    /// <summary>A quad lying flat, facing up, <paramref name="size"/> across x and along z, centred on its origin.</summary>
    private static Mesh Quad(Vector2 size)
    {
        float x = size.X * 0.5f;
        float z = size.Y * 0.5f;
        var mesh = new Mesh("Shadow patch")
        {
            Vertices = [new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            UV = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            // Clockwise seen from above.
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
