using System.Numerics;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>Where a collider's object sits in the frame of the Jitter body that carries its shapes, and its world scale.</summary>
internal readonly record struct ShapeFrame(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly ShapeFrame Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Close enough that the shapes need not move (guards against rounding noise from the transforms).</summary>
    public bool Near(in ShapeFrame other) =>
        Vector3.DistanceSquared(Position, other.Position) < 1e-10f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f
        && Vector3.DistanceSquared(Scale, other.Scale) < 1e-10f;

    public bool SameScale(in ShapeFrame other) => Vector3.DistanceSquared(Scale, other.Scale) < 1e-10f;
}
