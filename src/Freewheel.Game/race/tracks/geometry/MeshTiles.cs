namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// Cuts a track-long mesh into square tiles on the ground, each triangle going to the tile under its centre, so the
/// camera can leave out the tiles behind it or past the draw distance: drawn whole, a mesh that goes round the track
/// is always partly in view and every triangle of it is sent to the driver every frame.
/// </summary>
public static class MeshTiles
{
    /// <summary>The side of a tile in metres: a few dozen tiles a track, each still a good share of a draw.</summary>
    public const float Size = 100f;

    /// <summary>The tiles of <paramref name="mesh"/>, west to east then south to north; one tile when it fits in one.</summary>
    public static List<MeshData> Split(MeshData mesh, float size = Size)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!(size > 0f) || !float.IsFinite(size)) throw new ArgumentOutOfRangeException(nameof(size), size, "A tile needs a finite size above zero.");
        var triangles = mesh.Triangles;
        var positions = mesh.Positions;
        var byTile = new SortedDictionary<(int Z, int X), List<int>>();
        for (int t = 0; t < triangles.Count; t += 3)
        {
            var centre = (positions[triangles[t]] + positions[triangles[t + 1]] + positions[triangles[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(centre.Z / size), (int)MathF.Floor(centre.X / size));
            if (!byTile.TryGetValue(key, out var list)) byTile[key] = list = [];
            list.Add(t);
        }
        if (byTile.Count <= 1) return [mesh];
        var tiles = new List<MeshData>(byTile.Count);
        var map = new int[mesh.VertexCount];
        Array.Fill(map, -1);
        foreach (var ((z, x), list) in byTile)
        {
            var tile = new MeshData($"{mesh.Name} {x},{z}");
            foreach (int t in list)
            {
                for (int k = 0; k < 3; k++) tile.Triangles.Add(Copy(mesh, tile, map, triangles[t + k]));
            }
            // The next tile numbers its vertices afresh.
            foreach (int t in list)
            {
                for (int k = 0; k < 3; k++) map[triangles[t + k]] = -1;
            }
            tiles.Add(tile);
        }
        return tiles;
    }

    private static int Copy(MeshData from, MeshData to, int[] map, int vertex)
    {
        if (map[vertex] >= 0) return map[vertex];
        return map[vertex] = to.Vertex(from.Positions[vertex], from.Normals[vertex], from.Uvs[vertex], from.Colours[vertex]);
    }
}
