/*
 * Covers the bicycle's behaviour on the ground, in the air and in collisions, in two ways. Some
 * tests hold the body still at a chosen height, or write the controller's remembered motion
 * directly, to look at a single rule. Others ride a whole course, sample the bicycle after each
 * frame and judge the extremes they collected. Those rides also check that the event in question
 * really happened, since a bicycle that never reached the kerb, jump or wall could otherwise pass.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content.TestGround;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Bicycle.Controller;

/// <summary>On the ground and off it: the crank's resting angles, the airborne test, hard landings, hops, jumps and walls.</summary>
public class GroundAndAirTests
{
    public static TheoryData<string> Bicycles => new(PlayerBicycles.Names);

    /// <summary>Holds the bicycle still with its origin <paramref name="height"/> above the floor, where physics leaves it.</summary>
    private static BicycleFixture HeldAt(float height)
    {
        // Made kinematic before it is moved, so it neither falls nor is pushed and the height
        // stays as given. The one frame lets the bicycle take in its new place.
        var ride = new BicycleFixture();
        ride.Body.IsKinematic = true;
        ride.Body.Position = new Vector3(0f, height, 0f);
        ride.Frames();
        return ride;
    }

    [Theory]
    // Not pedalling, the crank winds back 6 degrees a step from above its rest, or eases up to it from below.
    [InlineData(0f, 200f, 9f, 11f)]
    [InlineData(0f, 3f, 9f, 10f)]
    // In the air it rests at 100.
    [InlineData(3f, 250f, 99f, 101f)]
    [InlineData(3f, 40f, 99f, 100f)]
    public void The_crank_settles_to_its_resting_angle(float height, float crank, float low, float high)
    {
        // The extra centimetre lifts the origin just clear of the floor; 0.01 m still counts as on
        // the ground and 3.01 m as in the air.
        var ride = HeldAt(height + 0.01f);
        ride.Bike.crankSpeed = crank;
        // Ample time: from 200 down to 10 at 6 degrees a step takes about 32 steps, and from 250
        // down to 100 takes 25.
        ride.Seconds(2);
        Assert.InRange(ride.Bike.crankSpeed, low, high);
        Assert.Equal(height > 0f ? 100f : 10f, ride.Bike.restingCrank);
    }

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    [InlineData(2f, true)]
    public void The_bicycle_is_airborne_once_the_ground_is_more_than_half_a_metre_below_its_origin(float height, bool airborne)
    {
        // The cases at 0.45 and 0.55 sit 5 cm either side of the half-metre limit.
        var ride = HeldAt(height);
        ride.Frames(2);
        Assert.Equal(airborne, ride.Bike.isAirborne);
    }

    [Fact]
    public void With_no_ground_below_the_airborne_state_stays_as_it_was()
    {
        var ride = HeldAt(0.2f);
        // At z = 300 there is no floor below. The bicycle was last on the ground, so it must still
        // say so, although it is now 3 m up.
        ride.Body.Position = new Vector3(0f, 3f, 300f);
        ride.Frames(3);
        Assert.False(ride.Bike.isAirborne);
        // Back over the floor at 3 m the state turns to airborne. That is the state the second
        // move off the floor, at a mere 0.2 m, has to keep.
        ride.Body.Position = new Vector3(0f, 3f, 0f);
        ride.Frames(2);
        ride.Body.Position = new Vector3(0f, 0.2f, 300f);
        ride.Frames(3);
        Assert.True(ride.Bike.isAirborne);
    }

    [Fact]
    public void A_hard_landing_holds_the_bicycle_in_the_landing_state_for_sixteen_steps()
    {
        var ride = new BicycleFixture();
        // Lets the bicycle come to rest on its wheels, so that the only fall the controller sees
        // is the one written in below.
        ride.Seconds(1);
        // The front wheel was falling fast last step and stands on the floor now: a hard stop.
        ride.Bike.lastVelocity = new Vector3(0f, -10f, 0f);
        // Both remembered values are needed: a downward speed that is now gone, and a downward
        // acceleration of about gravity before it, which marks a real fall.
        ride.Bike.lastDeceleration = new Vector3(0f, -9.8f, 0f);
        var held = new List<bool>();
        for (int i = 0; i < 20; i++)
        {
            ride.Frames();
            held.Add(ride.Bike.impactFrames > 0);
            // The landing state counts as airborne although the wheels are on the floor.
            if (ride.Bike.impactFrames > 0) Assert.True(ride.Bike.isAirborne);
        }
        // TakeWhile counts the unbroken run from the first frame, and the next check requires the
        // last four of the twenty to be clear, so the state neither flickers nor starts again.
        Assert.Equal(16, held.TakeWhile(h => h).Count());
        Assert.All(held.Skip(16), Assert.False);
        Assert.False(ride.Bike.isAirborne);
    }

    [Fact]
    public void Stopping_without_a_fall_before_it_is_no_hard_landing()
    {
        var ride = new BicycleFixture();
        ride.Seconds(1);
        ride.Bike.lastVelocity = new Vector3(0f, -10f, 0f);
        // The same lost speed as in the hard landing, but with no fall before it; this value alone
        // makes the difference.
        ride.Bike.lastDeceleration = Vector3.Zero;
        ride.Frames();
        Assert.Equal(0, ride.Bike.impactFrames);
    }

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void A_hop_at_race_speed_clears_the_kerb(string name)
    {
        var ride = new BicycleFixture(name, testGround: true);
        ride.Body.Position = new Vector3(TestGroundShape.ObstacleLane, 0.02f, -20f);
        ride.Manager.forward!.Hold();
        float lowestClearance = float.MaxValue;
        bool hopped = false;
        // The near edge of the kerb, half its depth before its centre.
        float kerb = TestGroundShape.ObstacleZ - (TestGroundShape.ObstacleDepth * 0.5f);
        while (ride.Bike.Transform.Position.Z < kerb + 8f)
        {
            ride.Frames();
            // The hop starts 1.5 m plus 0.32 seconds of travel before the edge: at 10 m/s that is
            // 4.7 m. A faster bicycle presses earlier and so has the same time to rise.
            float z = ride.Bike.Transform.Position.Z;
            // A tap of the button a bicycle's length and a bit before the kerb, whatever the speed.
            if (!hopped && z > kerb - 1.5f - (0.32f * ride.Speed)) { ride.Manager.bHop!.Hold(); hopped = true; }
            // Let go once the hop amount has reached 1, and only while the button is down, so it
            // is released a single time.
            if (hopped && ride.Manager.bHop!.buttonPressed == 1 && ride.Bike.bunnyHopAmount >= 1f) ride.Manager.bHop.LetGo();
            foreach (var wheel in new[] { ride.Bike.fPhysicsWheel!, ride.Bike.rPhysicsWheel! })
            {
                float along = wheel.Transform.Position.Z;
                // A wheel is measured from 0.3 m before the near edge to 0.3 m past the far one,
                // since its rim reaches the kerb before its centre does.
                if (along > kerb - 0.3f && along < kerb + TestGroundShape.ObstacleDepth + 0.3f)
                {
                    // The front wheel's radius is used for both wheels, which assumes they are the
                    // same size.
                    float bottom = wheel.Transform.Position.Y - ride.Bike.fPhysicsWheel!.GetComponent<Platform.Physics.Colliders.SphereCollider>()!.Radius;
                    lowestClearance = MathF.Min(lowestClearance, bottom - TestGroundShape.ObstacleHeight);
                }
            }
            // Ends the loop with a failure if the bicycle gets stuck, as its position alone would
            // then never end it.
            Assert.True(ride.World.Engine.Clock.GameTime < 20, "never got past the kerb");
        }
        Assert.True(lowestClearance > 0f, $"a wheel came within {lowestClearance:0.00} m of the kerb's top");
        // The clearance starts at float.MaxValue, so this fails when no wheel was ever sampled
        // over the kerb.
        Assert.True(lowestClearance < 1f, "the wheels were never seen over the kerb");
        Assert.InRange(ride.Speed, 9f, 13f);
        Assert.InRange(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.X), -10f, 10f);
    }

    [Fact]
    public void The_hop_ends_three_seconds_after_the_button_is_let_go_even_when_let_go_in_the_air()
    {
        // Held at 2 m the bicycle never lands, so only the passing of time can end the hop.
        var ride = HeldAt(2f);
        ride.Manager.bHop!.Hold();
        ride.Frames(3);
        ride.Manager.bHop.LetGo();
        ride.Frames();
        Assert.True(ride.Bike.isBunnyHopping);
        // The two waits check about 2.9 and then 3.1 seconds after the release, one either side of
        // the three.
        ride.Seconds(2.9);
        Assert.True(ride.Bike.isBunnyHopping);
        ride.Seconds(0.2);
        Assert.False(ride.Bike.isBunnyHopping);
    }

    [Fact]
    public void High_in_the_air_the_freestyle_bicycle_pitches_nose_down_for_a_front_flip_and_up_for_a_back_flip()
    {
        float front = PitchAfterFalling("FrontFlip");
        // The fall without a button is the baseline, so the frame's own drift is not taken for a
        // flip.
        float none = PitchAfterFalling(null);
        float back = PitchAfterFalling("BackFlip");
        // A nose going down is a positive pitch; left alone the frame drifts a little nose up as it falls.
        Assert.True(front > none + 15f && back < none - 15f, $"front flip {front:0.0}, none {none:0.0}, back flip {back:0.0} degrees");
    }

    private static float PitchAfterFalling(string? button)
    {
        var ride = new BicycleFixture("BMX", start: new Vector3(0f, 8f, 0f));
        // Null presses nothing, "FrontFlip" presses the front flip, and any other text presses the
        // back flip. The button stays held for the whole fall.
        if (button is not null) (button == "FrontFlip" ? ride.Manager.FrontFlip! : ride.Manager.BackFlip!).Hold();
        ride.Frames(20);
        return GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.X);
    }

    [Fact]
    public void Landing_from_the_jump_does_not_bounce()
    {
        var ride = new BicycleFixture(testGround: true);
        ride.Body.Position = new Vector3(TestGroundShape.JumpLane, 0.02f, -20f);
        ride.Manager.forward!.Hold();
        bool flew = false;
        // NaN stands for not landed yet, as any real number could be a landing position.
        float landedAt = float.NaN;
        float highest = 0f;
        while (ride.World.Engine.Clock.GameTime < 15)
        {
            ride.Frames();
            var at = ride.Bike.Transform.Position;
            // Skips everything up to the far end of the kicker, so that climbing the ramp is not
            // taken for flight.
            if (at.Z < TestGroundShape.JumpZ + TestGroundShape.JumpLength) continue;
            if (!flew) flew = at.Y > 0.5f;
            // Landing is the first sample under 5 cm after the bicycle has been above 0.5 m. From
            // then on the highest point is tracked for 12 m, which is where a bounce would show.
            if (flew && float.IsNaN(landedAt) && at.Y < 0.05f) landedAt = at.Z;
            if (!float.IsNaN(landedAt)) highest = MathF.Max(highest, at.Y);
            if (!float.IsNaN(landedAt) && at.Z > landedAt + 12f) break;
        }
        // Checked first, because without a landing the highest point stays 0 and the bounce check
        // would pass.
        Assert.True(flew && !float.IsNaN(landedAt), "the bicycle never flew off the kicker and landed");
        Assert.True(highest < 0.08f, $"the bicycle bounced {highest:0.00} m up after landing");
        Assert.InRange(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.X), -6f, 6f);
    }

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void Sprinting_head_on_into_a_wall_stops_the_bicycle_without_throwing_it_over_its_front_wheel(string name)
    {
        var ride = new BicycleFixture(name, start: new Vector3(0f, 0f, -100f));
        // The bicycle alone: a rider with no ragdoll to throw holds on.
        ride.Bike.GetComponent<BicycleStatus>()!.ragdollPrefab = null;
        var wall = new GameObject("Wall");
        // Centred at 0.8 m and 1.6 m high, the wall stands on the floor. Its near face is at z =
        // -40.15, some 60 m from the start, which gives room to reach sprint speed.
        wall.Transform.Position = new Vector3(0f, 0.8f, -40f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 1.6f, 0.3f);
        ride.Manager.forward!.Hold();
        ride.Manager.sprint!.Hold();
        float fastest = 0f, steepest = 0f, highest = 0f;
        for (int i = 0; i < 500; i++)
        {
            ride.Frames();
            fastest = MathF.Max(fastest, ride.Speed);
            // The peaks are kept over the whole run, so a bicycle that reared up and fell back
            // again is still caught.
            steepest = MathF.Max(steepest, MathF.Abs(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.X)));
            highest = MathF.Max(highest, ride.Bike.Transform.Position.Y);
        }
        // Makes sure the impact came at sprint speed; a slow bump would prove nothing about being
        // thrown.
        Assert.True(fastest > 14f, $"reached only {fastest:0.0} m/s before the wall");
        Assert.True(steepest < 35f && highest < 0.4f, $"pitched {steepest:0} degrees and rose {highest:0.00} m");
        // Still facing the wall, pressed against it.
        Assert.InRange(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.Y), -20f, 20f);
        // The origin must end within 3 m of the wall's centre and short of it, so the bicycle
        // neither went through nor bounced far back.
        Assert.InRange(ride.Bike.Transform.Position.Z, -43f, -40f);
    }
}
