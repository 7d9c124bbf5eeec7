using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class JointedBicycleTests
{
    private const float WheelRadius = 0.35f;
    private const float Axle = 0.55f;
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// A frame of 15 kg that cannot roll, with two 2 kg wheels each tied to it by a configurable joint that lets the
    /// wheel spin about its x axis only: the three-body bicycle of the race.
    /// </summary>
    private static (Rigidbody Frame, Rigidbody Front, Rigidbody Rear) Build(Vector3 position)
    {
        var frame = PhysicsScene.Box("frame", position + new Vector3(0f, 0.25f, 0f), new Vector3(0.2f, 0.4f, 1.2f), mass: 15f);
        frame.Constraints = RigidbodyConstraints.FreezeRotationZ;
        return (frame, Wheel("front", frame, position + new Vector3(0f, 0f, Axle)), Wheel("rear", frame, position - new Vector3(0f, 0f, Axle)));
    }

    private static Rigidbody Wheel(string name, Rigidbody frame, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = WheelRadius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.MaxAngularVelocity = float.PositiveInfinity;
        var joint = go.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = frame;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Free;
        return body;
    }

    [Fact]
    public void A_jointed_two_wheeler_stays_together_at_20_metres_a_second_over_bumps()
    {
        var road = new GameObject("road").AddComponent<MeshCollider>();
        // Flat for the first 10 m, then bumps of up to 3 cm every 6 m, uneven across the road.
        road.Mesh = PhysicsScene.GridMesh(100, 200f, (x, z) => z > -70f ? 0.02f * MathF.Sin(z) * (1f + 0.5f * MathF.Cos(x)) : 0f);
        road.Transform.Position = new Vector3(0f, 0f, 80f);
        var (frame, front, rear) = Build(new Vector3(0f, WheelRadius + 0.01f, 0f));
        _scene.Seconds(0.5f);
        foreach (var body in new[] { frame, front, rear }) body.Velocity = new Vector3(0f, 0f, 20f);
        foreach (var wheel in new[] { front, rear }) wheel.AngularVelocity = new Vector3(20f / WheelRadius, 0f, 0f);

        for (int i = 0; i < 200; i++)
        {
            _scene.Steps(1);
            foreach (var (wheel, offset) in new[] { (front, Axle), (rear, -Axle) })
            {
                var axle = frame.Transform.TransformPoint(new Vector3(0f, -0.25f, offset));
                Assert.True(Vector3.Distance(axle, wheel.Position) < 0.02f, $"step {i}: the {wheel.Name} wheel is {Vector3.Distance(axle, wheel.Position)} m off its axle");
                Assert.True(Vector3.Dot(wheel.Transform.Right, frame.Transform.Right) > 0.999f, $"step {i}: the {wheel.Name} wheel twisted on its axle");
            }
            Assert.True(Vector3.Dot(frame.Transform.Up, Vector3.UnitY) > 0.9f, $"step {i}: the frame tipped");
        }

        Assert.True(frame.Position.Z > 60f, $"only got to {frame.Position.Z}");
        Assert.InRange(frame.Velocity.Z, 15f, 20.5f);
        Assert.InRange(frame.Position.Y, 0.3f, 1.2f);
        // Uneven bumps may turn an unsteered two-wheeler a little, not throw it off course.
        Assert.InRange(GameMath.DeltaAngle(0f, frame.Transform.EulerAngles.Y), -5f, 5f);
    }
}
