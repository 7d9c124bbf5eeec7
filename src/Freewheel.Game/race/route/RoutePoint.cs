using System.Numerics;

namespace Freewheel.Game.Race.Route;

/// <summary>A place on the route and the way the route runs there (a unit vector).</summary>
public readonly record struct RoutePoint(Vector3 position, Vector3 direction);
