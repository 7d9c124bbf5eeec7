/*
 * Drives a Motorbike_Controller through fixed physics steps and checks its speed, gears, steering,
 * lean, lamps and log messages. A test builds its racer with RacerRig, sets inputs or the body's
 * velocity directly, advances with Steps or Seconds, then reads the controller's public state.
 * Several tests take one step before measuring, because values such as the current speed,
 * reversing flag and speed limit are worked out in one step and take effect in the next. Most
 * bicycles float, so the expected numbers need no ground contact; tests of braking and body roll
 * lay a ground first.
 */
using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Racers.Vehicle;

public class MotorbikeControllerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case inherits the rig,
    /// bicycles or elapsed time of another.
    /// </summary>
    private readonly RacerRig _rig = new();

    private static Rigidbody Body(Motorbike_Controller bicycle) => bicycle.GetComponent<Rigidbody>()!;

    /// <summary>
    /// The change takes two steps: the first sets the reversing flag and the lower limit, the
    /// second turns the brake into negative motor torque. Half a brake gives half the engine torque
    /// backwards, and the wheel brake must be zero or it would fight the motor.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Braking_at_a_standstill_turns_into_backing_up_at_ten(float brake)
    {
        RacerRig.Ground();
        var bicycle = RacerRig.Bicycle(new Vector3(0f, 0.05f, 0f));
        // Lets the bicycle settle on the ground, so that it is at a standstill when the brake goes
        // on.
        _rig.Seconds(1f);
        bicycle.brakeInput = brake;

        _rig.Steps(1);
        Assert.True(bicycle.reversing);
        Assert.Equal(Motorbike_Controller.ReverseSpeedLimit, bicycle.speedLimit);

        _rig.Steps(1);
        Assert.Equal(-bicycle.engineTorque * brake, bicycle.rearWheelCollider!.MotorTorque, 3);
        Assert.Equal(0f, bicycle.rearWheelCollider.BrakeTorque);
    }

    /// <summary>
    /// At 20 the coasting push applies, at 0.9 it does not, so the push cannot drag a nearly still
    /// bicycle backwards. The push is a force and is divided by the mass; the drag takes one
    /// hundredth of the velocity per second.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(0.9f, false)]
    public void Rolling_with_neither_pedal_nor_brake_is_slowed_by_a_steady_push_until_walking_pace(float speed, bool pushed)
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 100f;
        var body = Body(bicycle);
        body.Velocity = new Vector3(0f, 0f, speed);
        _rig.Steps(1);
        float before = body.Velocity.Z;

        _rig.Steps(1);

        float drag = before * 0.01f * RacerRig.Step;
        float push = pushed ? Motorbike_Controller.CoastingPush / body.Mass * RacerRig.Step : 0f;
        Assert.Equal(before - drag - push, body.Velocity.Z, 4);
    }

    /// <summary>
    /// The threshold is strict: exactly 40 gets no pull, 41 does. The limit is in displayed units,
    /// hence the division by SpeedFactor when setting the velocity.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(41f, true)]
    public void Slipstream_pulls_only_above_forty(float currentSpeed, bool pulled)
    {
        RacerRig.OtherRacer(new Vector3(0f, 0f, 8f));
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 100f;
        // Boost is zeroed because the expected sum holds only drag and pull; any other push would
        // break it.
        bicycle.boost = 0f;
        bicycle.motorInput = 1f;
        var body = Body(bicycle);
        body.Velocity = new Vector3(0f, 0f, currentSpeed / bicycle.SpeedFactor);
        // This step fills currentSpeed from the velocity, which the next step compares with the
        // threshold.
        _rig.Steps(1);
        Assert.Equal(currentSpeed, bicycle.currentSpeed);
        float before = body.Velocity.Z;

        _rig.Steps(1);

        float drag = before * 0.01f * RacerRig.Step;
        float pull = pulled ? bicycle.slipstreamStrength * RacerRig.Step : 0f;
        Assert.Equal(before - drag + pull, body.Velocity.Z, 4);
    }

    /// <summary>
    /// The top speed rises by nitroAddedSpeed on the first step, reaches nitroTopSpeed while the
    /// tank lasts, and falls back to the cached value once it is empty.
    /// </summary>
    [Fact]
    public void Nitro_burns_its_tank_and_refills_only_once_let_go()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.nitroCapacity = 0.1f;
        bicycle.motorInput = 1f;
        bicycle.usingNitro = true;
        _rig.Steps(1);
        float cached = bicycle.topspeedCache;
        Assert.Equal(cached + bicycle.nitroAddedSpeed, bicycle.topSpeed);

        // 0.1 of the tank at 0.25 a second lasts 0.4 s.
        _rig.Steps(19);
        Assert.Equal(bicycle.nitroTopSpeed, bicycle.topSpeed);
        _rig.Steps(2);
        Assert.Equal(0f, bicycle.nitroCapacity);
        Assert.Equal(cached, bicycle.topSpeed);

        // The nitro input is still held, so a whole second passes without any refill.
        _rig.Seconds(1f);
        Assert.Equal(0f, bicycle.nitroCapacity);

        // Releasing the input starts the refill; after one second the tank holds exactly one
        // nitroRegenerationRate, so that rate is per second.
        bicycle.usingNitro = false;
        _rig.Seconds(1f);
        Assert.Equal(bicycle.nitroRegenerationRate, bicycle.nitroCapacity, 3);
    }

    /// <summary>
    /// With 150 over 6 gears each share is 25, giving 0, 25, 50, 75 and 100. The last entry is 210
    /// instead of 125, above the top speed, so a bicycle within its top speed does not outrun the
    /// last gear.
    /// </summary>
    [Fact]
    public void Gears_shift_up_at_even_shares_of_the_top_speed_and_never_past_the_last()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 150f;
        bicycle.numberOfGears = 6;
        _rig.Steps(1);

        Assert.Equal([0f, 25f, 50f, 75f, 100f, 210f], bicycle.gearSpeeds);
        Assert.Equal(1, bicycle.currentGear);
    }

    /// <summary>
    /// Second gear begins at 25: 26 with the pedal down shifts up, 24 does not. Without the pedal
    /// nothing turns the floating rear wheel, so 26 alone leaves it in first.
    /// </summary>
    [Theory]
    [InlineData(26f, true, 2)]
    [InlineData(26f, false, 1)]
    [InlineData(24f, true, 1)]
    public void The_gear_climbs_only_while_the_rear_wheel_turns_forward(float speed, bool pedalling, int gear)
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 150f;
        bicycle.motorInput = pedalling ? 1f : 0f;
        Body(bicycle).Velocity = new Vector3(0f, 0f, speed / bicycle.SpeedFactor);

        _rig.Steps(3);

        Assert.Equal(gear, bicycle.currentGear);
    }

    [Fact]
    public void Below_its_gear_the_bicycle_shifts_down()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 150f;
        bicycle.motorInput = 1f;
        var body = Body(bicycle);
        body.Velocity = new Vector3(0f, 0f, 26f / bicycle.SpeedFactor);
        _rig.Steps(3);
        Assert.Equal(2, bicycle.currentGear);

        // Dropping from 26 to 24 crosses back under the 25 where second gear begins. Two steps let
        // the new speed be read and then acted on.
        body.Velocity = new Vector3(0f, 0f, 24f / bicycle.SpeedFactor);
        _rig.Steps(2);

        Assert.Equal(1, bicycle.currentGear);
    }

    /// <summary>
    /// A gear count of 1 is raised to 2 and logged as a warning, so the gear table has two entries.
    /// </summary>
    [Fact]
    public void A_bicycle_of_one_gear_rides_with_two_and_says_so()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.numberOfGears = 1;
        bicycle.motorInput = 1f;
        Body(bicycle).Velocity = new Vector3(0f, 0f, 10f);

        _rig.Steps(5);

        Assert.Equal(2, bicycle.gearSpeeds.Length);
        Assert.True(Log.Contains("The racer 'Strada' has 1 gears; it rides with 2.", LogLevel.Warning));
    }

    /// <summary>
    /// Full steer gives 30 degrees at rest and 15 at 450, three times the top speed of 150. The
    /// angle scales with the input, so -0.5 at rest gives -15.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 30f)]
    [InlineData(450f, 1f, 15f)]
    [InlineData(0f, -0.5f, -15f)]
    public void The_steering_angle_halves_from_standstill_to_three_times_the_top_speed(float currentSpeed, float steer, float angle)
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle.topSpeed = 150f;
        _rig.Steps(1);
        bicycle.steerInput = steer;
        // Written by hand although the body is at rest: the step steers by this value before the
        // real velocity can replace it.
        bicycle.currentSpeed = currentSpeed;

        _rig.Steps(1);

        Assert.Equal(angle, bicycle.frontWheelCollider!.SteerAngle, 3);
    }

    [Fact]
    public void Without_control_the_bicycle_neither_drives_nor_steers()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true, controllable: false);
        bicycle.motorInput = 1f;
        bicycle.steerInput = 1f;

        _rig.Steps(5);

        Assert.Equal(0f, bicycle.rearWheelCollider!.MotorTorque);
        Assert.Equal(0f, bicycle.frontWheelCollider!.SteerAngle);
    }

    [Fact]
    public void The_body_never_stays_rolled_and_the_chassis_leans_into_the_turn()
    {
        RacerRig.Ground();
        var bicycle = RacerRig.Bicycle(new Vector3(0f, 0.05f, 0f));
        _rig.Seconds(0.5f);
        var body = Body(bicycle);
        body.Rotation = Rotations.FromEuler(0f, 0f, 20f);

        _rig.Steps(1);
        // Euler angles may read just under 360 for a slight negative roll; DeltaAngle turns that
        // into a small signed number that can be compared with zero.
        Assert.Equal(0f, GameMath.DeltaAngle(0f, bicycle.Transform.EulerAngles.Z), 2);

        // Turning right (a positive yaw rate) while rolling forward leans the chassis to the right (a negative roll).
        body.Velocity = new Vector3(0f, 0f, 8f);
        body.AngularVelocity = new Vector3(0f, 0.5f, 0f);
        _rig.Steps(1);
        Assert.True(bicycle.lean < 0f, $"lean {bicycle.lean}");
        Assert.Equal(bicycle.lean, GameMath.DeltaAngle(0f, bicycle.chassis!.Transform.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// The lamps outlast the brake by BrakeLightHold: still lit after half of it, dark after one
    /// and a half.
    /// </summary>
    [Fact]
    public void The_brake_lamps_light_while_braking_and_a_moment_after()
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        _rig.Steps(1);
        var lamps = bicycle.brakelightGroup!;
        Assert.False(lamps.ActiveSelf);

        bicycle.brakeInput = 0.3f;
        _rig.Steps(1);
        Assert.True(lamps.ActiveSelf);

        bicycle.brakeInput = 0f;
        _rig.Seconds(Motorbike_Controller.BrakeLightHold * 0.5f);
        Assert.True(lamps.ActiveSelf);
        _rig.Seconds(Motorbike_Controller.BrakeLightHold);
        Assert.False(lamps.ActiveSelf);
    }

    /// <summary>
    /// Ten metres a second is about 22.4 mph or 36 km/h. The reading drops the fraction and is
    /// positive although the bicycle rolls backwards.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.MPH, 22f)]
    [InlineData(SpeedUnit.KPH, 36f)]
    public void Speed_reads_in_the_bicycles_unit(SpeedUnit unit, float reading)
    {
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        bicycle._speedUnit = unit;
        bicycle.topSpeed = 100f;
        Body(bicycle).Velocity = new Vector3(0f, 0f, -10f);

        _rig.Steps(1);

        Assert.Equal(reading, bicycle.currentSpeed);
    }

    [Fact]
    public void A_bicycle_without_its_wheels_says_so_and_stays_still()
    {
        var racer = RacerRig.Racer(Vector3.Zero);
        var bicycle = racer.GetComponent<Motorbike_Controller>()!;
        // Removed before the first step, so the controller meets the gap when it starts, logs an
        // error and disables itself.
        bicycle.frontWheelCollider = null;

        _rig.Steps(2);

        Assert.False(bicycle.Enabled);
        Assert.True(Log.Contains("The racer 'Strada' needs a front and a rear wheel collider; its controller stays off.", LogLevel.Error));
    }

    /// <summary>
    /// With a RaceManager in the scene, control granted beforehand is withdrawn within the first
    /// step.
    /// </summary>
    [Fact]
    public void A_racer_made_controllable_before_the_race_waits_for_the_start()
    {
        new GameObject("RaceManager").AddComponent<RaceManager>();
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true, controllable: true);

        _rig.Steps(1);

        Assert.False(bicycle.controllable);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(3f, false)]
    public void A_hard_knock_plays_a_crash_sound_where_it_struck(float speed, bool heard)
    {
        new GameObject("SoundManager").AddComponent<SoundManager>();
        RacerRig.Wall(2.5f);
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true, controllable: false);
        Body(bicycle).Velocity = new Vector3(0f, 0f, speed);

        _rig.Seconds(0.5f);

        // The sound is recognised by the name of the audio source left in the scene, so renaming
        // that object breaks the test.
        Assert.Equal(heard, EngineObject.FindObjectsOfType<Platform.Audio.AudioSource>().Exists(s => s.Name == "One shot audio"));
    }
}
