/*
 * Checks a vehicle's inputs, speed, engine sound, lights, audio sources and camera mounts on a
 * bare body without a model or wheels. The Vehicle helper builds that body, and each test adds the
 * children it needs, such as lamps or mounts. Settings and velocities take effect as the test
 * world runs frames, so tests of speed, sound and lights set values, run frames and then read the
 * results. Inputs and lookups are read straight after the call.
 */
using System.Numerics;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Platform.Tests.Vehicles;

public class VehicleControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a world.
    /// </summary>
    private readonly TestWorld _world = new();

    /// <summary>
    /// Gravity is off so that falling does not add to the velocity a test sets. Without a sound,
    /// the engine is left with a null clip.
    /// </summary>
    private static VehicleController Vehicle(AudioClip? sound = null)
    {
        var go = new GameObject("Vehicle");
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var vehicle = go.AddComponent<VehicleController>();
        vehicle.engine.sound = sound;
        return vehicle;
    }

    [Fact]
    public void The_inputs_are_clamped_to_their_ranges_and_read_as_nothing_while_the_vehicle_has_no_control()
    {
        var vehicle = Vehicle();

        // Throttle and brake are held to 0 to 1 and steering to -1 to 1. NaN cannot be clamped by
        // comparison, and it must read as 0 without disturbing the other two inputs.
        vehicle.SetInputs(1.7f, -0.5f, -3f);
        Assert.Equal((1f, 0f, -1f), (vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.SteerInput));
        vehicle.SetInputs(float.NaN, 0.4f, 0.25f);
        Assert.Equal((0f, 0.4f, 0.25f), (vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.SteerInput));

        vehicle.SetCanControl(false);
        Assert.Equal((0f, 0f, 0f), (vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.SteerInput));
        // Inputs given while control is off must not show through either.
        vehicle.SetInputs(1f, 1f, 1f);
        Assert.Equal((0f, 0f, 0f), (vehicle.ThrottleInput, vehicle.BrakeInput, vehicle.SteerInput));
        vehicle.SetCanControl(true);
        vehicle.SetInputs(0.5f, 0f, 0f);
        Assert.Equal(0.5f, vehicle.ThrottleInput);
    }

    [Fact]
    public void The_speed_is_the_bodys_in_kilometres_an_hour_whichever_way_it_moves()
    {
        var vehicle = Vehicle();
        _world.Frame();

        // The length of (-3, 0, -4) is 5 metres a second, and 5 * 3.6 = 18 kilometres an hour. The
        // negative parts show that direction does not affect the sign.
        vehicle.Body!.Velocity = new Vector3(-3f, 0f, -4f);
        _world.Frame();

        Assert.InRange(vehicle.Speed, 17.99f, 18.01f);
    }

    [Fact]
    public void The_engine_sound_rises_with_speed_and_throttle_and_a_stopped_engine_winds_down_to_silence()
    {
        // The clip is a tenth of a second of silence: 2205 samples in one channel at 22050 a
        // second. Only the source's settings are checked, so its content does not matter.
        var vehicle = Vehicle(AudioClip.Create("Hum", new float[2205], 1, 22050));
        var e = vehicle.engine;
        e.idleRpm = 800f;
        e.maxRpm = 6000f;
        e.speedAtMaxRpm = 100f;
        // The engine's figures are set before the first frame, and the source is read only after
        // these frames have run.
        _world.Frame(5);
        var source = e.Source!;
        Assert.Equal(VehicleEngine.SoundName, source.Name);
        Assert.True(source.IsPlaying);
        Assert.InRange(e.Rpm, 799f, 801f);
        float idlePitch = source.Pitch;

        // Half of 100 kilometres an hour, in metres a second. A straight line from 800 to 6000
        // would give 3400 rpm at half speed, so the range expected below also needs the full
        // throttle to raise the revs.
        vehicle.Body!.Velocity = new Vector3(0f, 0f, 100f / 3.6f / 2f);
        vehicle.SetInputs(1f, 0f, 0f);
        _world.Frame(60);
        Assert.InRange(e.Rpm, 4000f, 5000f);
        Assert.True(source.Pitch > idlePitch);
        Assert.Equal(e.maxVolume, source.Volume, 3);

        vehicle.KillEngine();
        // The revs fall over time and not at once, so enough frames are run for both revs and
        // volume to reach exactly 0.
        _world.Frame(120);
        Assert.Equal(0f, e.Rpm);
        Assert.Equal(0f, source.Volume);
        vehicle.StartEngine();
        Assert.True(e.running);
    }

    [Fact]
    public void The_high_beams_shine_only_with_the_low_beams_and_the_lamp_glass_shows_with_its_beam()
    {
        var vehicle = Vehicle();
        var low = new GameObject("Low", vehicle.Transform).AddComponent<Light>();
        var high = new GameObject("High", vehicle.Transform).AddComponent<Light>();
        var glass = new GameObject("Glass", vehicle.Transform);
        vehicle.lights.lowBeam.Add(low);
        vehicle.lights.highBeam.Add(high);
        vehicle.lights.lowBeamGlow.Add(glass);

        // The high beam switch alone must light nothing. It stays on, so switching on the low
        // beams later brings up both without touching it again.
        vehicle.lights.highBeamHeadLightsOn = true;
        _world.Frame();
        Assert.Equal((false, false, false), (low.Enabled, high.Enabled, glass.ActiveSelf));
        Assert.False(vehicle.lights.HighBeamsShining);

        vehicle.lights.lowBeamHeadLightsOn = true;
        _world.Frame();
        Assert.Equal((true, true, true), (low.Enabled, high.Enabled, glass.ActiveSelf));
    }

    [Fact]
    public void A_collider_finds_its_vehicle_above_it_and_named_sources_are_made_as_asked()
    {
        var vehicle = Vehicle();
        var part = new GameObject("Wheel arch", vehicle.Transform).AddComponent<SphereCollider>();
        var stray = new GameObject("Lamp post").AddComponent<BoxCollider>();

        // The search climbs from the collider through its parents. A collider with no vehicle
        // above it, or no collider at all, gives null.
        Assert.Same(vehicle, VehicleController.Of(part));
        Assert.Null(VehicleController.Of(stray));
        Assert.Null(VehicleController.Of(null));

        // The overload without distances makes a flat source, with a spatial blend of 0. The one
        // below takes a minimum and a maximum distance and makes a fully spatial source.
        var flat = VehicleAudio.CreateAudioSource(vehicle.GameObject, "Music", 0.35f, null, loop: true, playNow: false);
        var placed = VehicleAudio.CreateAudioSource(vehicle.GameObject, "Engine", 2f, 5f, 1f, null, loop: true, playNow: false, destroyWhenFinished: true);
        Assert.Equal(("Music", 0f, 0.35f, true), (flat.Name, flat.SpatialBlend, flat.Volume, flat.Loop));
        Assert.Equal(("Engine", 1f, 2f, 5f, true), (placed.Name, placed.SpatialBlend, placed.MinDistance, placed.MaxDistance, placed.DestroyWhenFinished));
        // The source sits on a child object of its own, which carries the requested name and moves
        // with the vehicle.
        Assert.Same(vehicle.Transform, flat.Transform.Parent);
    }

    [Fact]
    public void A_vehicle_finds_its_camera_mounts_by_kind()
    {
        var vehicle = Vehicle();
        var chase = new GameObject("Behind", vehicle.Transform).AddComponent<VehicleCameraMount>();
        chase.kind = CameraMountKind.Chase;

        Assert.Same(chase, VehicleCameraMount.Find(vehicle.GameObject, CameraMountKind.Chase));
        // A vehicle with a mount of another kind gives null, not the nearest substitute.
        Assert.Null(VehicleCameraMount.Find(vehicle.GameObject, CameraMountKind.Hood));
    }
}
