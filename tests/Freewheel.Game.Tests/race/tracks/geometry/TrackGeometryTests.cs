using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;

namespace Freewheel.Game.Tests.Race.Tracks.Geometry;

/// <summary>The meshes made from the game's track files: closed, under the racers' wheels, and within budget.</summary>
public class TrackGeometryTests
{
    public static TheoryData<string> Tracks => new(TrackLibrary.Names);

    private static (TrackLayout Layout, TrackGeometry Geometry) Build(string name)
    {
        var layout = TrackLibrary.Load(name).Layout!;
        return (layout, new TrackGeometry(layout));
    }

    /// <summary>The height of the first triangle of <paramref name="mesh"/> straight below or above a point, or null.</summary>
    private static float? HeightBelow(MeshData mesh, Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Triangles[t]];
            var b = mesh.Positions[mesh.Triangles[t + 1]];
            var c = mesh.Positions[mesh.Triangles[t + 2]];
            var v0 = new Vector2(b.X - a.X, b.Z - a.Z);
            var v1 = new Vector2(c.X - a.X, c.Z - a.Z);
            var v2 = p - new Vector2(a.X, a.Z);
            float den = (v0.X * v1.Y) - (v1.X * v0.Y);
            if (MathF.Abs(den) < 1e-9f) continue;
            float u = ((v2.X * v1.Y) - (v1.X * v2.Y)) / den;
            float v = ((v0.X * v2.Y) - (v2.X * v0.Y)) / den;
            if (u < -1e-4f || v < -1e-4f || u + v > 1.0001f) continue;
            return a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y));
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_builds_within_the_triangle_budget(string name)
    {
        var geometry = new TrackGeometry(TrackLibrary.Load(name).Layout!);

        Assert.InRange(geometry.DrawnTriangles, 30_000, 80_000);
        Assert.True(geometry.Scenery.Trees.TriangleCount > 0 && geometry.Scenery.Stands.TriangleCount > 0 && geometry.Scenery.Buildings.TriangleCount > 0);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_grid_and_path_nodes_stand_on_the_road_mesh_which_closes_round_the_lap(string name)
    {
        var (layout, geometry) = Build(name);

        foreach (var (pose, what) in layout.GridSlots.Select((p, i) => (p, $"grid slot {i + 1}")).Concat(layout.PathNodes.Select((p, i) => (p, $"path node {i}"))))
        {
            var road = HeightBelow(geometry.Road, pose.Position);
            Assert.True(road is not null, $"{what} is off the road mesh");
            Assert.InRange(pose.Position.Y - road!.Value, -0.05f, 0.05f);
        }
        // The last ring of the road repeats the first: no gap at the line.
        var positions = geometry.Road.Positions;
        Assert.Equal(positions[0], positions[^2]);
        Assert.Equal(positions[1], positions[^1]);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_terrain_stays_below_the_road_and_verges(string name)
    {
        var (layout, geometry) = Build(name);
        var terrain = geometry.Terrain;

        // The terrain is a grid, so look each point up in its cell rather than in every triangle.
        var origin = terrain.Positions[0];
        int columns = terrain.Positions.FindIndex(p => p.Z != origin.Z);
        float TerrainAt(Vector3 p)
        {
            int c = (int)((p.X - origin.X) / TerrainBuilder.CellSize);
            int r = (int)((p.Z - origin.Z) / TerrainBuilder.CellSize);
            var cell = new MeshData("cell");
            foreach (int i in new[] { (r * columns) + c, (r * columns) + c + 1, ((r + 1) * columns) + c, ((r + 1) * columns) + c + 1 }) cell.Positions.Add(terrain.Positions[i]);
            cell.Triangles.AddRange([0, 2, 3, 0, 3, 1]);
            return HeightBelow(cell, p)!.Value;
        }

        foreach (var mesh in new[] { geometry.Road, geometry.Verges })
        {
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.Positions[i];
                // Embankment feet are meant to sink into the ground.
                if (mesh == geometry.Verges && mesh.Uvs[i].X > 0f && mesh.Normals[i].Y < 0.99f) continue;
                Assert.True(TerrainAt(p) < p.Y - 0.05f, $"the terrain comes through the {mesh.Name} at ({p.X:0}, {p.Z:0})");
            }
        }
        // Between the edges too: the raised half of a banked bend lies well above its lower edge.
        foreach (var f in layout.Line.Samples)
        {
            float reach = (f.Width * 0.5f) + layout.Track.VergeWidth;
            for (float lateral = -reach; lateral <= reach; lateral += reach / 4f)
            {
                var p = f.Across(lateral);
                Assert.True(TerrainAt(p) < p.Y - 0.05f, $"the terrain comes through the road {lateral:0.0} m from its centre at {f.Distance:0} m");
            }
        }
    }
}
