using System.Numerics;

namespace Freewheel.Game.Race.Tracks.Layout;

public readonly record struct Pose(Vector3 Position, Quaternion Rotation);

/// <summary>A box volume: its centre, rotation and full size along its own axes (x across the road, z along it).</summary>
public readonly record struct TriggerBox(Vector3 Centre, Quaternion Rotation, Vector3 Size)
{
    /// <summary>Whether a world point lies inside the box.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.Inverse(Rotation));
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
