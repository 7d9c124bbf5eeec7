/*
 * Appends simple solids to a mesh supplied by the caller and keeps no state, so calls can come in
 * any order and pile up in one mesh. Band makes the round pieces, and Blob stacks three of them
 * into a closed crown. Box and Roof each build a level frame from the forward direction, so the
 * same forward, width and depth line them up when Roof's top is the centre of the box's upper
 * face. Every face is handed over with a direction pointing out of the solid.
 */
using System.Numerics;
using Freewheel.Game.Race.Tracks.Geometry;

namespace Freewheel.Game.Content.Scenery;

/// <summary>Low-poly pieces of scenery added straight into a mesh, flat-shaded by vertex colour.</summary>
internal static class Shapes
{
    /// <summary>A ring-to-ring band (a trunk, a cone when the top radius is 0) around an upright axis at <paramref name="foot"/>.</summary>
    public static void Band(MeshData mesh, Vector3 foot, float y0, float r0, float y1, float r1, int sides, Vector4 colour, float turn = 0f)
    {
        for (int i = 0; i < sides; i++)
        {
            // Angle zero points along +Z. The last side ends a full turn after the first began,
            // which closes the ring.
            float a0 = turn + (i * MathF.Tau / sides);
            float a1 = turn + ((i + 1) * MathF.Tau / sides);
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var b0 = foot + (d0 * r0) + (Vector3.UnitY * y0);
            var b1 = foot + (d1 * r0) + (Vector3.UnitY * y0);
            var t0 = foot + (d0 * r1) + (Vector3.UnitY * y1);
            var t1 = foot + (d1 * r1) + (Vector3.UnitY * y1);
            // Leans upward where the band narrows and downward where it widens. It points away
            // from the axis only while y1 is above y0.
            var outward = Vector3.Normalize(((d0 + d1) * (y1 - y0)) + (Vector3.UnitY * (r0 - r1)));
            // At a top radius of zero t0 and t1 are the same point, so one triangle replaces a
            // quad with a collapsed edge.
            if (r1 <= 0f)
            {
                int a = mesh.Vertex(b0, outward, Vector2.Zero, colour);
                int b = mesh.Vertex(b1, outward, Vector2.UnitX, colour);
                int c = mesh.Vertex(t0, outward, Vector2.One, colour);
                mesh.Triangle(a, b, c, outward);
            }
            else
            {
                mesh.FlatQuad(b0, b1, t1, t0, outward, colour, Vector2.One);
            }
        }
    }

    /// <summary>A rough ball: two bands meeting at its widest ring, for broadleaf crowns.</summary>
    public static void Blob(MeshData mesh, Vector3 centre, float radius, float height, int sides, Vector4 colour, float turn)
    {
        var foot = centre - (Vector3.UnitY * (height * 0.5f));
        // Neighbouring bands share ring height, radius, sides and turn, or gaps would open. Radius
        // 2 and height 4 give radii 0.9, 2, 1.4 and 0 at heights 0, 1.4, 3 and 4.
        Band(mesh, foot, 0f, radius * 0.45f, height * 0.35f, radius, sides, colour * new Vector4(0.85f, 0.85f, 0.85f, 1f), turn);
        Band(mesh, foot, height * 0.35f, radius, height * 0.75f, radius * 0.7f, sides, colour, turn);
        Band(mesh, foot, height * 0.75f, radius * 0.7f, height, 0f, sides, colour * new Vector4(1.1f, 1.1f, 1.1f, 1f), turn);
    }

    /// <summary>A box standing on <paramref name="foot"/>, turned to face <paramref name="forward"/> (level); sides and top, no bottom.</summary>
    public static void Box(MeshData mesh, Vector3 foot, Vector3 forward, float width, float depth, float height, Vector4 colour, Vector2 texturePerMetre)
    {
        // Forward needs a horizontal part and depth must not be zero, or the divisions give NaN.
        var f = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * (depth * 0.5f);
        // Perpendicular to f and half the width long: width 4 and depth 10 give 5 × 0.4 = 2.
        var r = new Vector3(f.Z, 0f, -f.X) * (width / depth);
        var up = Vector3.UnitY * height;
        ReadOnlySpan<Vector3> corners = [foot - r - f, foot + r - f, foot + r + f, foot - r + f];
        for (int c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            var middle = ((a + b) * 0.5f) - foot;
            mesh.FlatQuad(a, b, b + up, a + up, middle, colour, new Vector2(Vector3.Distance(a, b) * texturePerMetre.X, height * texturePerMetre.Y));
        }
        mesh.FlatQuad(corners[0] + up, corners[1] + up, corners[2] + up, corners[3] + up, Vector3.UnitY, colour * new Vector4(0.9f, 0.9f, 0.9f, 1f), Vector2.Zero);
    }

    /// <summary>A pitched roof over a box's top: two slopes along <paramref name="forward"/> and two gable ends.</summary>
    public static void Roof(MeshData mesh, Vector3 top, Vector3 forward, float width, float depth, float rise, Vector4 colour)
    {
        // The extra 0.4 carries the roof past the walls on all four sides.
        var f = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * ((depth * 0.5f) + 0.4f);
        var r = new Vector3(f.Z, 0f, -f.X) / f.Length() * ((width * 0.5f) + 0.4f);
        var ridge = Vector3.UnitY * rise;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eaveA = top + (r * side) - f;
            var eaveB = top + (r * side) + f;
            // Both slopes use the same corner order, which winds opposite ways seen from outside,
            // so the outward argument tells them apart.
            mesh.FlatQuad(eaveA, eaveB, top + f + ridge, top - f + ridge, (r * side) + (ridge * 2f), colour, Vector2.One);
        }
        var wall = colour * new Vector4(1.2f, 1.15f, 1.1f, 1f);
        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            int a = mesh.Vertex(top - r + (f * end), f * end, Vector2.Zero, wall);
            int b = mesh.Vertex(top + r + (f * end), f * end, Vector2.UnitX, wall);
            int c = mesh.Vertex(top + ridge + (f * end), f * end, Vector2.One, wall);
            mesh.Triangle(a, b, c, f * end);
        }
    }
}
