using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Route;

/// <summary>
/// The track's route: a closed Catmull–Rom curve through the path nodes, measured along the straight lines
/// between them. Sits on the race controller's path container; positions are fixed when it is created.
/// </summary>
public class WaypointCircuit : Behaviour
{
    public WaypointList waypointList = new();

    /// <summary>Cumulative straight distance at each node from node 0; the extra last entry is the closed loop.</summary>
    public float[] distances = [];

    public int numPoints;

    /// <summary>Node positions; the extra last entry repeats node 0.</summary>
    public Vector3[] points = [];

    public bool showPath = true;
    public float pathSmoothness = 100;

    /// <summary>The loop's length in metres.</summary>
    public float Length { get; private set; }

    protected override void OnCreated()
    {
        waypointList.circuit = this;
        waypointList.items = waypointList.items.Length == 0 ? Descendants(GameObject) : WithoutMissing(waypointList.items);
        if (waypointList.items.Length < 2)
        {
            Log.Error($"The route '{Name}' needs at least 2 path nodes; it has {waypointList.items.Length}.");
            return;
        }
        CachePositionsAndDistances();
    }

    /// <summary>Measures the route through the nodes as they stand now.</summary>
    public void CachePositionsAndDistances()
    {
        var items = waypointList.items;
        int n = items.Length;
        points = new Vector3[n + 1];
        distances = new float[n + 1];
        float sum = 0f;
        for (int k = 0; k <= n; k++)
        {
            var node = items[k % n];
            points[k] = node.Transform.Position;
            if (k > 0) sum += Vector3.Distance(points[k - 1], points[k]);
            distances[k] = sum;
        }
        numPoints = n;
        Length = sum;
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        var position = GetRoutePosition(dist);
        var ahead = GetRoutePosition(dist + 0.1f);
        return new RoutePoint(position, Vectors.NormalizedOrZero(ahead - position));
    }

    /// <summary>The point <paramref name="dist"/> metres along the route from node 0, any number of laps on or back.</summary>
    public Vector3 GetRoutePosition(float dist)
    {
        if (numPoints < 2) return points.Length > 0 ? points[0] : Transform.Position;
        if (Length == 0f) Length = distances[^1];
        if (Length <= 0f) return points[0];

        dist = GameMath.Repeat(dist, Length);
        int point = 0;
        while (point < numPoints && distances[point] < dist) point++;

        int p0n = (point - 2 + numPoints) % numPoints;
        int p1n = (point - 1 + numPoints) % numPoints;
        int p2n = point;
        int p3n = (point + 1) % numPoints;
        float i = GameMath.InverseLerp(distances[p1n], distances[p2n], dist);
        return CatmullRom(points[p0n], points[p1n], points[p2n], points[p3n], i);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float i) =>
        0.5f * ((2f * p1) + ((p2 - p0) * i) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * i * i) + (((3f * p1) - p0 - (3f * p2) + p3) * i * i * i));

    private GameObject[] WithoutMissing(GameObject[] items)
    {
        var kept = new List<GameObject>(items.Length);
        for (int k = 0; k < items.Length; k++)
        {
            if (items[k]) kept.Add(items[k]);
            else Log.Error($"Path node {k} of the route '{Name}' is missing; the route leaves it out.");
        }
        return [.. kept];
    }

    private static GameObject[] Descendants(GameObject root)
    {
        var found = new List<Transform>();
        root.Transform.GetDescendants(found);
        var nodes = new GameObject[found.Count];
        for (int k = 0; k < nodes.Length; k++) nodes[k] = found[k].GameObject;
        return nodes;
    }
}
