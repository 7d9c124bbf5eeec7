/*
 * Exercises the cameras by running a simulated ride or a bare world and reading camera state after
 * a set number of frames or seconds. Each test builds its own fixture, presses the manager's
 * buttons or the fixture's keys and mouse, lets time pass, and then compares the camera with its
 * target. Most checks allow a margin because the cameras ease towards their place, so the waits
 * between input and assertion are part of each test.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Tests.Bicycle.Cameras;

/// <summary>The chase camera and its stunt view, the follow camera, the switch of targets and the mouse look.</summary>
public class CameraTests
{
    /// <summary>
    /// Takes the camera from the manager, so the tests look at the very one the ride uses.
    /// </summary>
    private static BicycleCamera ChaseOf(BicycleFixture ride) => ride.Manager.myPCamera!.GetComponent<BicycleCamera>()!;

    [Fact]
    public void The_chase_camera_trails_the_bicycle_at_its_distance_and_height_and_turns_with_it()
    {
        // Starting at z = -150 leaves a long run ahead for nine seconds of riding.
        var ride = new BicycleFixture(start: new Vector3(0f, 0f, -150f));
        var chase = ChaseOf(ride);
        ride.Manager.forward!.Hold();
        ride.Seconds(5);
        ride.Manager.right!.Hold();
        ride.Seconds(1);
        ride.Manager.right.LetGo();
        // The chase camera lags in a turn, so three seconds of riding straight let it swing back
        // behind before it is measured.
        ride.Seconds(3);

        var bike = ride.Bike.Transform;
        var camera = chase.Transform;
        var behind = bike.InverseTransformPoint(camera.Position);
        // In the bicycle's own space behind is negative Z. The camera may be 1.2 m further back
        // than its distance or 0.8 m nearer. The distance is read now, after the ride, because it
        // grows with speed.
        Assert.InRange(behind.Z, -chase.distance - 1.2f, -chase.distance + 0.8f);
        Assert.InRange(camera.Position.Y - bike.Position.Y, chase.height - 0.3f, chase.height + 0.3f);
        // DeltaAngle takes the shorter way round, so headings of 359 and 1 degrees differ by 2 and
        // not by 358.
        Assert.InRange(GameMath.DeltaAngle(bike.EulerAngles.Y, camera.EulerAngles.Y), -6f, 6f);
        // It looks at the point above the bicycle's origin.
        var look = Vector3.Normalize(bike.Position + new Vector3(0f, chase.lookAtHeight, 0f) - camera.Position);
        // A dot product of 0.995 between unit vectors is an angle of just under 6 degrees.
        Assert.True(Vector3.Dot(look, camera.Forward) > 0.995f);
    }

    [Fact]
    public void The_chase_view_widens_and_drops_back_with_speed_and_further_while_sprinting()
    {
        var ride = new BicycleFixture(start: new Vector3(0f, 0f, -150f));
        var chase = ChaseOf(ride);
        var camera = chase.GetComponent<Camera>()!;
        var speed = chase.GetComponent<SpeedView>()!;
        // The resting view and distance are the baseline for everything below, so they are read
        // before any button is held.
        ride.Frames(5);
        float restingView = camera.FieldOfView;
        float restingDistance = chase.distance;
        Assert.Equal(GameManager.DefaultFieldOfView, restingView, 1);

        ride.Manager.forward!.Hold();
        ride.Seconds(6);
        float cruisingView = camera.FieldOfView;
        Assert.InRange(speed.Pace, 0.85f, 1.05f);
        // The lower bound is 0.8 x 0.85 = 0.68 of the full widening, which leaves room for a pace
        // at the low end of its range and for easing that has not quite finished.
        Assert.InRange(cruisingView - restingView, 0.8f * speed.widenAtTopSpeed * 0.85f, speed.widenAtTopSpeed + 0.1f);
        Assert.True(chase.distance > restingDistance + 0.3f);

        // Sprinting: the nitro's zoom and the speed's widening together, the camera further back still.
        float cruisingDistance = chase.distance;
        // Forward is still held, so the sprint adds to the cruise and its gains are measured
        // against the cruising values.
        ride.Keys.Press(Platform.Input.KeyCode.LeftShift);
        ride.Seconds(4);
        Assert.True(speed.Pace > 1.3f, $"sprinting at a pace of {speed.Pace:0.00}");
        Assert.True(camera.FieldOfView > cruisingView + 15f);
        Assert.True(chase.distance > cruisingDistance + 0.15f);

        // The wind streaks show at sprint speed and go when the game stops (pause, results), whose bicycle keeps
        // its last speed.
        var streaks = chase.GetComponent<WindStreaks>()!.streaks!;
        Assert.True(streaks.Enabled);
        // The wait that follows is counted in frames, since game time stands still at a time scale
        // of zero.
        Platform.Loop.Time.TimeScale = 0f;
        ride.Frames(2);
        Assert.False(streaks.Enabled);
    }

    [Fact]
    public void The_hop_button_turns_to_the_stunt_view_each_press_lower_and_the_hop_s_end_turns_back()
    {
        var ride = new BicycleFixture();
        var chase = ChaseOf(ride);
        // The stunt view drops by the height of the collider's centre on each press. With a centre
        // at 0.5 m, the first press puts the camera 0.5 m below ChaseHeight and the second 1 m
        // below.
        float centre = ride.Bike.GetComponent<Platform.Physics.Colliders.BoxCollider>()!.Center.Y;
        ride.Manager.bHop!.Hold();
        ride.Frames();
        Assert.True(chase.stuntCamera);
        Assert.Equal(BicycleCamera.ChaseHeight - centre, chase.height, 4);
        Assert.Equal(chase.follow!.Transform, chase.target);
        ride.Manager.bHop.LetGo();
        ride.Frames();
        // Calls the hop directly as a second press. No frame runs before the check, so the camera
        // has to be lowered within the call itself.
        ride.Manager.bnhopcaller();
        Assert.Equal(BicycleCamera.ChaseHeight - (2f * centre), chase.height, 4);

        // The hop ends three seconds after the button is let go, so 3.1 seconds is just past it.
        ride.Seconds(3.1);
        Assert.False(chase.stuntCamera);
        // The tuples are compared without tolerance: height and look-at height must return to
        // exactly the chase values, however many presses lowered them.
        Assert.Equal((BicycleCamera.ChaseHeight, BicycleCamera.ChaseLookAtHeight), (chase.height, chase.lookAtHeight));
        Assert.Equal(ride.Bike.Transform, chase.target);
    }

    [Fact]
    public void The_follow_camera_settles_behind_and_above_its_target()
    {
        var world = new GameTestWorld();
        var target = new GameObject("Target").Transform;
        // A yaw of 90 degrees faces the target along +X, so behind it is -X. The camera is
        // therefore expected at x = 5 - distance, with z unchanged.
        target.SetPositionAndRotation(new Vector3(5f, 1f, 5f), Rotations.FromEuler(0f, 90f, 0f));
        var follow = new GameObject("Camera").AddComponent<followCamera>();
        follow.target = target;
        world.RunGameSeconds(5);
        Assert.True(Vector3.Distance(new Vector3(5f - follow.distance, 1f + follow.height, 5f), follow.Transform.Position) < 0.1f);
        // 0.999 is an angle of about 2.6 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(target.Position - follow.Transform.Position), follow.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_camera_target_follows_the_walking_rider_the_thrown_rider_or_the_bicycle()
    {
        var ride = new BicycleFixture();
        var chase = ChaseOf(ride);
        var status = ride.Bike.GetComponent<BicycleStatus>()!;
        // The rider is found by position, as the player's fourth child, so the order of the
        // children matters here.
        var rider = ride.Manager.MyPlayer!.Transform.GetChild(3).GameObject;
        var switcher = new GameObject("Camera switch").AddComponent<TPSCamSwitch>();
        switcher.cylist = rider;
        ride.Frames();
        Assert.Equal(ride.Bike.Transform, chase.target);

        // The hips sit two levels down, under the pelvis, so the switch has to search deeper than
        // the ragdoll's direct children.
        var ragdoll = new GameObject("Ragdoll");
        var hips = new GameObject("Pelvis", ragdoll.Transform);
        new GameObject(TPSCamSwitch.RagdollHips, hips.Transform);
        status.instantiatedRagdoll = ragdoll;
        status.dislodged = true;
        ride.Frames();
        Assert.Equal(TPSCamSwitch.RagdollHips, chase.target!.GameObject.Name);

        // The rider is still marked as dislodged, so this also shows that a walking character
        // takes precedence over the ragdoll.
        var walker = new GameObject("Walker");
        switcher.externalCharacter = walker;
        ride.Frames();
        Assert.Equal(walker.Transform, chase.target);
        // Hiding the walker does not hand the camera back to the ragdoll or the bicycle; the
        // target stays on the walker.
        walker.SetActive(false);
        ride.Frames();
        Assert.Equal(walker.Transform, chase.target);
    }

    [Fact]
    public void Moving_the_mouse_turns_the_first_person_view_about_the_world_s_up_and_its_own_right()
    {
        var ride = new BicycleFixture();
        var look = ride.Manager.fpscamera!.GetComponent<PerfectMouseLook>()!;
        ride.Manager.Camera_Switch();
        ride.Frames();
        var before = look.Transform.Forward;
        ride.Keys.MoveMouse(new Vector2(640f, 360f));
        ride.Frames();
        // The pointer goes 60 pixels right at an unchanged height, so the view should turn
        // sideways without pitching.
        ride.Keys.MoveMouse(new Vector2(700f, 360f));
        ride.Frames(3);
        // The sign of the cross product's Y tells the side turned to: from +Z to +X, which is a
        // right turn here, it is (0, 1, 0), and a left turn would make it negative.
        var after = look.Transform.Forward;
        Assert.True(look.movement);
        // Turned right, level.
        Assert.True(Vector3.Dot(Vector3.Cross(before, after), Vector3.UnitY) > 0f);
        Assert.InRange(after.Y, before.Y - 0.01f, before.Y + 0.01f);
    }
}
