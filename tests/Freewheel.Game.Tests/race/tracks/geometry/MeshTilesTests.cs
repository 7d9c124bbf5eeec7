/*
 * Checks MeshTiles.Split by undoing it: Merge joins the tiles again, and Corners turns the source
 * and the joined mesh into sorted lists that can be compared. Cell works out separately which
 * square of the X-Z plane a triangle's centre lies in, to show that a tile keeps to one square.
 * Small hand-made meshes cover the uncut, empty and edge-crossing cases, and the sizes that must
 * be refused.
 */
using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;

namespace Freewheel.Game.Tests.Race.Tracks.Geometry;

/// <summary>A track-long mesh cut into tiles the camera can leave out: nothing lost, nothing doubled, nothing moved.</summary>
public class MeshTilesTests
{
    public static TheoryData<string> Tracks => new(TrackLibrary.Names);

    /// <summary>Every triangle of a mesh as its three corners (position, normal, texture coordinate and colour).</summary>
    private static List<string> Corners(MeshData mesh)
    {
        var corners = new List<string>();
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            corners.Add(string.Join(" | ", Enumerable.Range(0, 3).Select(k =>
            {
                // Corners are written out by value because splitting renumbers the vertices. Their
                // order within the triangle is kept, so a flipped winding shows up as a
                // difference.
                int v = mesh.Triangles[t + k];
                return $"{mesh.Positions[v]} {mesh.Normals[v]} {mesh.Uvs[v]} {mesh.Colours[v]}";
            })));
        }
        // Splitting also reorders the triangles, hence the sort. Repeats are kept, so a doubled
        // triangle makes the lists differ.
        corners.Sort(StringComparer.Ordinal);
        return corners;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_tracks_road_and_scenery_keep_every_triangle_once_with_its_corners_each_in_the_tile_under_its_centre(string name)
    {
        var geometry = new TrackGeometry(TrackLibrary.Load(name).Layout!);

        foreach (var mesh in new[] { geometry.Road, geometry.Verges, geometry.Kerbs, geometry.Scenery.Trees })
        {
            var tiles = MeshTiles.Split(mesh);

            // Without this, a Split that handed the mesh back uncut would pass the comparison
            // below.
            Assert.True(tiles.Count > 1, $"{name}'s {mesh.Name} stays in one piece");
            Assert.Equal(Corners(mesh), Corners(Merge(tiles)));
            foreach (var tile in tiles)
            {
                // Only the vertices its own triangles use, each once.
                Assert.Equal(tile.Triangles.Distinct().Count(), tile.VertexCount);
                var cells = Enumerable.Range(0, tile.TriangleCount).Select(t => Cell(tile, t)).Distinct().ToList();
                Assert.Single(cells);
            }
        }
    }

    [Fact]
    public void A_mesh_within_one_tile_is_kept_as_it_is_and_an_empty_one_too()
    {
        var small = new MeshData("Small");
        small.FlatQuad(new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 9f), new Vector3(9f, 0f, 9f), new Vector3(9f, 0f, 1f), Vector3.UnitY, Vector4.One, Vector2.One);
        var empty = new MeshData("Empty");

        Assert.Same(small, Assert.Single(MeshTiles.Split(small)));
        Assert.Same(empty, Assert.Single(MeshTiles.Split(empty)));
    }

    [Fact]
    public void A_quad_across_a_tile_edge_goes_whole_to_each_triangles_tile_and_the_tiles_are_named_by_cell()
    {
        var mesh = new MeshData("Strip");
        // Two triangles, one centred west of x = 100 and one east of it.
        mesh.FlatQuad(new Vector3(60f, 0f, 10f), new Vector3(60f, 0f, 20f), new Vector3(150f, 0f, 20f), new Vector3(150f, 0f, 10f), Vector3.UnitY, Vector4.One, Vector2.One);

        var tiles = MeshTiles.Split(mesh);

        // Whichever diagonal cuts the quad, the centres lie at x = (60 + 60 + 150) / 3 = 90 and
        // (60 + 150 + 150) / 3 = 120, so in cells 0 and 1.
        Assert.Equal(["Strip 0,0", "Strip 1,0"], tiles.Select(t => t.Name));
        Assert.All(tiles, t => Assert.Equal(1, t.TriangleCount));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_tile_without_a_finite_size_above_zero_is_refused(float size)
    {
        // The mesh is empty, so the size must be checked before an empty mesh is handed back. NaN
        // fails every ordered comparison, which is why a plain test for zero or less would let it
        // through.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MeshTiles.Split(new MeshData("Any"), size));
        Assert.Contains("finite size above zero", error.Message);
    }

    private static (int, int) Cell(MeshData tile, int t)
    {
        // Here t counts triangles, so its corners start at index 3 * t. Floor matters west of
        // zero: with 100 m cells, x = -30 belongs to cell -1, while a bare cast would put it in
        // cell 0.
        var c = (tile.Positions[tile.Triangles[3 * t]] + tile.Positions[tile.Triangles[(3 * t) + 1]] + tile.Positions[tile.Triangles[(3 * t) + 2]]) / 3f;
        return ((int)MathF.Floor(c.X / MeshTiles.Size), (int)MathF.Floor(c.Z / MeshTiles.Size));
    }

    private static MeshData Merge(List<MeshData> tiles)
    {
        var all = new MeshData("All");
        foreach (var tile in tiles)
        {
            // Taken before the tile's vertices are added, since each tile numbers its own from 0:
            // after 40 vertices, the next tile's index 0 becomes 40.
            int first = all.VertexCount;
            for (int v = 0; v < tile.VertexCount; v++) all.Vertex(tile.Positions[v], tile.Normals[v], tile.Uvs[v], tile.Colours[v]);
            all.Triangles.AddRange(tile.Triangles.Select(i => first + i));
        }
        return all;
    }
}
