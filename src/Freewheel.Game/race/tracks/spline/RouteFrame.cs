using System.Numerics;

namespace Freewheel.Game.Race.Tracks.Spline;

/// <summary>
/// The road at one distance along the lap: the centre of its surface, its axes (right and up tilted by
/// the banking), width, banking in degrees (positive lowers the right edge) and the signed curvature of
/// the centre line seen from above (1/m, positive in a right-hand bend).
/// </summary>
public readonly record struct RouteFrame(
    float Distance,
    Vector3 Position,
    Vector3 Forward,
    Vector3 Right,
    Vector3 Up,
    float Width,
    float Banking,
    float Curvature)
{
    /// <summary>A point on the road's surface plane, <paramref name="lateral"/> metres right of the centre (negative: left).</summary>
    public Vector3 Across(float lateral, float height = 0f) => Position + (Right * lateral) + (Up * height);

    /// <summary>The radius of the bend here; infinite on a straight.</summary>
    public float Radius => MathF.Abs(Curvature) < 1e-6f ? float.PositiveInfinity : 1f / MathF.Abs(Curvature);

    /// <summary>The forward axis kept level: the heading alone.</summary>
    public Vector3 LevelForward => Vector3.Normalize(new Vector3(Forward.X, 0f, Forward.Z));

    /// <summary>The right axis kept level, for things beside the road that stand upright.</summary>
    public Vector3 LevelRight => new(LevelForward.Z, 0f, -LevelForward.X);
}

/// <summary>Where a point lies relative to the road: distance along the lap, metres right of the centre, height above the surface.</summary>
public readonly record struct RoutePosition(float Distance, float Lateral, float Height);
