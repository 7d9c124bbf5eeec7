/*
 * Checks the highway camera at two levels. The first tests call the static LagRate and
 * SmoothApproach with plain numbers and compare them with closed formulas. The others build a
 * whole highway scene through HighwayFixture, find the camera in it, advance frames and read its
 * position, view and culling mask. A fixture fresh from Scene is still in the opening shot, so
 * tests of the riding views call Started first.
 */
using System.Numerics;
using Freewheel.Game.Highway.Cameras;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;
using View = Freewheel.Game.Highway.Cameras.Vrel_CarCamera.CameraMode;

namespace Freewheel.Game.Tests.Highway.Cameras;

public class CarCameraTests
{
    /// <summary>
    /// For the chase view the rate is a third of the speed times an easing factor, for the high
    /// view a tenth of the speed times the same factor. The factor is 0 up to 1.5 s, 0.4 at 1.9 s
    /// and 0.85 by 10 s, so 60 km/h at 1.9 s gives 20 * 0.4 = 8. The eye view has rate 0 because it
    /// does not trail.
    /// </summary>
    [Theory]
    [InlineData(View.TPS, 100f, 10f, 100f / 3f * 0.85f)]
    [InlineData(View.Top, 100f, 10f, 8.5f)]
    [InlineData(View.TPS, 0f, 10f, 0f)]
    [InlineData(View.TPS, 100f, 1.5f, 0f)]
    [InlineData(View.TPS, 60f, 1.9f, 20f * 0.4f)]
    [InlineData(View.Top, 60f, 0.5f, 0f)]
    [InlineData(View.FPS, 100f, 10f, 0f)]
    public void The_lag_rate_grows_with_the_speed_and_eases_in_after_the_opening_shot(View view, float kmh, float seconds, float rate)
    {
        Assert.Equal(rate, Vrel_CarCamera.LagRate(view, kmh, seconds), 3);
    }

    [Fact]
    public void The_follower_closes_on_a_still_target_with_time_constant_one_over_the_rate_and_trails_a_moving_one_by_its_speed_over_the_rate()
    {
        // Fifty steps of 0.02 s make one second, so a gap of 10 must shrink to 10 * e^-4, about
        // 0.18, leaving the camera near 9.817. A plain linear step of rate * dt would end near
        // 9.845 and fail at three decimals.
        const float rate = 4f, dt = 0.02f;
        var target = new Vector3(0f, 0f, 10f);
        var camera = Vector3.Zero;
        // Passing the target as both its past and its present position makes it stand still.
        for (int i = 0; i < 50; i++) camera = Vrel_CarCamera.SmoothApproach(camera, target, target, rate, dt, camera);
        Assert.Equal(10f * (1f - MathF.Exp(-rate)), camera.Z, 3);

        // A target at 20 m/s: once settled the camera is 20 / 4 = 5 m behind it.
        var speed = new Vector3(0f, 0f, 20f);
        var past = Vector3.Zero;
        camera = Vector3.Zero;
        // Ten seconds are 40 time constants, enough for the initial approach to die out and leave
        // the steady lag.
        for (int i = 0; i < 500; i++)
        {
            var now = past + (speed * dt);
            camera = Vrel_CarCamera.SmoothApproach(camera, past, now, rate, dt, camera);
            past = now;
        }
        Assert.Equal(5f, past.Z - camera.Z, 2);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(0.02f, 0f)]
    public void With_no_time_or_no_rate_the_follower_stays_where_it_is(float dt, float rate)
    {
        // The last argument differs from the camera position passed first, so the test shows that
        // this last value is what comes back when the step cannot be computed.
        var here = new Vector3(1f, 2f, 3f);
        Assert.Equal(here, Vrel_CarCamera.SmoothApproach(Vector3.Zero, Vector3.One, new Vector3(5f, 5f, 5f), rate, dt, here));
    }

    [Fact]
    public void The_opening_shot_glides_up_the_road_then_the_chase_view_takes_the_rider()
    {
        var run = HighwayFixture.Scene("Airport", Mode.OneWay);
        var camera = EngineObject.FindObjectOfType<Vrel_CarCamera>()!;
        float z0 = camera.Transform.Position.Z;
        float t0 = Time.SinceSceneLoad;
        // The glide is measured against the elapsed scene time, not a frame count, so it does not
        // depend on the frame length.
        run.World.Frame(50);
        // 3 m a second of game time while the shot lasts.
        Assert.Equal(3f * (Time.SinceSceneLoad - t0), camera.Transform.Position.Z - z0, 2);

        run.Started();
        run.World.Frame(100);
        Assert.Equal(View.TPS, camera.cameraMode);
        var rider = run.Body.InterpolatedPosition;
        Assert.InRange(rider.Z - camera.Transform.Position.Z, 3f, 9f);
        // Precision 0 rounds both values to whole metres, which leaves room for a small sideways
        // lag.
        Assert.Equal(rider.X, camera.Transform.Position.X, 0);
    }

    [Fact]
    public void The_camera_key_cycles_the_views_back_to_the_first_and_a_missing_eye_mount_falls_back_to_the_chase_view()
    {
        var run = HighwayFixture.Scene("SaintMarines", Mode.OneWay).Started();
        var keys = new ScriptedInputDevice();
        InputSystem.Of(run.World.Engine).Device = keys;
        var camera = EngineObject.FindObjectOfType<Vrel_CarCamera>()!;
        var seen = new List<View>();
        for (int press = 0; press < 3; press++)
        {
            keys.Press(KeyCode.C);
            run.World.Frame();
            keys.Release(KeyCode.C);
            // The key is up for two frames so that the next press counts as a new one.
            run.World.Frame(2);
            seen.Add(camera.cameraMode);
        }
        Assert.Equal([View.FPS, View.Top, View.TPS], seen);
        Assert.Equal(0, camera.cameraSwitchCount);

        // The chase view is showing here, so the next change would be to the eye view. Without its
        // mount the camera must return to the chase view and reset the count to 0 as well.
        camera.hoodCam = null;
        camera.ChangeCamera();
        run.World.Frame(2);
        Assert.Equal(View.TPS, camera.cameraMode);
        Assert.Equal(0, camera.cameraSwitchCount);
    }

    [Fact]
    public void The_eye_view_sits_at_the_riders_eyes_and_the_high_view_stays_over_the_middle_of_the_road()
    {
        var run = HighwayFixture.Scene("SaintMarines", Mode.OneWay).Started();
        var camera = EngineObject.FindObjectOfType<Vrel_CarCamera>()!;
        camera.ChangeCamera();
        run.World.Frame(3);
        Assert.Equal(View.FPS, camera.cameraMode);
        Assert.True(Vector3.Distance(camera.hoodCam!.Transform.Position, camera.Transform.Position) < 0.3f);
        // From the eyes the rider's own body is left out, its hands are not.
        var lens = camera.GetComponent<Camera>()!;
        Assert.False(Layers.InMask(Layers.RiderBody, lens.CullingMask));
        var hands = EngineObject.FindObjectOfType<Freewheel.Game.Racers.Riders.biker_logic_mecanim_Vrel>()!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(Layers.InMask(hands.GameObject.Layer, lens.CullingMask));

        camera.ChangeCamera();
        // The high view eases towards its place, so it gets 200 frames to settle before its height
        // and offset are read.
        run.World.Frame(200);
        Assert.Equal(View.Top, camera.cameraMode);
        Assert.True(Layers.InMask(Layers.RiderBody, lens.CullingMask));
        Assert.InRange(camera.Transform.Position.Y, 7f, 10f);
        Assert.InRange(MathF.Abs(camera.Transform.Position.X), 0f, 0.5f);
    }

    [Fact]
    public void After_the_crash_the_camera_drifts_on_until_the_world_stops_then_it_stands()
    {
        var run = HighwayFixture.Scene("Airport", Mode.OneWay).Started();
        run.World.Frame(100);
        var camera = EngineObject.FindObjectOfType<Vrel_CarCamera>()!;
        run.Scorer.OnGameOver();
        run.World.Frame();
        // The distance moved in one frame is kept as the step, and ten further frames must add
        // exactly ten of it, which shows a constant drift.
        float step = camera.currentT;
        Assert.True(step > 0.05f, $"The camera moved {step} m in the frame after the crash.");
        float z = camera.Transform.Position.Z;
        run.World.Frame(10);
        Assert.Equal(z + (10 * step), camera.Transform.Position.Z, 2);

        // A second of real time later the results stop the world.
        run.World.Frame(60);
        Assert.Equal(0f, Time.TimeScale);
        z = camera.Transform.Position.Z;
        run.World.Frame(30);
        // Compared without tolerance, since a stopped world must not move the camera at all.
        Assert.Equal(z, camera.Transform.Position.Z);
    }
}
