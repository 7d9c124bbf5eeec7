using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Physics.Bodies;

public sealed partial class Rigidbody
{
    // What forces have asked for since the last step, applied as velocity changes just before the world steps
    // (so a force added in a physics-step hook acts in that same step).
    [NonSerialized] private Vector3 _pendingImpulse;
    [NonSerialized] private Vector3 _pendingVelocityChange;
    [NonSerialized] private Vector3 _pendingAngularImpulse;
    [NonSerialized] private Vector3 _pendingSpinChange;

    /// <summary>Pushes the body at its centre of mass along a world direction.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingImpulse += force * StepSeconds;
                break;
            case ForceMode.Impulse:
                _pendingImpulse += force;
                break;
            case ForceMode.Acceleration:
                _pendingVelocityChange += force * StepSeconds;
                break;
            default:
                _pendingVelocityChange += force;
                break;
        }
    }

    /// <summary><see cref="AddForce"/> with the force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Turns the body about a world axis (axis times strength).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(torque, "torque")) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAngularImpulse += torque * StepSeconds;
                break;
            case ForceMode.Impulse:
                _pendingAngularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                _pendingSpinChange += torque * StepSeconds;
                break;
            default:
                _pendingSpinChange += torque;
                break;
        }
    }

    /// <summary><see cref="AddTorque"/> with the axis given in the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Pushes the body at a world point: the push off the centre of mass also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force, "force") || !Accepts(position, "force position")) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    private bool Accepts(Vector3 value, string what)
    {
        if (value.IsFinite()) return true;
        Report(Problem.BadForce, $"a {what} of {value} is not finite; it is ignored");
        return false;
    }

    private static float StepSeconds => Engine.Current.Clock.FixedDeltaTime;

    private void ClearPending()
    {
        _pendingImpulse = default;
        _pendingVelocityChange = default;
        _pendingAngularImpulse = default;
        _pendingSpinChange = default;
    }
}
