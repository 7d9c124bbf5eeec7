/*
 * Follows touches through their phases as InputApi reports them frame by frame. Each test queues
 * events on the simulated device, and they show up in Touches only after the next Frame call. The
 * held left mouse button is reported as a finger too, but it gives way as soon as a real finger is
 * down.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using InputApi = Freewheel.Platform.Input.Input;

namespace Freewheel.Platform.Tests.Input;

public class TouchTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so fingers left down by one test
    /// are not carried over in this fixture.
    /// </summary>
    private readonly InputFixture _input = new();

    /// <summary>
    /// Turns the current frame's touches into tuples that compare by value. The order is kept, so
    /// the asserts also check the order in which fingers are reported.
    /// </summary>
    private List<(int, TouchPhase, Vector2)> Touches() => [.. InputApi.Touches.ToArray().Select(t => (t.FingerId, t.Phase, t.DeltaPosition))];

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_and_is_gone_the_frame_after()
    {
        _input.Device.TouchDown(5, new Vector2(100, 100));
        _input.Frame();
        Assert.Equal([(5, TouchPhase.Began, Vector2.Zero)], Touches());
        // The delta is measured from the previous frame: (110, 95) - (100, 100) = (10, -5).
        _input.Device.TouchMove(5, new Vector2(110, 95));
        _input.Frame();
        Assert.Equal([(5, TouchPhase.Moved, new Vector2(10, -5))], Touches());
        _input.Frame();
        Assert.Equal([(5, TouchPhase.Stationary, Vector2.Zero)], Touches());
        _input.Device.TouchUp(5);
        _input.Frame();
        Assert.Equal([(5, TouchPhase.Ended, Vector2.Zero)], Touches());
        // An ended touch stays readable for one frame at its last position, so game code can see
        // where the finger was lifted.
        Assert.Equal(new Vector2(110, 95), InputApi.GetTouch(0).Position);
        _input.Frame();
        Assert.Equal(0, InputApi.TouchCount);
    }

    [Fact]
    public void Two_fingers_are_tracked_apart_and_a_cancel_ends_both_as_cancelled()
    {
        _input.Device.TouchDown(0, new Vector2(10, 10));
        _input.Frame();
        _input.Device.TouchDown(1, new Vector2(500, 10));
        _input.Frame();
        Assert.Equal([(0, TouchPhase.Stationary, Vector2.Zero), (1, TouchPhase.Began, Vector2.Zero)], Touches());
        _input.Device.CancelTouches();
        _input.Frame();
        Assert.Equal([(0, TouchPhase.Canceled, Vector2.Zero), (1, TouchPhase.Canceled, Vector2.Zero)], Touches());
        _input.Frame();
        Assert.Equal(0, InputApi.TouchCount);
    }

    [Fact]
    public void With_no_finger_down_the_held_left_mouse_button_plays_finger_0()
    {
        _input.Device.MoveMouse(new Vector2(300, 200));
        _input.Frame();
        Assert.Equal(0, InputApi.TouchCount);
        // Moving the mouse alone makes no touch. The press starts one, with a zero delta although
        // the mouse had moved before.
        _input.Device.PressMouse();
        _input.Frame();
        Assert.Equal([(InputSystem.MouseFingerId, TouchPhase.Began, Vector2.Zero)], Touches());
        _input.Device.MoveMouse(new Vector2(320, 200));
        _input.Frame();
        Assert.Equal([(InputSystem.MouseFingerId, TouchPhase.Moved, new Vector2(20, 0))], Touches());
        _input.Device.ReleaseMouse();
        _input.Frame();
        Assert.Equal([(InputSystem.MouseFingerId, TouchPhase.Ended, Vector2.Zero)], Touches());
    }

    [Fact]
    public void A_real_finger_takes_over_from_the_mouse()
    {
        _input.Device.MoveMouse(new Vector2(300, 200));
        _input.Device.PressMouse();
        _input.Frame();
        _input.Device.TouchDown(3, new Vector2(50, 60));
        _input.Frame();
        // The mouse button is still down, yet its finger ends in the very frame the real one
        // begins.
        Assert.Equal([(3, TouchPhase.Began, Vector2.Zero), (InputSystem.MouseFingerId, TouchPhase.Ended, Vector2.Zero)], Touches());
        // The mouse finger must not come back while finger 3 is down, even though the button was
        // never released.
        _input.Frame();
        Assert.Equal([(3, TouchPhase.Stationary, Vector2.Zero)], Touches());
    }
}
