/*
 * Checks how held buttons and keys become the bicycle's axes, its sprint and its hop state. Some
 * tests call the static input rules of BicycleController directly, with a GameTestWorld only to
 * advance time. The others hold buttons or keys on a BicycleFixture, run frames and read the
 * bicycle's fields, so they cover the rules together with the sensitivities the bicycle uses.
 */
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Tests.Bicycle.Controls;

public class InputRuleTests
{
    /// <summary>Runs the smoothing rule once per 0.02 s frame, as the bicycle does every frame.</summary>
    private static float Smooth(GameTestWorld world, float instruction, float start, float sensitivity, int frames)
    {
        // The axis is passed by reference, so each call moves it on from where the frame before
        // left it.
        float axis = start;
        for (int i = 0; i < frames; i++)
        {
            world.Frame();
            BicycleController.MobileInput(instruction, ref axis, sensitivity, sensitivity, isRaw: false);
        }
        return axis;
    }

    /// <summary>
    /// Per 0.02 s frame the axis moves 0.04 times the sensitivity towards a held instruction and
    /// half that back to 0. At sensitivity 1, 24 frames give 24 x 0.04 = 0.96, and 49 frames of
    /// release leave 1 - 49 x 0.02 = 0.02. Going from 1 to -1 covers 2, so it takes 50 frames.
    /// </summary>
    [Theory]
    // Pedal (sensitivity 1): full after 0.5 s of holding, not before; back to 0 a second after letting go.
    [InlineData(1f, 0f, 1f, 24, 0.96f)]
    [InlineData(1f, 0f, 1f, 25, 1f)]
    [InlineData(0f, 1f, 1f, 49, 0.02f)]
    [InlineData(0f, 1f, 1f, 50, 0f)]
    [InlineData(-1f, 1f, 1f, 50, -1f)]
    // Steering (sensitivity 5): full in 0.1 s, centred 0.2 s after letting go, from either side.
    [InlineData(1f, 0f, 5f, 5, 1f)]
    [InlineData(0f, 1f, 5f, 10, 0f)]
    [InlineData(0f, -1f, 5f, 9, -0.1f)]
    public void The_smoothing_rule_moves_an_axis_at_its_rates(float instruction, float start, float sensitivity, int frames, float expected)
    {
        var world = new GameTestWorld();
        Assert.Equal(expected, Smooth(world, instruction, start, sensitivity, frames), 3);
    }

    [Fact]
    public void The_raw_rule_doubles_the_instruction_and_only_the_mobile_rule_does()
    {
        var world = new GameTestWorld();
        world.Frame();
        float axis = 0f;
        Assert.Equal(2f, BicycleController.MobileInput(1f, ref axis, 1f, 1f, isRaw: true));
        Assert.Equal(0.5f, BicycleController.WayPointInput(0.5f, ref axis, 1f, 1f, isRaw: true));
        // The raw rule also writes its result into the axis it is given, here the undoubled 0.5 of
        // the last call.
        Assert.Equal(0.5f, axis);
    }

    [Fact]
    public void Held_steering_settles_on_real_time_while_the_game_is_paused()
    {
        var ride = new BicycleFixture();
        // Scaled time now stands still, so whatever the axes move in these frames comes from
        // unscaled time.
        Time.TimeScale = 0f;
        ride.Manager.right!.Hold();
        ride.Frames(3);
        // Three frames of 0.2 for steering give 0.6; the lean below moves at the slower 0.04 a
        // frame and reaches 0.12.
        Assert.Equal(0.6f, ride.Bike.customSteerAxis, 3);
        Assert.Equal(0.12f, ride.Bike.customLeanAxis, 3);
    }

    [Fact]
    public void The_hop_button_reads_one_while_held_then_exactly_one_release_then_nothing()
    {
        var ride = new BicycleFixture();
        var states = new List<int>();
        ride.Manager.bHop!.Hold();
        // The state is sampled after every single frame, because the -1 of the release lasts for
        // one frame only and a longer step would miss it.
        for (int i = 0; i < 4; i++)
        {
            ride.Frames();
            states.Add(ride.Bike.bunnyHopInputState);
        }
        ride.Manager.bHop.LetGo();
        for (int i = 0; i < 3; i++)
        {
            ride.Frames();
            states.Add(ride.Bike.bunnyHopInputState);
        }
        Assert.Equal([1, 1, 1, 1, -1, 0, 0], states);
        Assert.True(ride.Bike.isBunnyHopping);
    }

    [Fact]
    public void Without_sprint_and_hop_buttons_Left_Shift_and_Space_stand_in()
    {
        var ride = new BicycleFixture();
        // With its button references null the bicycle gets nothing from the on-screen controls, so
        // it has to read the keys itself.
        ride.Bike.mobileControls.sprint = null;
        ride.Bike.mobileControls.bHop = null;
        var states = new List<int>();
        ride.Keys.Press(KeyCode.LeftShift);
        ride.Keys.Press(KeyCode.Space);
        ride.Frames(2);
        Assert.True(ride.Bike.sprint);
        states.Add(ride.Bike.bunnyHopInputState);
        ride.Keys.Release(KeyCode.Space);
        ride.Keys.Release(KeyCode.LeftShift);
        ride.Frames();
        states.Add(ride.Bike.bunnyHopInputState);
        ride.Frames();
        states.Add(ride.Bike.bunnyHopInputState);
        Assert.Equal([1, -1, 0], states);
        Assert.False(ride.Bike.sprint);
    }

    [Fact]
    public void Pedal_and_brake_together_cancel_out_and_letting_go_of_the_pedal_stops_the_drive_at_once()
    {
        var ride = new BicycleFixture();
        ride.Manager.forward!.Hold();
        ride.Seconds(2);
        float pedalling = ride.Speed;
        Assert.Equal(2f, ride.Bike.rawCustomAccelerationAxis);

        ride.Manager.backward!.Hold();
        ride.Frames();
        // The pedal's 1 and the brake's -1 add up to 0, and the raw axis shows that at once. The
        // smoothed axis has had one frame to fall, so it is still near 1.
        Assert.Equal(0f, ride.Bike.rawCustomAccelerationAxis);
        Assert.InRange(ride.Bike.customAccelerationAxis, 0.9f, 1f);
        ride.Seconds(1);
        // Neither pushed nor braked: the bicycle rolls on, losing only a little to drag.
        Assert.Equal(0f, ride.Bike.customAccelerationAxis);
        Assert.InRange(ride.Speed, pedalling - 0.5f, pedalling + 2.5f);
    }

    [Fact]
    public void A_played_back_ride_and_a_bicycle_not_yet_let_go_take_no_input()
    {
        var ride = new BicycleFixture();
        ride.Bike.wayPointSystem.recordingState = RecordingState.Playback;
        ride.Manager.forward!.Hold();
        ride.Manager.right!.Hold();
        // Ten frames would be enough to bring the steering to full, so zeros here mean the input
        // was ignored and not merely slow.
        ride.Frames(10);
        Assert.Equal((0f, 0f, 0f), (ride.Bike.customAccelerationAxis, ride.Bike.rawCustomAccelerationAxis, ride.Bike.customSteerAxis));

        // Playback is switched off again, which leaves controllable as the only thing that holds
        // back the two buttons, both still held.
        ride.Bike.wayPointSystem.recordingState = RecordingState.DoNothing;
        ride.Bike.controllable = false;
        ride.Frames(10);
        Assert.Equal((0f, 0f), (ride.Bike.rawCustomAccelerationAxis, ride.Bike.customSteerAxis));
        Assert.True(ride.Speed < 0.1f);
    }
}
