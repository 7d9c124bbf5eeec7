/*
 * Checks the way from the on-screen riding buttons through keyboardControls to the hub, the
 * bicycle and the vehicle. Rider wires these together, then a test holds buttons, runs frames and
 * reads the values at the far end. The buttons stay held until the test ends, so a later press
 * adds to the earlier ones.
 */
using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.UI.Building;

namespace Freewheel.Game.Tests.Racers.Highway;

public class HandsTests
{
    private static (HighwayBicycleFixture Bicycle, HighwayRidingButtons Buttons) Rider()
    {
        var b = HighwayBicycleFixture.Build();
        var canvas = UiBuilder.Canvas("Controls");
        var buttons = HighwayRidingPanel.Build(new UiBuilder(), canvas.Transform);
        var hands = b.Hub.GameObject.AddComponent<keyboardControls>();
        hands.hub = b.Hub;
        hands.bicycle = b.Bicycle;
        hands.vehicle = b.Vehicle;
        hands.buttons = buttons;
        // One frame runs with the references already set, before a test touches a button.
        b.World.Frame();
        return (b, buttons);
    }

    [Fact]
    public void The_pedal_button_pedals_just_short_of_the_sprint_and_the_sprint_button_stands_the_rider_up()
    {
        var (b, buttons) = Rider();

        buttons.pedal!.Hold();
        // Sixty frames let the pedal value climb to its ceiling just under 0.9, which keeps it on
        // the ordinary side of the sprint threshold; the torque is 1000 times that value.
        b.World.Frame(60);
        Assert.InRange(b.Hub.Vertical, 0.89f, 0.9f);
        Assert.InRange(b.Bicycle.coll_rearWheel!.MotorTorque, 890f, 900f);

        // The pedal button is still down here, so this also shows that sprint wins over it, and
        // that it takes effect within two frames.
        buttons.sprint!.Hold();
        b.World.Frame(2);
        Assert.Equal(1f, b.Hub.Vertical);
        Assert.Equal(1200f, b.Bicycle.coll_rearWheel.MotorTorque);
        Assert.Equal(1f, b.Vehicle.ThrottleInput);
    }

    [Fact]
    public void The_brake_button_brakes_at_full_strength_the_steering_buttons_steer_and_the_rear_brake_button_holds_the_rear_brake()
    {
        var (b, buttons) = Rider();

        buttons.brake!.Hold();
        buttons.left!.Hold();
        buttons.rearBrake!.Hold();
        b.World.Frame(60);

        // Braking is negative on the hub's vertical axis but a positive amount on the vehicle, so
        // the sign changes between the two.
        Assert.Equal(-1f, b.Hub.Vertical);
        Assert.Equal(-1f, b.Hub.Horizontal);
        Assert.True(b.Bicycle.isbreakpressed);
        Assert.True(b.Hub.rearBrakeOn);
        Assert.Equal(1f, b.Vehicle.BrakeInput);
    }

    [Fact]
    public void Without_control_nothing_the_hands_hold_reaches_the_bicycle()
    {
        var (b, buttons) = Rider();
        // Control is taken away before the buttons go down. The wait matches the sixty frames used
        // above, so the zeros cannot come from inputs that had no time to rise.
        b.Vehicle.SetCanControl(false);

        buttons.pedal!.Hold();
        buttons.right!.Hold();
        buttons.rearBrake!.Hold();
        b.World.Frame(60);

        Assert.Equal(0f, b.Hub.Vertical);
        Assert.Equal(0f, b.Hub.Horizontal);
        Assert.False(b.Bicycle.isbreakpressed);
        Assert.Equal(0f, b.Bicycle.coll_rearWheel!.MotorTorque);
        Assert.Equal(0f, b.Vehicle.ThrottleInput);
    }
}
