/*
 * Assembles a drivable four-wheeled car from physics parts for the wheel tests. The constructor
 * creates the body with its box and Rigidbody, then hangs four child objects with a WheelCollider
 * under it. Tests then apply torque, brakes and steering through the helpers, which only set wheel
 * properties; motion comes from stepping the world elsewhere.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Platform.Tests.Support;

/// <summary>
/// A four-wheeled test body: a 2 × 0.5 × 4 m box of 1000 kg with wheels of radius 0.35 m under its corners
/// (mounted 0.25 m below its centre, 1.5 m ahead and behind, 0.8 m to each side), 0.3 m of travel.
/// </summary>
internal sealed class TestCar
{
    public const float Mass = 1000f;
    public const float WheelRadius = 0.35f;
    public const float Travel = 0.3f;
    /// <summary>
    /// Half of the box height of 0.5, so the wheels are mounted level with the bottom face.
    /// </summary>
    public const float MountBelowCenter = 0.25f;
    /// <summary>
    /// The distance between the axles mounted at z = 1.5 and z = -1.5. The constructor writes those
    /// offsets out itself, so change them together.
    /// </summary>
    public const float Wheelbase = 3f;

    public TestCar(Vector3 position, float spring = 35000f, float damper = 4500f, float relaxedAt = 1f)
    {
        Body = new GameObject("car");
        Body.Transform.Position = position;
        Body.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 4f);
        Rigidbody = Body.AddComponent<Rigidbody>();
        Rigidbody.Mass = Mass;
        // The body must exist by now, because Wheel parents each new object to its transform.
        // Front wheels have positive z and left wheels negative x.
        FrontLeft = Wheel("front left", new Vector3(-0.8f, -MountBelowCenter, 1.5f), spring, damper, relaxedAt);
        FrontRight = Wheel("front right", new Vector3(0.8f, -MountBelowCenter, 1.5f), spring, damper, relaxedAt);
        RearLeft = Wheel("rear left", new Vector3(-0.8f, -MountBelowCenter, -1.5f), spring, damper, relaxedAt);
        RearRight = Wheel("rear right", new Vector3(0.8f, -MountBelowCenter, -1.5f), spring, damper, relaxedAt);
    }

    public GameObject Body { get; }

    public Rigidbody Rigidbody { get; }

    public WheelCollider FrontLeft { get; }

    public WheelCollider FrontRight { get; }

    public WheelCollider RearLeft { get; }

    public WheelCollider RearRight { get; }

    public IEnumerable<WheelCollider> Wheels => [FrontLeft, FrontRight, RearLeft, RearRight];

    /// <summary>
    /// Length of the whole velocity, so it is never negative and also counts falling or sliding
    /// sideways.
    /// </summary>
    public float Speed => Rigidbody.Velocity.Length();

    /// <summary>
    /// Rear-wheel drive: each rear wheel gets the full value, so passing 200 applies 400 in total.
    /// </summary>
    public void Drive(float motorTorque)
    {
        RearLeft.MotorTorque = motorTorque;
        RearRight.MotorTorque = motorTorque;
    }

    public void Brake(float brakeTorque)
    {
        foreach (var w in Wheels) w.BrakeTorque = brakeTorque;
    }

    /// <summary>
    /// Both front wheels take the same angle, with no correction for the inner and outer wheel.
    /// </summary>
    public void Steer(float degrees)
    {
        FrontLeft.SteerAngle = degrees;
        FrontRight.SteerAngle = degrees;
    }

    private WheelCollider Wheel(string name, Vector3 local, float spring, float damper, float relaxedAt)
    {
        var go = new GameObject(name, Body.Transform);
        // Local to the body, so the wheels follow wherever the car is placed or turned.
        go.Transform.LocalPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = Travel;
        wheel.SuspensionSpring = new JointSpring(spring, damper, relaxedAt);
        wheel.Mass = 20f;
        return wheel;
    }
}
