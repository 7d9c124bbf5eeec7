/*
 * Checks the riding rules of the highway bicycle by running its physics and reading wheel and body
 * values afterwards. A test builds a bicycle with HighwayBicycleFixture, sets its speed with
 * AtSpeed where the rule depends on speed, then calls Hold with pedal (negative brakes), steering,
 * a number of steps and, where needed, a callback. State carries over from one Hold to the next,
 * so the order and step counts within a test are part of what it checks.
 */
using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Racers.Highway;

public class BicycleRulesTests
{
    /// <summary>
    /// The expected limit falls in a straight line, 0.19 degrees for each km/h: at 50 km/h it is 20
    /// - 50 * 0.19 = 10.5. The 0.3 degree margin leaves room for the speed changing slightly within
    /// the step.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(50f, 10.5f)]
    [InlineData(100f, 1f)]
    public void Steering_at_full_lock_narrows_from_twenty_degrees_at_a_standstill_to_one_at_a_hundred(float kmh, float degrees)
    {
        var b = HighwayBicycleFixture.Build();

        b.AtSpeed(kmh);
        b.Hold(0f, 1f, 1);

        Assert.InRange(b.Bicycle.coll_frontWheel!.SteerAngle, degrees - 0.3f, degrees + 0.3f);
    }

    [Fact]
    public void Letting_go_of_the_front_brake_drops_the_fork_spring_once_and_it_stiffens_back_by_500_a_step()
    {
        var b = HighwayBicycleFixture.Build();
        var front = b.Bicycle.coll_frontWheel!;
        int normal = b.Bicycle.normalFrontSuspSpring;
        // Two hundred idle steps let the spring reach its normal value first, so the later drop is
        // measured from a known state.
        b.Hold(0f, 0f, 200);
        Assert.Equal(normal, (int)front.SuspensionSpring.Spring);

        b.AtSpeed(30f);
        b.Hold(-1f, 0f, 5);
        Assert.True(b.Bicycle.forgeBlocked);
        Assert.True(front.BrakeTorque > 0f);
        // The drop comes on the step in which the brake is let go, so a single step is run before
        // the spring is read.
        b.Hold(0f, 0f, 1);

        Assert.Equal(500f, front.SuspensionSpring.Spring);
        // The spring stands at 500 after the release step and gains 500 a step. With a normal
        // value of 15000, for example, 28 more steps give 14500, one step short, and the next
        // reaches 15000.
        b.Hold(0f, 0f, (normal / 500) - 2);
        Assert.True(front.SuspensionSpring.Spring < normal);
        b.Hold(0f, 0f, 1);
        Assert.Equal(normal, (int)front.SuspensionSpring.Spring);
    }

    [Fact]
    public void Holding_the_rear_brake_at_thirty_lets_the_rear_slide_its_grip_falling_to_a_tenth()
    {
        var b = HighwayBicycleFixture.Build();
        var rear = b.Bicycle.coll_rearWheel!;

        // The callback sets the speed back to 30 and keeps the brake flag up during the steps, so
        // braking cannot slow the bicycle out of the case under test.
        b.Hold(0f, 0f, 2, () =>
        {
            b.AtSpeed(30f);
            b.Bicycle.isbreakpressed = true;
        });
        Assert.InRange(b.Bicycle.stiffPowerGain, 0.0438f, 0.0442f);

        b.Hold(0f, 0f, 40, () =>
        {
            b.AtSpeed(30f);
            b.Bicycle.isbreakpressed = true;
        });
        // After 42 braked steps the gain is expected at 0.8 and the sideways grip at 0.1; letting
        // go must bring them back to exactly 0 and 1.
        Assert.InRange(b.Bicycle.stiffPowerGain, 0.799f, 0.801f);
        Assert.InRange(rear.SidewaysFriction.Stiffness, 0.099f, 0.101f);
        Assert.True(rear.BrakeTorque > 0f);

        b.Bicycle.isbreakpressed = false;
        b.Hold(0f, 0f, 20);
        Assert.Equal(0f, b.Bicycle.stiffPowerGain);
        Assert.Equal(1f, rear.SidewaysFriction.Stiffness);
    }

    /// <summary>
    /// The 0.9 case sits right on the threshold and must still count as ordinary pedalling: 900 is
    /// 1000 times the pedal, while the full pedal gives 1200 and swaps the rear spring.
    /// </summary>
    [Theory]
    [InlineData(1f, 1200f, bicycle_code1.SprintRearSpring)]
    [InlineData(0.9f, 900f, HighwayBicycleTemplate.RearSpring)]
    public void Above_nine_tenths_of_the_pedal_the_rider_stands_up_harder_on_a_stiff_rear_spring(float pedal, float torque, float spring)
    {
        var b = HighwayBicycleFixture.Build();

        b.Hold(pedal, 0f, 10);

        Assert.Equal(torque, b.Bicycle.coll_rearWheel!.MotorTorque);
        Assert.Equal(spring, b.Bicycle.coll_rearWheel.SuspensionSpring.Spring);
        Assert.True(b.Bicycle.coll_frontWheel!.IsGrounded, "standing up must not lift the front wheel off the road");
    }

    [Fact]
    public void A_full_restart_puts_the_bicycle_upright_at_rest_at_the_start()
    {
        var b = HighwayBicycleFixture.Build();
        b.Hold(0.9f, 0.3f, 120);
        // Tips and turns the bicycle by hand after riding it away, so position, speed and rotation
        // all differ from the start before the restart.
        b.Root.Transform.Rotation = Platform.Mathematics.Rotations.FromEuler(0f, 40f, 60f);

        b.Hub.restartBike = b.Hub.fullRestartBike = true;
        b.World.Frame();
        b.Hub.restartBike = b.Hub.fullRestartBike = false;

        // Where the restart put it, less the fall of the one physics step since.
        var p = b.Root.Transform.Position;
        Assert.Equal((0f, -11f), (p.X, p.Z));
        // In a step of 0.02 s gravity adds about 0.196 m/s and lowers the body by about 0.004 m,
        // which is why height and speed are given ranges instead of exact values.
        Assert.InRange(p.Y, 1.095f, 1.1f);
        Assert.InRange(b.Body.Velocity.Length(), 0f, 0.2f);
        Assert.InRange(Platform.Mathematics.Rotations.Angle(b.Root.Transform.Rotation, Quaternion.Identity), 0f, 0.01f);
    }

    [Fact]
    public void Reverse_switches_on_only_at_a_standstill_and_then_the_pedal_backs_the_bicycle_up_at_walking_pace()
    {
        var b = HighwayBicycleFixture.Build();
        b.Hold(0f, 0f, 100);

        b.Hub.reverse = true;
        // Even 0.1 km/h is too fast: the request is refused but stays raised on the hub, so it can
        // still be granted once the bicycle stands still.
        b.Hold(0f, 0f, 1, () => b.AtSpeed(0.1f));
        Assert.False(b.Bicycle.isReverseOn);
        Assert.True(b.Hub.reverse);

        // With the velocity at exactly zero the request is granted and the hub's flag is cleared
        // in the same step.
        b.Hold(0f, 0f, 1, () => b.Body.Velocity = Vector3.Zero);
        Assert.True(b.Bicycle.isReverseOn);
        Assert.False(b.Hub.reverse);

        b.Hold(0.9f, 0f, 300);
        // Projects the velocity on the backward direction and converts m/s to km/h, so rolling
        // forwards would give a negative number and fail the range.
        float backwards = -Vector3.Dot(b.Body.Velocity, b.Root.Transform.Forward) * 3.6f;
        Assert.InRange(backwards, 3f, 12f);
    }

    [Fact]
    public void Every_bicycle_reaches_the_top_speed_and_handling_the_vehicle_list_gives_it()
    {
        foreach (var car in new GameTestWorld().Engine.Resources.Load<Vrel_PlayerCars>(Vrel_PlayerCars.ResourcePath)!.cars)
        {
            // The list stores a resource path; cutting off the folder prefix leaves the name that
            // Build takes.
            var b = HighwayBicycleFixture.Build(car.playerCar[HighwayBicycles.ResourceFolder.Length..]);
            // Two thousand steps at full pedal give the bicycle time to settle at its top speed,
            // which may differ from the listed one by 5 percent.
            b.Hold(1f, 0f, 2000);

            Assert.InRange(b.Kmh, car.maxSpeed * 0.95f, car.maxSpeed * 1.05f);
            Assert.Equal(car.maxHandling, b.Bicycle.wheelbarRestrictCurve.Evaluate(0f));
            // With no steering the bicycle must also hold its line, drifting at most half a metre
            // sideways over the whole run.
            Assert.InRange(MathF.Abs(b.Root.Transform.Position.X), 0f, 0.5f);
        }
    }
}
