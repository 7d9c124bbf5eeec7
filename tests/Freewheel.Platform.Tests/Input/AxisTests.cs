/*
 * Checks analog input, from the smoothing rule alone up to the axes and tilt that a game reads.
 * The first test calls AxisSmoothing.Step directly; the others change a scripted device, run
 * frames and then read Input, because a device change shows only after a frame. The expected key
 * values amount to 0.06 per frame.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;
using InputApi = Freewheel.Platform.Input.Input;

namespace Freewheel.Platform.Tests.Input;

public class AxisTests
{
    private readonly InputFixture _input = new();

    [Theory]
    [InlineData(0f, 1f, 3f, 3f, true, 0.1f, 0.3f)]      // pressing: up at the sensitivity
    [InlineData(0.9f, 1f, 3f, 3f, true, 0.1f, 1f)]      // never past the target
    [InlineData(0.5f, 0f, 3f, 2f, true, 0.1f, 0.3f)]    // released: back at the gravity
    [InlineData(-0.5f, 0f, 3f, 2f, true, 0.1f, -0.3f)]
    [InlineData(-0.1f, 0f, 3f, 2f, true, 0.1f, 0f)]     // and not through 0
    [InlineData(-0.6f, 1f, 3f, 3f, true, 0.1f, 0.3f)]   // reversing with snap starts from 0
    [InlineData(-0.6f, 1f, 3f, 3f, false, 0.1f, -0.3f)] // without snap it sweeps back
    [InlineData(0.2f, 1f, 3f, 3f, true, 0f, 0.2f)]      // no time, no change
    [InlineData(float.NaN, 1f, 3f, 3f, true, 0.1f, 0.3f)]
    public void The_smoothing_rule_moves_at_sensitivity_falls_at_gravity_and_snaps_on_reversal(
        float value, float target, float sensitivity, float gravity, bool snap, float dt, float expected)
    {
        // With snap, -0.6 is first set to 0 and then gains 3 * 0.1 to reach 0.3; without it, -0.6
        // + 0.3 gives -0.3. A NaN value is treated as 0, so it cannot stick.
        Assert.Equal(expected, AxisSmoothing.Step(value, target, sensitivity, gravity, snap, dt), 5);
    }

    [Fact]
    public void Keys_ease_the_horizontal_axis_in_and_out_on_real_time_even_while_paused()
    {
        // Stops scaled time, so any movement of the axis has to come from real time.
        Time.TimeScale = 0f;
        _input.Device.Press(KeyCode.D);
        _input.Frame(5);
        Assert.Equal(0.3f, InputApi.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, InputApi.GetAxisRaw("Horizontal"));
        _input.Device.Press(KeyCode.LeftArrow);
        _input.Frame();
        // D and the left arrow are both held and cancel out.
        Assert.Equal(0f, InputApi.GetAxisRaw("Horizontal"));
        _input.Device.Release(KeyCode.D);
        _input.Frame();
        // Reversed: snapped to 0, then one frame towards -1.
        Assert.Equal(-0.06f, InputApi.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void A_pad_stick_reads_directly_past_its_dead_zone_and_the_strongest_source_wins()
    {
        _input.Device.ConnectPad(0);
        _input.Device.SetPadAxis(0, GamePadAxis.LeftStickY, 0.1f);
        _input.Frame();
        // 0.1 lies inside the dead zone of 0.19 and reads as exactly 0.
        Assert.Equal(0f, InputApi.GetAxis("Vertical"));
        // The 0.81 left beyond the dead zone is stretched to a full range, so -0.595 reads as
        // -0.5.
        _input.Device.SetPadAxis(0, GamePadAxis.LeftStickY, -(0.19f + (0.81f / 2)));
        _input.Frame();
        Assert.Equal(-0.5f, InputApi.GetAxis("Vertical"), 4);
        _input.Device.Press(KeyCode.W);
        _input.Frame(20);
        // Twenty frames let the key reach 1, which outweighs the stick still held at -0.5.
        Assert.Equal(1f, InputApi.GetAxis("Vertical"));
    }

    [Fact]
    public void Tilt_comes_from_the_Q_and_E_keys_or_the_left_stick_unless_there_is_a_real_accelerometer()
    {
        _input.Device.Press(KeyCode.E);
        _input.Frame(10);
        var tilt = InputApi.Acceleration;
        Assert.Equal(0.4f, tilt.X, 4);
        // The simulated tilt keeps unit length, so the other components shrink as X grows.
        Assert.Equal(1f, tilt.Length(), 4);

        _input.Device.Release(KeyCode.E);
        _input.Device.ConnectPad(0);
        _input.Device.SetPadAxis(0, GamePadAxis.LeftStickX, -1f);
        _input.Frame();
        // The stick sets the tilt within one frame, where the key eased it in.
        Assert.Equal(-1f, InputApi.Acceleration.X, 4);

        _input.Device.SetAcceleration(new Vector3(0.25f, -0.9f, 0.1f));
        _input.Frame();
        // The stick is still at -1 but is ignored, and the reading is passed on as it is, without
        // being scaled to unit length.
        Assert.Equal(new Vector3(0.25f, -0.9f, 0.1f), InputApi.Acceleration);
    }
}
