using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Bicycle.Controller;

/// <summary>The bicycles ridden on the flat: speeds, braking and reversing, steering and leaning.</summary>
public class RidingTests
{
    public static TheoryData<string> Bicycles => new(PlayerBicycles.Names);

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void Pedalling_holds_a_relaxed_top_speed_and_sprinting_raises_it_smoothly(string name)
    {
        var ride = new BicycleFixture(name, start: new Vector3(0f, 0f, -180f));
        ride.Manager.forward!.Hold();
        ride.Seconds(9);
        Assert.InRange(ride.Speed, 10f, 12f);
        Assert.InRange(ride.Bike.currentTopSpeed, 10f, 12f);

        float relaxed = ride.Bike.currentTopSpeed;
        // The sprint button alone (without the nitro's fuel, which runs out in six seconds).
        ride.Bike.mobileControls.sprint!.Hold();
        ride.Seconds(0.5);
        Assert.InRange(ride.Bike.currentTopSpeed, relaxed + 1f, ride.Bike.topSpeed - 1f);
        ride.Seconds(8);
        Assert.InRange(ride.Speed, 15f, 17.2f);
        // Upright and straight the whole way.
        Assert.InRange(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.Y), -4f, 4f);
        Assert.InRange(GameMath.DeltaAngle(0f, ride.Bike.Transform.EulerAngles.X), -3f, 3f);
    }

    /// <summary>
    /// The backward button with the axis full back: rolling forward fast it brakes (twice the curve); slowly it also
    /// reverses (half the curve); rolling backward slowly only the reverse pushes; backward fast nothing does.
    /// </summary>
    [Theory]
    [InlineData(8f, -2f)]
    [InlineData(1f, -2.5f)]
    [InlineData(-1f, -0.5f)]
    [InlineData(-4f, 0f)]
    public void Brake_and_reverse_push_by_speed_and_direction(float forwardSpeed, float pushes)
    {
        var ride = new BicycleFixture();
        ride.Frames(5);
        ride.Manager.backward!.Hold();
        ride.Bike.customAccelerationAxis = -1f;
        ride.Roll(forwardSpeed);
        ride.Frames();
        float before = ride.ForwardSpeed;
        ride.Frames(5);
        float acceleration = (ride.ForwardSpeed - before) / 0.1f;

        var b = ride.Bike;
        // The wheels are solid spheres: spinning them up or down takes 2/5 of their mass again.
        float mass = b.rb!.Mass + (1.4f * (b.fWheelRb!.Mass + b.rWheelRb!.Mass));
        float expected = pushes * b.accelerationCurve!.Evaluate(-1f) / mass;
        float drag = -b.rb.Drag * before * b.rb.Mass / mass;
        Assert.InRange(acceleration, expected + drag - 0.35f, expected + drag + 0.35f);
        Assert.Equal(forwardSpeed < 0f, b.isReversing);
    }

    [Fact]
    public void Above_the_cap_nothing_drives_and_nothing_brakes()
    {
        var ride = new BicycleFixture();
        // The cap starts at the sprint's and settles to the relaxed one.
        ride.Seconds(8);
        ride.Manager.forward!.Hold();
        ride.Roll(14f);
        ride.Frames();
        float before = ride.ForwardSpeed;
        ride.Seconds(1);
        // Only drag slows it, a little.
        Assert.InRange(ride.ForwardSpeed, before - 0.8f, before - 0.05f);
    }

    [Fact]
    public void Steering_right_at_speed_turns_right_and_leans_into_the_bend()
    {
        var ride = new BicycleFixture(start: new Vector3(0f, 0f, -150f));
        ride.Manager.forward!.Hold();
        ride.Seconds(6);
        ride.Manager.right!.Hold();
        ride.Seconds(1.5);

        var t = ride.Bike.Transform;
        float turned = GameMath.DeltaAngle(0f, t.EulerAngles.Y);
        Assert.InRange(turned, 30f, 120f);
        var across = Vector3.Normalize(new Vector3(t.Right.X, 0f, t.Right.Z));
        float lean = MathF.Asin(Vector3.Dot(t.Up, across)) * Rotations.Rad2Deg;
        Assert.InRange(lean, 15f, 32f);
        Assert.True(ride.Bike.turnLeanAmount < -15f);
        // A tight bend at race speed is ridden, not slid out of.
        Assert.InRange(ride.Speed, 9f, 12f);
    }

    [Fact]
    public void At_a_standstill_the_frame_rolls_by_the_sway_alone()
    {
        var ride = new BicycleFixture();
        ride.Manager.right!.Hold();
        ride.Seconds(2);

        var b = ride.Bike;
        Assert.Equal(0f, b.turnLeanAmount, 2);
        Assert.Equal(1f, b.pickUpSpeed);
        float sway = -1.5f * b.oscillationAmount * MathF.Sin((b.crankSpeed + 90f) * Rotations.Deg2Rad);
        Assert.Equal(sway, b.cycleOscillation, 3);
        Assert.Equal(sway, GameMath.DeltaAngle(0f, b.Transform.EulerAngles.Z), 1);
        Assert.InRange(b.crankSpeed, 9f, 11f);
    }
}
