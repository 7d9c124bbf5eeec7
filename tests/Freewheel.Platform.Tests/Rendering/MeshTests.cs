/*
 * Checks what Mesh reports about itself: why it can't be drawn, when its version changes and which
 * way recalculated normals point. The tests start from the same valid single triangle and alter
 * it.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Tests.Rendering;

public class MeshTests
{
    private static Mesh Triangle() => new()
    {
        Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
        Triangles = [0, 1, 2],
    };

    /// <summary>
    /// Each row breaks one thing in a fresh triangle and gives a fragment of the message expected.
    /// With three vertices the valid indices are 0 to 2, so 3 is the first one out of range.
    /// </summary>
    public static TheoryData<string, Action<Mesh>, string> Broken => new()
    {
        { "normals", m => m.Normals = [Vector3.UnitY], "1 normals for 3 vertices" },
        { "uv", m => m.UV = new Vector2[4], "4 texture coordinates" },
        { "colours", m => m.Colors = new Color32[2], "2 colours" },
        { "index", m => m.Triangles = [0, 1, 3], "refers to vertex 3 of 3" },
        { "threes", m => m.Triangles = [0, 1], "not a multiple of 3" },
        { "second sub-mesh", m => m.SetTriangles([0, 1, 9], 1), "sub-mesh 1 refers to vertex 9" },
        { "nan", m => m.Vertices = [Vector3.Zero, new Vector3(float.NaN, 0f, 0f), Vector3.UnitX], "not a finite number" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_mesh_that_cannot_be_drawn_says_why(string _, Action<Mesh> breakIt, string reason)
    {
        var mesh = Triangle();
        // Finding no problem beforehand proves that the reported one comes from the change.
        Assert.Null(mesh.FindProblem());
        breakIt(mesh);
        Assert.Contains(reason, mesh.FindProblem(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_change_bumps_the_version_so_the_renderer_uploads_again()
    {
        var mesh = Triangle();
        int v = mesh.Version;
        // Writing into the array goes unseen by the mesh, so the version stays the same until
        // MarkChanged is called. Code that edits vertices in place must make that call.
        mesh.Vertices[0] = new Vector3(0f, 0f, 1f);
        Assert.Equal(v, mesh.Version);
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
        v = mesh.Version;
        // Setting sub-mesh 2 on a mesh that has only sub-mesh 0 also creates an empty sub-mesh 1
        // between them.
        mesh.SetTriangles([2, 1, 0], 2);
        Assert.True(mesh.Version > v);
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Empty(mesh.GetTriangles(1));
    }

    [Fact]
    public void Recalculated_normals_point_out_of_clockwise_faces()
    {
        // The edges are +y and +x, and their cross product is (0, 0, -1), the normal expected
        // below.
        var mesh = Triangle();
        mesh.RecalculateNormals();
        // Seen from -z (looking along +z) the corners 0, 1, 2 go round clockwise.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals![0]);
    }
}
