/*
 * Checks that bodies moving in fixed physics steps are drawn smoothly at other frame rates. A
 * helper builds a floating body with a visual child, the test clock sets the length of a frame,
 * and frames are run while the drawn matrix is compared with the stepped transform. The drawn
 * matrix comes from the render world's pose source, which blends only for bodies that ask for it;
 * the transforms themselves keep their stepped values.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.Poses;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class InterpolatedPosesTests
{
    private readonly TestWorld _world = new();

    private IRenderPoseSource Poses => RenderWorld.Of(_world.Engine).PoseSource;

    /// <summary>A floating box body, 1 m up, with a visual child hung 1 m below it and 2 m ahead.</summary>
    private static (Rigidbody Body, MeshRenderer Visual) Bicycle(string name, RigidbodyInterpolation interpolation)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        // Without gravity or drag the velocity stays constant, so the expected movement per frame
        // is simply speed times frame time.
        body.UseGravity = false;
        body.Drag = 0f;
        body.AngularDrag = 0f;
        body.Interpolation = interpolation;
        var visual = new GameObject(name + " frame", go.Transform);
        // Under a body at height 1 this puts the child at world height 0 and z 2, the values the
        // tests expect. The offset also makes the body's rotation visible as movement of the
        // child.
        visual.Transform.LocalPosition = new Vector3(0f, -1f, 2f);
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One);
        return (body, renderer);
    }

    /// <summary>
    /// Physics steps last 0.02 s, so none of these rates matches them. At 60 and 144 frames a
    /// second some frames contain no step; at 35 a frame contains one or two.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(35)]
    public void A_body_at_constant_speed_is_drawn_evenly_spaced_frame_after_frame_while_its_transform_moves_in_steps(int framesPerSecond)
    {
        var (body, visual) = Bicycle("bicycle", RigidbodyInterpolation.Interpolate);
        body.Velocity = new Vector3(6f, 0f, 0f);
        _world.Clock.FrameSeconds = 1.0 / framesPerSecond;
        // A few frames run first, so that measuring does not begin at the body's very first step.
        _world.Frame(5);

        var drawn = new List<float>();
        var stepped = new List<float>();
        for (int f = 0; f < 60; f++)
        {
            _world.Frame();
            var pose = visual.WorldMatrix;
            drawn.Add(pose.Translation.X);
            stepped.Add(visual.Transform.Position.X);
            // The child keeps its place on the body as drawn.
            Assert.Equal(0f, pose.Translation.Y, 4);
            Assert.Equal(2f, pose.Translation.Z, 4);
        }

        // At 60 frames a second this is 0.1 m, at 144 about 0.042 m and at 35 about 0.171 m.
        float expected = 6f / framesPerSecond;
        // Pairing the list with itself shifted by one gives the 59 differences between 60
        // successive frames.
        var drawnSteps = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(drawnSteps, d => Assert.Equal(expected, d, 3));
        // Without the blend the same frames jump by whole steps (0.12 m) or stand still.
        var raw = stepped.Zip(stepped.Skip(1), (a, b) => b - a).ToArray();
        // Proves the test can tell the difference: if the raw transform also moved evenly, even
        // drawing would show nothing about the blend.
        Assert.True(raw.Max() - raw.Min() > 0.1f, $"transform steps {raw.Min()}..{raw.Max()}");
    }

    [Fact]
    public void A_spinning_body_swings_its_children_round_evenly()
    {
        var (body, visual) = Bicycle("spinner", RigidbodyInterpolation.Interpolate);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);
        _world.Clock.FrameSeconds = 1.0 / 60.0;
        _world.Frame(5);

        var angles = new List<float>();
        for (int f = 0; f < 40; f++)
        {
            _world.Frame();
            var p = visual.WorldMatrix.Translation;
            // The child must stay on its 2 m circle between steps. Blending its position in a
            // straight line would cut inside the arc by up to 0.9 mm, enough to fail at three
            // decimals, so the body's rotation has to be blended.
            Assert.Equal(2f, new Vector2(p.X, p.Z).Length(), 3);
            // With x first and z second the angle is measured from +z towards +x, the same sense
            // as a positive yaw.
            angles.Add(MathF.Atan2(p.X, p.Z));
        }
        var turns = angles.Zip(angles.Skip(1), (a, b) => GameMath.DeltaAngle(a * Rotations.Rad2Deg, b * Rotations.Rad2Deg)).ToArray();
        // 3 rad/s over a sixtieth of a second is 0.05 rad, or about 2.86 degrees a frame.
        Assert.All(turns, t => Assert.Equal(3f / 60f * Rotations.Rad2Deg, t, 1));
    }

    [Fact]
    public void Bodies_that_do_not_interpolate_and_objects_without_bodies_are_drawn_at_their_transforms()
    {
        var (plain, plainVisual) = Bicycle("plain", RigidbodyInterpolation.None);
        plain.Velocity = new Vector3(6f, 0f, 0f);
        var (carrier, _) = Bicycle("carrier", RigidbodyInterpolation.Interpolate);
        carrier.Velocity = new Vector3(0f, 0f, 6f);
        // A wheel with a body of its own follows that body, not the frame carrying it.
        var (wheel, wheelVisual) = Bicycle("wheel", RigidbodyInterpolation.None);
        // Keeping the world position means that joining the carrier does not move the wheel, so
        // only the choice of body is tested.
        wheel.Transform.SetParent(carrier.Transform, worldPositionStays: true);
        var sign = new GameObject("sign");
        sign.Transform.Position = new Vector3(3f, 0f, 0f);
        _world.Clock.FrameSeconds = 1.0 / 60.0;
        // Seven frames last about 0.117 s, which is 5.83 physics steps. Ending between two steps
        // matters, since the carrier's drawn pose must differ from its transform in the last
        // check.
        _world.Frame(7);

        Assert.Equal(plainVisual.Transform.LocalToWorldMatrix, plainVisual.WorldMatrix);
        Assert.Equal(wheelVisual.Transform.LocalToWorldMatrix, wheelVisual.WorldMatrix);
        // The sign has no renderer, so its pose is asked of the source directly.
        Assert.Equal(sign.Transform.LocalToWorldMatrix, Poses.WorldMatrix(sign.Transform));
        // The counterpart to the equalities above: it shows that blending was active in this very
        // frame.
        Assert.NotEqual(carrier.Transform.LocalToWorldMatrix, Poses.WorldMatrix(carrier.Transform));
    }

    [Fact]
    public void Asking_for_drawn_poses_allocates_nothing()
    {
        var (body, visual) = Bicycle("bicycle", RigidbodyInterpolation.Interpolate);
        body.Velocity = new Vector3(6f, 0f, 0f);
        _world.Clock.FrameSeconds = 1.0 / 60.0;
        _world.Frame(3);
        var poses = Poses;
        // The first call is made outside the measured code, so one-time set-up does not count as
        // an allocation.
        var sum = poses.WorldMatrix(visual.Transform);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 1000; i++) sum += poses.WorldMatrix(visual.Transform);
        }));
        // Uses the sum, so the matrices computed in the loop are not thrown away unread. An affine
        // matrix has 1 in M44, so the total is positive.
        Assert.True(sum.M44 > 0f);
    }

    /// <summary>
    /// Assigning null leaves the interpolating source in place, the very same instance, so drawing
    /// goes on and the mistake shows only as a warning.
    /// </summary>
    [Fact]
    public void A_null_pose_source_is_refused_with_a_warning()
    {
        var world = RenderWorld.Of(_world.Engine);
        var interpolated = world.PoseSource;
        world.PoseSource = null!;
        Assert.Same(interpolated, world.PoseSource);
        Assert.True(Log.Contains("The render pose source cannot be null; bodies are drawn between physics steps again.", LogLevel.Warning));
    }
}
