using System.Numerics;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics;

/// <summary>
/// A body's velocities during one substep's wheel or rolling-contact solve: the solver pushes on this copy many times over, and it is
/// written back to the Jitter body once.
/// </summary>
internal struct BodyState
{
    public Vector3 Velocity;
    public Vector3 Spin;
    public Vector3 Center;
    public Quaternion Rotation;
    public float InverseMass;

    // Rows of the inverse inertia in world space (zero rows about frozen axes).
    private Vector3 _row1;
    private Vector3 _row2;
    private Vector3 _row3;

    public static BodyState Of(RigidBody body, float mass)
    {
        ref var data = ref body.Data;
        var m = data.InverseInertiaWorld;
        return new BodyState
        {
            Velocity = data.Velocity.ToNumerics(),
            Spin = data.AngularVelocity.ToNumerics(),
            Center = data.Position.ToNumerics(),
            Rotation = body.Orientation.ToNumerics(),
            InverseMass = 1f / mass,
            _row1 = new Vector3(m.M11, m.M12, m.M13),
            _row2 = new Vector3(m.M21, m.M22, m.M23),
            _row3 = new Vector3(m.M31, m.M32, m.M33),
        };
    }

    public readonly Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(Spin, point - Center);

    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        Velocity += impulse * InverseMass;
        Spin += InverseInertia(Vector3.Cross(point - Center, impulse));
    }

    /// <summary>The mass a push along <paramref name="direction"/> at <paramref name="point"/> feels.</summary>
    public readonly float EffectiveMass(Vector3 point, Vector3 direction)
    {
        var r = Vector3.Cross(point - Center, direction);
        return 1f / (InverseMass + Vector3.Dot(r, InverseInertia(r)));
    }

    private readonly Vector3 InverseInertia(Vector3 v) => new(Vector3.Dot(_row1, v), Vector3.Dot(_row2, v), Vector3.Dot(_row3, v));
}
