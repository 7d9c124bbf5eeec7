/*
 * Builds a physics load on a headless host and returns it already in motion, so that each later
 * frame the caller runs is one step of the same scene. Build creates the host before the objects,
 * which are never passed to it, and places racers and bicycle with the same height function that
 * shapes the track. From then on the two behaviours drive everything: their fixed-step callbacks
 * push and steer, and the racers' update callback adds the ray casts.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Benchmarks;

/// <summary>
/// A race in miniature: a 20,000-triangle hilly track, eight two-wheeled racers on ray-cast wheels that circle on it
/// and each cast seven sensor rays a frame, and one three-body jointed bicycle steered by turning its front wheel and
/// setting the joint's axis every step. One frame of 0.02 s is one physics step.
/// </summary>
internal static class PhysicsBenchmarkScene
{
    /// <summary>
    /// Cells along one side: 100 gives 101 × 101 vertices and 100 × 100 × 2 = 20,000 triangles, so
    /// doubling it quadruples the mesh.
    /// </summary>
    public const int TrackCells = 100;
    public const float TrackSize = 1200f;

    public static HeadlessHost Build()
    {
        var host = new HeadlessHost(new ManualClock(0.02));
        Track();
        for (int i = 0; i < 8; i++) Racer(i);
        Bicycle();
        // Two seconds of game time, so the vehicles, which start above the ground, can drop onto
        // it and pick up speed before the caller measures.
        host.RunFrames(100);
        return host;
    }

    /// <summary>
    /// Stays within 2 m of zero. The mesh and the starting heights both come from here, so a change
    /// moves the vehicles with the ground.
    /// </summary>
    private static float Height(float x, float z) => 2f * MathF.Sin(x / 50f) * MathF.Cos(z / 60f);

    private static void Track()
    {
        int n = TrackCells;
        float cell = TrackSize / n;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
        {
            for (int x = 0; x <= n; x++)
            {
                // Centres the track on the origin: x = 0 gives -600 and x = 100 gives 600.
                float px = -0.5f * TrackSize + x * cell;
                float pz = -0.5f * TrackSize + z * cell;
                vertices[z * (n + 1) + x] = new Vector3(px, Height(px, pz), pz);
            }
        }
        var indices = new int[n * n * 6];
        int k = 0;
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                // a is the cell's corner in this row and b the same corner one row further along
                // Z. The first cell has a = 0 and b = 101, giving triangles 0, 101, 102 and 0,
                // 102, 1; both wind the same way, so keep the index order.
                int a = z * (n + 1) + x;
                int b = a + n + 1;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = b + 1;
                indices[k++] = a;
                indices[k++] = b + 1;
                indices[k++] = a + 1;
            }
        }
        new GameObject("track").AddComponent<MeshCollider>().Mesh = new CollisionMesh(vertices, indices, "track");
    }

    private static void Racer(int index)
    {
        var start = new Vector3(-120f + index * 30f, 0f, -40f + index * 10f);
        // The wheels are mounted 0.3 below the root with radius 0.35, so they start 0.45 clear of
        // the ground, more than the suspension's 0.3 of travel.
        start.Y = Height(start.X, start.Z) + 1.1f;
        var root = new GameObject("racer " + index);
        root.Transform.Position = start;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 200f;
        // The two wheels stand in line, so nothing else here would keep the racer from rolling
        // over sideways.
        body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        var frame = root.AddComponent<BoxCollider>();
        frame.Size = new Vector3(0.5f, 0.7f, 1.8f);
        frame.Center = new Vector3(0f, 0.2f, 0f);
        var front = Wheel(root, "front", 0.7f);
        var rear = Wheel(root, "rear", -0.7f);
        var driver = root.AddComponent<BenchRacer>();
        driver.Front = front;
        driver.Rear = rear;
        // Steering runs from 8 to 15 across the racers, so each one turns a different circle.
        driver.Steer = 8f + index;
    }

    private static WheelCollider Wheel(GameObject root, string name, float z)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(0f, -0.3f, z);
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = 0.35f;
        wheel.SuspensionDistance = 0.3f;
        wheel.Mass = 150f;
        wheel.SuspensionSpring = new JointSpring(60000f, 4500f, 0.5f);
        wheel.WheelDampingRate = 1f;
        return wheel;
    }

    private static void Bicycle()
    {
        var start = new Vector3(60f, 0f, 80f);
        // Wheel-centre height: the 0.35 radius plus 1 cm of clearance. The frame goes 0.25 above
        // this.
        start.Y = Height(start.X, start.Z) + 0.36f;
        var frameObject = new GameObject("bicycle");
        frameObject.Transform.Position = start + new Vector3(0f, 0.25f, 0f);
        frameObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.4f, 1.2f);
        var frame = frameObject.AddComponent<Rigidbody>();
        frame.Mass = 15f;
        frame.Constraints = RigidbodyConstraints.FreezeRotationZ;
        var rider = frameObject.AddComponent<BenchBicycle>();
        rider.Frame = frame;
        (rider.FrontWheel, rider.FrontJoint) = BicycleWheel(frame, start + new Vector3(0f, 0f, 0.55f));
        (rider.RearWheel, _) = BicycleWheel(frame, start - new Vector3(0f, 0f, 0.55f));
    }

    /// <summary>
    /// Hinges a wheel to the frame: everything is locked but rotation about the joint's X axis, the
    /// axle. The joint is returned because the front one is steered through it.
    /// </summary>
    private static (Rigidbody, ConfigurableJoint) BicycleWheel(Rigidbody frame, Vector3 position)
    {
        var go = new GameObject("bicycle wheel");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.35f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        // At 8 m/s a wheel of this radius turns at about 23 rad/s, so no cap may hold back its
        // spin.
        body.MaxAngularVelocity = float.PositiveInfinity;
        var joint = go.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = frame;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Free;
        return (body, joint);
    }

    /// <summary>Drives a racer in a circle and casts the seven sensor rays of a computer rider every frame.</summary>
    public sealed class BenchRacer : Behaviour
    {
        public WheelCollider Front = null!;
        public WheelCollider Rear = null!;
        public float Steer;
        public int Hits;

        protected override void OnFixedStep()
        {
            var body = GetComponent<Rigidbody>()!;
            // Full torque below 15 m/s and none from there on, which holds the speed near that
            // limit without braking.
            Rear.MotorTorque = body.Velocity.Length() < 15f ? 400f : 0f;
            Front.SteerAngle = Steer;
        }

        protected override void OnUpdate()
        {
            var t = Transform;
            var origin = t.Position;
            var forward = t.Forward;
            var right = t.Right;
            var up = t.Up;
            Cast(origin, forward, 18f);
            Cast(origin + right * 1.5f, forward, 18f);
            Cast(origin - right * 1.5f, forward, 18f);
            // 0.52 radians is about 30 degrees, to either side of straight ahead.
            Cast(origin, Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, 0.52f)), 8f);
            Cast(origin, Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, -0.52f)), 8f);
            Cast(origin, right, 2.5f);
            Cast(origin, -right, 2.5f);
        }

        private void Cast(Vector3 origin, Vector3 direction, float length)
        {
            if (Freewheel.Platform.Physics.Physics.Raycast(origin, direction, out _, length)) Hits++;
        }
    }

    /// <summary>Pedals the jointed bicycle and steers it the race bicycle's way: turn the front wheel, then set its joint's axis.</summary>
    public sealed class BenchBicycle : Behaviour
    {
        public Rigidbody Frame = null!;
        public Rigidbody FrontWheel = null!;
        public Rigidbody RearWheel = null!;
        public ConfigurableJoint FrontJoint = null!;

        protected override void OnFixedStep()
        {
            if (Frame.Velocity.Length() < 8f) RearWheel.AddTorque(Frame.Transform.Right * 6f);
            var euler = Frame.Transform.EulerAngles;
            // Sets the rotation outright from the frame's, so the 6 degrees do not add up: a frame
            // heading of 90 gives 96 at every step.
            FrontWheel.Rotation = Rotations.FromEuler(new Vector3(euler.X, euler.Y + 6f, 0f));
            FrontJoint.Axis = Vector3.UnitX;
        }
    }
}
