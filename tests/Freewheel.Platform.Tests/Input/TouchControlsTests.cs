/*
 * Checks that on-screen buttons feed the same key, axis and named-button queries that game code
 * reads for real hardware. Each test builds its own UiFixture, drives its simulated device or
 * mouse helpers and steps frames, so an expected value depends on how many frames have run since
 * the last input. A down edge is gone one frame later, while held state and smoothed axis values
 * carry on from frame to frame.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using InputApi = Freewheel.Platform.Input.Input;

namespace Freewheel.Platform.Tests.Input;

public class TouchControlsTests
{
    /// <summary>
    /// Only x varies between buttons, and each is 120 wide, so two on one canvas need x values at
    /// least 120 apart. The steering pair at 40 and 200 leaves a gap, and a touch at one centre
    /// cannot land on the other.
    /// </summary>
    private static OnScreenButton Place(OnScreenButton button, float x)
    {
        button.RectTransform.Place(Anchors.BottomLeft, new Vector2(x, 40), new Vector2(120, 120));
        return button;
    }

    [Fact]
    public void An_on_screen_button_that_emulates_a_key_reads_as_that_key_to_game_code()
    {
        using var ui = new UiFixture();
        var nitro = Place(ui.Build.TouchButton(ui.Canvas.Transform, "NITRO", key: KeyCode.N), 1000);
        ui.Frame();
        var at = nitro.RectTransform.ScreenRect.Center;

        ui.Device.TouchDown(0, at);
        ui.Frame();
        Assert.True(InputApi.GetKeyDown(KeyCode.N));
        Assert.True(TouchInput.GetKeyDown(KeyCode.N));
        ui.Frame();
        Assert.True(InputApi.GetKey(KeyCode.N));
        Assert.False(InputApi.GetKeyDown(KeyCode.N));

        // Hidden while held: the key stays down until the finger lets go.
        nitro.GameObject.SetActive(false);
        ui.Frame(3);
        Assert.True(InputApi.GetKey(KeyCode.N));
        // The inactive button must still give up its key when the finger lifts, otherwise the key
        // would stay held with nothing visible to release it.
        ui.Device.TouchUp(0);
        ui.Frame();
        Assert.True(InputApi.GetKeyUp(KeyCode.N));
        Assert.False(InputApi.GetKey(KeyCode.N));
    }

    [Fact]
    public void Steering_buttons_push_the_horizontal_axis_with_smoothing_and_cancel_out_when_both_are_held()
    {
        using var ui = new UiFixture();
        var left = Place(ui.Build.TouchButton(ui.Canvas.Transform, "LEFT", axis: "Horizontal", axisValue: -1), 40);
        var right = Place(ui.Build.TouchButton(ui.Canvas.Transform, "RIGHT", axis: "Horizontal", axisValue: 1), 200);
        var steer = TouchInput.Axis("Horizontal");
        // Both rates are 5 per second. Five frames to reach 0.5 means 0.1 a frame, so the
        // fixture's frames last 0.02 s.
        steer.Sensitivity = 5;
        steer.Gravity = 5;
        ui.Frame();

        ui.Device.TouchDown(0, right.RectTransform.ScreenRect.Center);
        ui.Frame(5);
        Assert.Equal(0.5f, TouchInput.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, TouchInput.GetAxisRaw("Horizontal"));

        // With both held, -1 and 1 sum to a raw 0, and gravity pulls the smoothed value back one
        // step: 0.5 - 0.1 = 0.4.
        ui.Device.TouchDown(1, left.RectTransform.ScreenRect.Center);
        ui.Frame();
        Assert.Equal(0f, TouchInput.GetAxisRaw("Horizontal"));
        Assert.Equal(0.4f, TouchInput.GetAxis("Horizontal"), 4);

        // Only left is held now. Two plain steps of 0.1 down from 0.4 would give 0.2, so the
        // expected -0.2 needs the value to drop to 0 on the reversal and then take both steps. It
        // also has to move at time scale 0, which rules out scaled time for the smoothing.
        ui.Device.TouchUp(0);
        Time.TimeScale = 0f;
        ui.Frame(2);
        Assert.Equal(-0.2f, TouchInput.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void The_keyboard_drives_the_same_axis_as_the_on_screen_buttons()
    {
        using var ui = new UiFixture();
        ui.Device.Press(KeyCode.A);
        // The rates are left at their defaults here: ten frames to -0.6 is 0.06 a frame, or 3 per
        // second at 0.02 s.
        ui.Frame(10);
        Assert.Equal(-0.6f, TouchInput.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, TouchInput.GetAxis("Vertical"));
    }

    [Fact]
    public void Named_buttons_combine_on_screen_presses_code_and_the_engine_button_of_that_name()
    {
        using var ui = new UiFixture();
        var hop = Place(ui.Build.TouchButton(ui.Canvas.Transform, "HOP", buttonName: "Jump"), 600);
        ui.Frame();

        // No Frame call stands between the mouse helpers and their asserts, so the helpers must
        // make the press and the release visible themselves.
        ui.MouseDown(hop.RectTransform.ScreenRect.Center);
        Assert.True(TouchInput.GetButtonDown("Jump"));
        ui.MouseUp(hop.RectTransform.ScreenRect.Center);
        Assert.True(TouchInput.GetButtonUp("Jump"));
        ui.Device.Press(KeyCode.Space);
        ui.Frame();
        Assert.True(TouchInput.GetButtonDown("Jump"));
        ui.Device.Release(KeyCode.Space);
        ui.Frame();
        Assert.True(TouchInput.GetButtonUp("Jump"));

        // A press set from code shows at once, without a frame in between, and the next frame
        // keeps it held but ends the down edge.
        TouchInput.SetButtonDown("Sprint");
        Assert.True(TouchInput.GetButtonDown("Sprint"));
        ui.Frame();
        Assert.True(TouchInput.GetButton("Sprint"));
        Assert.False(TouchInput.GetButtonDown("Sprint"));
        TouchInput.SetButtonUp("Sprint");
        Assert.True(TouchInput.GetButtonUp("Sprint"));
    }

    [Fact]
    public void A_mouse_click_on_an_on_screen_button_holds_it_like_a_finger_and_the_pointer_falls_back_to_the_finger()
    {
        using var ui = new UiFixture();
        var brake = Place(ui.Build.TouchButton(ui.Canvas.Transform, "BRAKE", buttonName: "Brake"), 300);
        ui.Frame();
        ui.MouseDown(brake.RectTransform.ScreenRect.Center);
        Assert.True(TouchInput.GetButton("Brake"));
        Assert.True(brake.IsHeld);
        Assert.Equal(brake.RectTransform.ScreenRect.Center, TouchInput.MousePosition);
        ui.MouseUp(brake.RectTransform.ScreenRect.Center);
        Assert.False(TouchInput.GetButton("Brake"));

        ui.Device.HideMouse();
        ui.Device.TouchDown(2, new Vector2(77, 88));
        ui.Frame();
        Assert.Equal(new Vector2(77, 88), TouchInput.MousePosition);
    }
}
