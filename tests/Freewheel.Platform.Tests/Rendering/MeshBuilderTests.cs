/*
 * Checks the geometry that MeshBuilder produces: winding, normals, bounds, texture coordinates and
 * merging. Make turns a shape's name into a mesh, and the two theories run over those names while
 * the facts build special cases directly. The winding rule throughout is that the cross product of
 * a triangle's edges, (b - a) x (c - a), points out of its visible side. One theory compares that
 * direction with the stored normals, the other with the way out of the solid, since a shape turned
 * inside out together with its normals would pass the first.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// A square of 10 m sides. The first corner is not repeated at the end; closing the path is
    /// left to the builder.
    /// </summary>
    private static readonly Vector3[] _loop = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    public static TheoryData<string> Shapes => ["box", "plane", "cylinder", "cone", "sphere", "capsule", "torus", "ribbon", "extrusion", "merge"];

    /// <summary>
    /// A name that matches no other case falls through to the merge, so a misspelt shape would
    /// quietly test that instead. The merge includes a part mirrored in x, whose winding has to be
    /// turned round to pass.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "plane" => MeshBuilder.Plane(10f, 6f, 5, 3),
        "cylinder" => MeshBuilder.Cylinder(1f, 2f, 12),
        "cone" => MeshBuilder.Cone(1f, 2f, 12),
        "sphere" => MeshBuilder.Sphere(1f, 12, 8),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 12, 4),
        "torus" => MeshBuilder.Torus(2f, 0.5f, 16, 8),
        "ribbon" => MeshBuilder.Ribbon(_loop, 2f, closed: true),
        "extrusion" => MeshBuilder.Extrude([new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)], _loop, closedProfile: true, closedPath: true),
        _ => MeshBuilder.Merge([new MeshPart(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateTranslation(3f, 0f, 0f)), new MeshPart(MeshBuilder.Sphere(1f, 8, 6), Matrix4x4.CreateScale(-1f, 1f, 1f))]),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_drawable_and_its_triangles_wind_clockwise_round_their_normals(string shape)
    {
        var mesh = Make(shape);
        Assert.Null(mesh.FindProblem());
        Assert.True(mesh.TriangleCount > 0);
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            var cross = Vector3.Cross(mesh.Vertices[tris[t + 1]] - a, mesh.Vertices[tris[t + 2]] - a);
            // The sum of the corner normals is enough, as only the sign of the dot product counts.
            // A triangle without area has a zero cross product and fails too.
            var normal = mesh.Normals![tris[t]] + mesh.Normals[tris[t + 1]] + mesh.Normals[tris[t + 2]];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{shape}: triangle {t / 3} winds against its normals.");
        }
        foreach (var n in mesh.Normals!) Assert.Equal(1f, n.Length(), 3);
        // The small tolerance lets vertices on the very edge of the box pass despite rounding.
        foreach (var v in mesh.Vertices) Assert.True(mesh.Bounds.Contains(v) || mesh.Bounds.DistanceTo(v) < 1e-4f);
    }

    /// <summary>
    /// The test takes the direction from the box's centre to the triangle's middle as outward,
    /// which holds for these convex shapes. A torus can't join them: the faces round its hole point
    /// towards the centre.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Closed_solids_face_outward(string shape)
    {
        var mesh = Make(shape);
        var center = mesh.Bounds.Center;
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            var b = mesh.Vertices[tris[t + 1]];
            var c = mesh.Vertices[tris[t + 2]];
            var outward = ((a + b + c) / 3f) - center;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"{shape}: triangle {t / 3} faces inward.");
        }
    }

    [Fact]
    public void A_ribbon_lies_flat_facing_up_at_its_width_either_side_of_the_path()
    {
        Vector3[] path = [new(0f, 0f, 0f), new(0f, 0f, 5f), new(0f, 0f, 10f)];
        var road = MeshBuilder.Ribbon(path, 8f, textureLength: 4f);
        // Extents are half sizes: 8 m of width gives 4 in x, and 10 m of path gives 5 in z.
        Approx.Equal(new Vector3(4f, 0f, 5f), road.Bounds.Extents);
        foreach (var n in road.Normals!) Approx.Equal(Vector3.UnitY, n);
        // Walking forward along +z, the left edge is at -x and the texture's v counts metres / 4.
        Approx.Equal(new Vector3(-4f, 0f, 0f), road.Vertices[0]);
        // The path is 10 m long and the texture repeats every 4 m, so v ends at 10 / 4 = 2.5.
        Assert.Equal(2.5f, road.UV![^1].Y, 4);
    }

    [Fact]
    public void A_closed_path_joins_its_last_point_back_to_the_first()
    {
        var open = MeshBuilder.Ribbon(_loop, 2f, closed: false);
        var closed = MeshBuilder.Ribbon(_loop, 2f, closed: true);
        // The closing stretch from the fourth corner to the first adds one quad, which is two
        // triangles.
        Assert.Equal(open.TriangleCount + 2, closed.TriangleCount);
        // Vertices come in pairs, left edge first, so the second from the end is the left edge of
        // the closing row. It lies on the first vertex but is a separate one.
        Approx.Equal(closed.Vertices[0], closed.Vertices[^2]);
    }

    [Fact]
    public void An_open_profile_faces_to_the_left_of_the_way_it_is_walked()
    {
        Vector3[] path = [new(0f, 0f, 0f), new(0f, 0f, 4f)];
        // With the path along +z, walking the profile from x = -1 to x = 1 has +y on its left; the
        // reverse walk has -y. Swapping the order of profile points therefore flips the surface.
        var upward = MeshBuilder.Extrude([new(-1f, 0f), new(1f, 0f)], path, closedProfile: false, closedPath: false);
        var downward = MeshBuilder.Extrude([new(1f, 0f), new(-1f, 0f)], path, closedProfile: false, closedPath: false);
        Approx.Equal(Vector3.UnitY, upward.Normals![0]);
        Approx.Equal(-Vector3.UnitY, downward.Normals![0]);
    }

    [Fact]
    public void Merging_places_parts_paints_them_and_keeps_mirrored_parts_facing_out()
    {
        var red = new Color(1f, 0f, 0f);
        // Row vectors apply the left matrix first, so the second box is mirrored and stretched to
        // 2 m, then moved to span x from -6 to -4. The other order would scale the translation as
        // well and put it at x = 10.
        var merged = MeshBuilder.Merge(
        [
            new MeshPart(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateTranslation(5f, 0f, 0f), Color: red),
            new MeshPart(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(-5f, 0f, 0f), SubMesh: 1),
        ]);
        Assert.Equal(2, merged.SubMeshCount);
        Approx.Equal(new Vector3(-6f, -0.5f, -0.5f), merged.Bounds.Min);
        Approx.Equal(new Vector3(5.5f, 0.5f, 0.5f), merged.Bounds.Max);
        Assert.Equal(red.ToColor32(), merged.Colors![0]);
        // The second part has no colour of its own, so it is filled with white once another part
        // brings colours.
        Assert.Equal(Color32.White, merged.Colors[^1]);

        // Mirroring reverses a triangle's winding, so the merge has to swap corners for such
        // parts. The indices returned for the sub-mesh point into the merged vertex list.
        var mirrored = merged.GetTriangles(1);
        var center = new Vector3(-5f, 0f, 0f);
        for (int t = 0; t < mirrored.Length; t += 3)
        {
            var a = merged.Vertices[mirrored[t]];
            var b = merged.Vertices[mirrored[t + 1]];
            var c = merged.Vertices[mirrored[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), ((a + b + c) / 3f) - center) > 0f);
        }
    }
}
