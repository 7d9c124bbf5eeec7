/*
 * Checks that a path's child nodes become a closed loop that answers with a position or a facing
 * for a distance ridden. Square builds a four-node path whose sums can be done by hand; the tests
 * read its measurements or ask it for points, and the last one builds a path too short to be a
 * route.
 */
using System.Numerics;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Race.Route;

public class WaypointCircuitTests
{
    private readonly GameTestWorld _world = new();

    /// <summary>A 10 m square ridden 0 → 1 → 2 → 3 → 0: every side 10 m, the loop 40 m.</summary>
    private WaypointCircuit Square()
    {
        var path = new GameObject("Path");
        Vector3[] corners = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        foreach (var corner in corners) new GameObject("Node", path.Transform).Transform.Position = corner;
        // The component goes on last: the one-node test finds its error logged straight after this
        // call, so the nodes must be in place by then.
        return path.AddComponent<WaypointCircuit>();
    }

    [Fact]
    public void The_route_is_measured_by_the_straight_lines_between_nodes_and_closes_the_loop()
    {
        var circuit = Square();
        Assert.Equal([0f, 10f, 20f, 30f, 40f], circuit.distances);
        Assert.Equal(40f, circuit.Length);
        Assert.Equal(4, circuit.numPoints);
        // numPoints counts the four nodes, while points repeats node 0 at index 4 to close the
        // loop.
        Assert.Equal(circuit.points[0], circuit.points[4]);
    }

    /// <summary>
    /// Halfway along a side the curve is (9(b + c) - a - d) / 16. At 15 m that gives x = 9 * 20 /
    /// 16 = 11.25 and z = (9 * 10 - 10) / 16 = 5. On the 40 m loop, 45 and -35 both wrap to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(30f, 0f, 10f)]
    // Halfway along a side the curve bows out: the Catmull–Rom point of nodes 3, 0, 1, 2 at 0.5.
    [InlineData(5f, 5f, -1.25f)]
    [InlineData(45f, 5f, -1.25f)]
    [InlineData(-35f, 5f, -1.25f)]
    [InlineData(40f, 0f, 0f)]
    [InlineData(15f, 11.25f, 5f)]
    public void Positions_follow_the_curve_through_the_nodes_and_wrap_round_the_loop(float distance, float x, float z)
    {
        var position = Square().GetRoutePosition(distance);
        Assert.Equal(x, position.X, 4);
        Assert.Equal(0f, position.Y, 4);
        Assert.Equal(z, position.Z, 4);
    }

    [Fact]
    public void A_route_point_faces_the_way_the_route_runs()
    {
        var point = Square().GetRoutePoint(5f);
        Assert.Equal(1f, point.direction.Length(), 4);
        Assert.True(point.direction.X > 0.99f, $"direction {point.direction}");
    }

    [Fact]
    public void A_route_with_one_node_says_so_and_stays_at_that_node()
    {
        var path = new GameObject("Path");
        new GameObject("Only node", path.Transform).Transform.Position = new Vector3(3, 0, 4);
        var circuit = path.AddComponent<WaypointCircuit>();

        Assert.True(Log.Contains("The route 'Path' needs at least 2 path nodes; it has 1.", LogLevel.Error));
        Assert.Equal(path.Transform.Position, circuit.GetRoutePosition(12f));
    }
}
