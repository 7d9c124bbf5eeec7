/*
 * Tests how a computer rider turns what lies around it into throttle, brake, steering and nitro.
 * StillRider makes a racer that cannot pedal away, a first step lets its components start, Aim
 * places the point it heads for, and a further step makes it decide. The outcome is read from the
 * rider's own fields or from the inputs left on its bicycle. Levels, caution, traffic, backing up,
 * nitro pads and brake zones are covered in turn, and a small stand-alone vehicle shows that the
 * rider needs only the IRacerVehicle controls.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Racers.AI;

public class OpponentControlTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no racer or pad from one case is left in
    /// the rig of another.
    /// </summary>
    private readonly RacerRig _rig = new();

    /// <summary>A computer-ridden racer bicycle that stays where it is (its controller is off), floating.</summary>
    private static (OpponentControl Rider, Motorbike_Controller Bicycle) StillRider(Vector3 at)
    {
        var racer = RacerRig.Racer(at);
        racer.GetComponent<Rigidbody>()!.UseGravity = false;
        var bicycle = racer.GetComponent<Motorbike_Controller>()!;
        bicycle.controllable = false;
        return (racer.GetComponent<OpponentControl>()!, bicycle);
    }

    /// <summary>The rider's aim: the progress target placed ahead of it and turned to the route's heading there.</summary>
    private static void Aim(OpponentControl rider, Vector3 at, float heading)
    {
        // Needs rider.stats and its target to exist already. The tests step the rig once before
        // aiming and once more for the rider to act on the aim.
        var target = rider.stats!.target!.Transform;
        target.SetPositionAndRotation(at, Rotations.FromEuler(0f, heading, 0f));
    }

    /// <summary>
    /// Keenness is the value expected of both accelerationSensitivity and brakeSensitivity. The min
    /// and max pairs bound values that are drawn at random; the remaining figures must match
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(AiDifficulty.Easy, 0.5f, 0.5f, 0.75f, 0f, 0.25f, 0.93f, 0f, 0.7f)]
    [InlineData(AiDifficulty.Meduim, 0.8f, 0.1f, 0.25f, 0.25f, 0.75f, 0.97f, 0.03f, 0.85f)]
    [InlineData(AiDifficulty.Hard, 1f, 0f, 0f, 0.5f, 1f, 1f, 0.05f, 0.97f)]
    public void Each_level_sets_keenness_and_pace_exactly_and_draws_unsteadiness_and_nitro_chance_within_its_range(
        AiDifficulty level, float keenness, float wanderMin, float wanderMax, float nitroMin, float nitroMax, float pace, float daring, float spikes)
    {
        var (rider, _) = StillRider(Vector3.Zero);
        // One draw could fall within the range by luck, so fifty are tried, seeded so that a
        // failure repeats.
        for (int seed = 1; seed <= 50; seed++)
        {
            Rand.Seed(seed);
            rider.SetDifficulty(level);
            Assert.Equal(level, rider.difficulty);
            Assert.Equal(keenness, rider.accelerationSensitivity);
            Assert.Equal(keenness, rider.brakeSensitivity);
            Assert.InRange(rider.accelerationWander, wanderMin, wanderMax);
            Assert.InRange(rider.nitroProbability, nitroMin, nitroMax);
            Assert.Equal((pace, daring, spikes), (rider.pace, rider.daring, rider.spikeNoticeChance));
        }
    }

    [Fact]
    public void Custom_keeps_the_riders_own_values_and_level()
    {
        var (rider, _) = StillRider(Vector3.Zero);
        rider.SetDifficulty(AiDifficulty.Hard);
        // Hard allows a wander of 0 and a nitro chance from 0.5 to 1, so it could have drawn
        // neither 0.33 nor 0.44. If Custom drew afresh by Hard's ranges, these values would be
        // lost.
        rider.accelerationWander = 0.33f;
        rider.nitroProbability = 0.44f;

        rider.SetDifficulty(AiDifficulty.Custom);

        Assert.Equal(AiDifficulty.Hard, rider.difficulty);
        Assert.Equal(0.33f, rider.accelerationWander);
        Assert.Equal(0.44f, rider.nitroProbability);
    }

    [Fact]
    public void A_rider_draws_its_own_rhythm_when_it_starts()
    {
        var (rider, _) = StillRider(Vector3.Zero);
        // The rhythm is drawn during the first step, so these fields mean nothing before it.
        _rig.Steps(1);
        Assert.InRange(rider.wanderRate, 0.01f, 0.25f);
        Assert.InRange(rider.accelerationFluctationRate, 0.1f, 1f);
        Assert.InRange(rider.randomValue, 0f, 100f);
    }

    [Fact]
    public void Hard_riders_pedal_with_no_noise_and_easy_ones_may_give_three_quarters_of_it_away()
    {
        var (hard, hardBicycle) = StillRider(Vector3.Zero);
        var (easy, easyBicycle) = StillRider(new Vector3(10f, 0f, 0f));
        // Writing the field before the first step is enough: the rider applies its level's values
        // as it starts.
        hard.difficulty = AiDifficulty.Hard;
        easy.difficulty = AiDifficulty.Easy;
        _rig.Steps(1);
        Aim(hard, new Vector3(0f, 0f, 20f), 0f);
        Aim(easy, new Vector3(10f, 0f, 20f), 0f);

        for (int i = 0; i < 200; i++)
        {
            _rig.Steps(1);
            Assert.Equal(1f, hardBicycle.motorInput);
            // The noise takes away at most accelerationWander. Easy draws that up to 0.75, so the
            // throttle may fall to 0.25 but not below.
            Assert.InRange(easyBicycle.motorInput, 1f - easy.accelerationWander, 1f);
        }
    }

    /// <summary>
    /// Bend and spin are both measured against cautionAngle. A bend of 22.5 degrees out of 45 gives
    /// 0.5; a spin of 0.75 rad/s times cautionAmount 30 is also 22.5, and gives 0.5 too.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 1f)]
    [InlineData(22.5f, 0f, 0.5f)]
    [InlineData(0f, 1.5f, 1f)]
    [InlineData(0f, 0.75f, 0.5f)]
    public void Caution_grows_with_the_bend_ahead_and_with_spinning(float bend, float spin, float caution)
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        rider.difficulty = AiDifficulty.Hard;
        rider.cautionAngle = 45f;
        // At full caution Hard keeps Lerp(0.3, 1, 0.05) = 0.335 of its top speed, and at half
        // caution 0.6675 of it.
        rider.cautionSpeed = 0.3f;
        rider.cautionAmount = 30f;
        _rig.Steps(1);
        Aim(rider, new Vector3(0f, 0f, 20f), bend);
        rider.GetComponent<Rigidbody>()!.AngularVelocity = new Vector3(0f, spin, 0f);

        _rig.Steps(1);

        Assert.Equal(caution, rider.cautionRequired, 2);
        // Hard rides at the full top speed and leaves a twentieth of caution's slowing out.
        Assert.Equal(GameMath.Lerp(bicycle.topSpeed, bicycle.topSpeed * GameMath.Lerp(0.3f, 1f, 0.05f), caution), rider.requiredSpeed, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Rolling_into_a_bend_is_no_spin_only_turning_about_the_upright_is(float roll)
    {
        var (rider, _) = StillRider(Vector3.Zero);
        _rig.Steps(1);
        Aim(rider, new Vector3(0f, 0f, 20f), 0f);
        // A bicycle that leans into a bend rolls about its heading.
        rider.GetComponent<Rigidbody>()!.AngularVelocity = new Vector3(0f, 0.3f, roll);

        _rig.Steps(1);

        // Roll must leave the result alone. Taking the length of the whole angular velocity would
        // turn 0.3 into about 1.53 when the roll is 1.5.
        Assert.Equal(0.3f * rider.cautionAmount, rider.spinningAngle, 2);
    }

    [Theory]
    [InlineData(2f, -0.1f)]
    [InlineData(-2f, 0.1f)]
    public void A_racer_alongside_makes_the_rider_swerve_away_from_it(float side, float swerve)
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        // With no wandering and the target straight ahead, the swerve is all that remains in the
        // steering.
        rider.maxWanderDistance = 0f;
        RacerRig.OtherRacer(new Vector3(side, 0f, 0f));
        _rig.Steps(1);
        Aim(rider, new Vector3(0f, 0f, 20f), 0f);

        _rig.Steps(2);

        Assert.Equal(swerve, bicycle.steerInput, 4);
    }

    [Fact]
    public void A_racer_ahead_is_overtaken_for_five_seconds_at_most()
    {
        var (rider, _) = StillRider(Vector3.Zero);
        RacerRig.OtherRacer(new Vector3(0f, 0f, 10f));
        _rig.Steps(2);
        Assert.Equal(AiState.Overtaking, rider.aiState);
        // Straight ahead counts as on the right: the rider passes on the left.
        Assert.Equal(-rider.overtakeStrength, rider.avoidOffset);

        float overtaking = 0f;
        // The ten-second limit ends the loop if the rider never gives up; the time then fails the
        // comparison below instead of hanging the test.
        while (rider.aiState == AiState.Overtaking && overtaking < 10f)
        {
            _rig.Steps(1);
            overtaking += RacerRig.Step;
        }

        // Compared to one decimal because time is counted in whole steps and the overtaking had
        // already begun when the count started.
        Assert.Equal(rider.maxOvertakeTime, overtaking, 1);
    }

    [Theory]
    [InlineData(6f, 0f, 5f)]
    [InlineData(12f, 0f, 5f)]
    [InlineData(12f, 0f, 0f)]
    [InlineData(8f, 0.7f, 5f)]
    [InlineData(8f, -0.7f, 5f)]
    public void Closing_on_a_slower_racer_in_its_lane_the_rider_wants_its_speed_and_a_little_more_for_each_metre_of_gap_and_edges_away(
        float gap, float aside, float theirSpeed)
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        rider.maxWanderDistance = 0f;
        // Off the middle, a ray straight ahead passes beside the other racer's narrow frame.
        var other = RacerRig.OtherRacer(new Vector3(aside, 0f, gap)).GetComponent<Rigidbody>()!;
        other.IsKinematic = false;
        other.UseGravity = false;
        other.Velocity = new Vector3(0f, 0f, theirSpeed);
        _rig.Steps(1);
        Aim(rider, new Vector3(0f, 0f, 30f), 0f);

        _rig.Steps(1);

        // The rider stands still while the other rides off at up to 5 m/s, 0.1 m a step, so after
        // two steps the gap may have grown by 0.2 m.
        Assert.InRange(rider.aheadDistance, gap, gap + 0.25f);
        // SpeedFactor turns the body's metres per second into the unit that the bicycle's speeds
        // are kept in.
        Assert.Equal(theirSpeed * bicycle.SpeedFactor, rider.aheadSpeed, 1);
        // Gap beyond followGap adds speed in proportion. At followGap or nearer the addition is
        // zero, so the rider wants just the other's speed and closes no further.
        float wanted = (theirSpeed * bicycle.SpeedFactor) + (MathF.Max(0f, rider.aheadDistance - rider.followGap) * rider.closingSpeedPerMetre);
        // Were the wanted speed above the top speed, the top speed would be the limit and the next
        // comparison would say nothing about following.
        Assert.True(wanted < bicycle.topSpeed);
        // The wanted speed was worked out a step before this frame's look measured the gap, 0.1 m longer then.
        Assert.Equal(wanted, rider.requiredSpeed, 0.25f);
        // Away from the racer ahead: one straight ahead counts as on the right.
        Assert.Equal(aside < 0f ? 1f : -1f, MathF.Sign(rider.avoidanceSteer));
    }

    /// <summary>
    /// The cases are a racer 6 m behind, one 1.5 m to the side (0.7 m still counts as in the lane),
    /// one 25 m off (12 m still counts), and one in the lane at 10 m that is ruled out by its
    /// heading alone.
    /// </summary>
    [Theory]
    [InlineData(3f, -6f, 0f)]
    [InlineData(1.5f, 8f, 0f)]
    [InlineData(0f, 25f, 0f)]
    [InlineData(0f, 10f, 180f)]
    public void A_racer_behind_beside_beyond_or_riding_the_other_way_leaves_the_rider_its_top_speed(float aside, float gap, float heading)
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        rider.maxWanderDistance = 0f;
        // Hard has a pace of 1, so requiredSpeed can equal the full top speed; Easy would stop at
        // 0.93 of it.
        rider.difficulty = AiDifficulty.Hard;
        // Riding the other way: the far side of a hairpin.
        var other = RacerRig.OtherRacer(new Vector3(aside, 0f, gap));
        other.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        var body = other.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = other.Transform.Forward * 8f;
        _rig.Steps(1);
        Aim(rider, new Vector3(0f, 0f, 30f), 0f);

        _rig.Steps(1);

        // An infinite distance stands for nobody ahead.
        Assert.Equal(float.PositiveInfinity, rider.aheadDistance);
        Assert.Equal(bicycle.topSpeed, rider.requiredSpeed);
    }

    [Fact]
    public void Backing_up_holds_the_brake_and_mirrors_the_steering()
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        _rig.Steps(1);
        // A target to the right gives a steering value that is not zero, without which the
        // mirrored sign could not be told.
        Aim(rider, new Vector3(5f, 0f, 20f), 0f);
        rider.reverse = true;

        _rig.Steps(1);

        Assert.Equal(0f, bicycle.motorInput);
        Assert.Equal(1f, bicycle.brakeInput);
        Assert.Equal(-rider.newSteer, bicycle.steerInput);
        // Guards the comparison above, which would also hold if both values were zero.
        Assert.True(rider.newSteer > 0f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_nitro_pad_fires_the_nitro_for_five_seconds_by_chance(float chance, bool fired)
    {
        var pad = new GameObject("Nitro pad") { Tag = TrackScene.NitroTriggerTag };
        pad.Transform.Position = new Vector3(0f, 1f, 3f);
        var box = pad.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 3f, 1f);
        box.IsTrigger = true;
        var (rider, bicycle) = StillRider(Vector3.Zero);
        // Custom keeps the chance set on the next line; another level would draw its own when the
        // rider starts.
        rider.difficulty = AiDifficulty.Custom;
        rider.nitroProbability = chance;
        rider.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);

        // The pad reaches from z = 2.5 to 3.5 and the rider covers 5 m in this half second, so it
        // has met the pad by now. Five seconds after that meeting fall before the second check at
        // 5.5 s.
        _rig.Seconds(0.5f);
        Assert.Equal(fired, bicycle.usingNitro);
        _rig.Seconds(5f);
        Assert.False(bicycle.usingNitro);
    }

    [Fact]
    public void A_rider_switched_off_lets_go_of_its_nitro_and_its_backing_up()
    {
        var (rider, bicycle) = StillRider(Vector3.Zero);
        var pad = new GameObject("Nitro pad") { Tag = TrackScene.NitroTriggerTag };
        var box = pad.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 3f, 3f);
        box.IsTrigger = true;
        rider.difficulty = AiDifficulty.Custom;
        rider.nitroProbability = 1f;
        // The rider stands inside the pad from the start, so a few steps are enough for the
        // trigger to be noticed without any riding.
        _rig.Steps(3);
        rider.reverse = true;
        // Shows that the nitro was really burning, so that finding it off below means something.
        Assert.True(bicycle.usingNitro);

        rider.Enabled = false;

        // No step is run in between: switching the rider off must release both at once, since a
        // disabled rider gets no later update to do it in.
        Assert.False(bicycle.usingNitro);
        Assert.False(rider.reverse);
    }

    [Fact]
    public void In_a_brake_zone_the_rider_keeps_to_its_speed()
    {
        var zone = new GameObject("Brake zone");
        zone.Transform.Position = new Vector3(0f, 1f, 10f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 3f, 6f);
        box.IsTrigger = true;
        zone.AddComponent<Brakezone>().targetSpeed = 24f;
        var (rider, _) = StillRider(Vector3.Zero);
        rider.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 8f);

        // The zone reaches from z = 7 to 13. At 8 m/s the rider is at 10 m after 1.25 s, in the
        // middle of it, and at 22 m after another 1.5 s, well out of it.
        _rig.Seconds(1.25f);
        Assert.True(rider.brakezone);
        Assert.Equal(24f, rider.topSpeed);

        _rig.Seconds(1.5f);
        Assert.False(rider.brakezone);
        // Leaving the zone must give back the bicycle's own top speed, or the rider would keep to
        // 24 for the rest of the race.
        Assert.Equal(rider.bike_controller!.topSpeed, rider.topSpeed);
    }

    /// <summary>A vehicle that is not a racer bicycle, to show the rider rides anything that offers its controls.</summary>
    private sealed class OtherVehicle : Behaviour, IRacerVehicle
    {
        /// <summary>
        /// Holds the latest Drive call, so a test can read what the rider asked for.
        /// </summary>
        public (float Throttle, float Brake, float Steer) last;

        public bool controllable { get; set; }

        public float currentSpeed { get; set; }

        public float TopSpeed => 30f;

        public bool Sprint { get; set; }

        public void Drive(float throttle, float brake, float steer) => last = (throttle, brake, steer);
    }

    [Fact]
    public void The_rider_rides_any_vehicle_that_offers_a_riders_controls()
    {
        var racer = new GameObject("Other vehicle");
        racer.AddComponent<Rigidbody>().UseGravity = false;
        racer.AddComponent<Statistics>();
        racer.AddComponent<ProgressTracker>();
        var vehicle = racer.AddComponent<OtherVehicle>();
        // Added last, when the body, statistics, tracker and vehicle it works with are already on
        // the object.
        var rider = racer.AddComponent<OpponentControl>();
        rider.difficulty = AiDifficulty.Hard;
        _rig.Steps(1);
        Aim(rider, new Vector3(-5f, 0f, 20f), 0f);
        // At 40, above the vehicle's top speed of 30, the rider must let go of the throttle and
        // brake fully.
        vehicle.currentSpeed = 40f;

        _rig.Steps(1);

        Assert.Equal(30f, rider.topSpeed);
        Assert.Equal(0f, vehicle.last.Throttle);
        Assert.Equal(1f, vehicle.last.Brake);
        Assert.True(vehicle.last.Steer < 0f);
    }
}
