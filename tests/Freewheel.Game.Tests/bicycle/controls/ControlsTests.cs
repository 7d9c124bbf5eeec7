/*
 * Drives the riding controls with simulated mouse, keyboard and pad input and checks what reaches
 * the buttons, the bicycle, the cameras and the key help. Each test builds its own BicycleFixture,
 * changes the input through its Keys or holds a button directly, then runs frames, because the
 * state it asserts follows the input only once a frame has passed. Launch puts a bicycle in the
 * air for the tests that need a jump, and some tests find a button by its GameManager field name
 * through reflection.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Tests.Bicycle.Controls;

/// <summary>Fingers, the mouse, keys and the pad all press the same riding buttons.</summary>
public class ControlsTests
{
    /// <summary>
    /// Takes the point from the button's screen rectangle, so the mouse tests follow the layout
    /// instead of relying on fixed pixels.
    /// </summary>
    private static Vector2 CentreOf(MobileButtonHandler button) => RectTransform.Of(button.GameObject).ScreenRect.Center;

    [Fact]
    public void The_mouse_on_the_pedal_button_pedals_until_it_lets_go()
    {
        var ride = new BicycleFixture();
        ride.Keys.MoveMouse(CentreOf(ride.Manager.forward!));
        ride.Keys.PressMouse();
        ride.Frames(2);
        Assert.Equal(1, ride.Manager.forward!.buttonPressed);
        // The raw axis is twice the button's 1, because the raw rule for the riding buttons
        // doubles its instruction.
        Assert.Equal(2f, ride.Bike.rawCustomAccelerationAxis);
        ride.Keys.ReleaseMouse();
        ride.Frames();
        Assert.Equal(0, ride.Manager.forward.buttonPressed);
    }

    /// <summary>
    /// The number is the signed value the held button reports: -1 for backward, left and BackFlip,
    /// 1 for the others. A released button reports 0 in either case.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.W, "forward", 1)]
    [InlineData(KeyCode.UpArrow, "forward", 1)]
    [InlineData(KeyCode.S, "backward", -1)]
    [InlineData(KeyCode.DownArrow, "backward", -1)]
    [InlineData(KeyCode.A, "left", -1)]
    [InlineData(KeyCode.LeftArrow, "left", -1)]
    [InlineData(KeyCode.D, "right", 1)]
    [InlineData(KeyCode.RightArrow, "right", 1)]
    [InlineData(KeyCode.Space, "bHop", 1)]
    [InlineData(KeyCode.Q, "BackFlip", -1, true)]
    [InlineData(KeyCode.E, "FrontFlip", 1, true)]
    public void Each_riding_key_holds_its_button_while_down(KeyCode key, string button, int pressed, bool inAJump = false)
    {
        // The flip keys press the BMX's flip buttons; it is put high in the air, where they flip it.
        var ride = new BicycleFixture(inAJump ? "BMX" : PlayerBicycles.Default);
        if (inAJump) Launch(ride);
        // GetField finds a public field by its exact name, so renaming a button on GameManager
        // still compiles but makes its row here fail at run time.
        var handler = (MobileButtonHandler)typeof(GameManager).GetField(button)!.GetValue(ride.Manager)!;
        ride.Keys.Press(key);
        ride.Frames();
        Assert.Equal(pressed, handler.buttonPressed);
        ride.Keys.Release(key);
        ride.Frames();
        Assert.Equal(0, handler.buttonPressed);
    }

    /// <summary>The whole bicycle six metres up, climbing: a freestyle bicycle is in its stunt flight at once.</summary>
    private static void Launch(BicycleFixture ride)
    {
        // The frame and the two wheels are separate bodies, so all three get the same lift and
        // velocity; moving the frame alone would leave the wheels behind on the ground.
        foreach (var body in new[] { ride.Body, ride.Bike.fWheelRb!, ride.Bike.rWheelRb! })
        {
            body.Position += new Vector3(0f, 6f, 0f);
            body.Velocity = new Vector3(0f, 4f, 3f);
        }
        ride.Frames(3);
    }

    /// <summary>
    /// The two BMX rows expect the buttons and the two Road rows do not, with or without a jump, so
    /// the kind of bicycle decides and being airborne does not.
    /// </summary>
    [Theory]
    [InlineData("Road", false, false)]
    [InlineData("BMX", false, true)]
    [InlineData("BMX", true, true)]
    [InlineData("Road", true, false)]
    public void The_flip_buttons_show_on_the_freestyle_bicycle_alone_on_the_ground_and_in_a_jump(string bicycle, bool jump, bool shown)
    {
        var ride = new BicycleFixture(bicycle);
        ride.Frames(3);
        if (jump) Launch(ride);
        Assert.Equal(shown, ride.Manager.FrontFlip!.GameObject.ActiveSelf);
        Assert.Equal(shown, ride.Manager.BackFlip!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_a_freestyle_jump_the_front_flip_turns_the_bicycle_nose_down_and_the_back_flip_nose_up()
    {
        // Makes the same jump on a new bicycle for each case, so no spin carries over. The angular
        // velocity is turned into the bicycle's own space, where X is the pitch whatever its
        // heading; positive is nose down.
        float PitchRate(string? button)
        {
            var ride = new BicycleFixture("BMX");
            ride.Frames(3);
            Launch(ride);
            if (button is not null) ((MobileButtonHandler)typeof(GameManager).GetField(button)!.GetValue(ride.Manager)!).Hold();
            ride.Frames(10);
            return ride.Bike.Transform.InverseTransformDirection(ride.Body.AngularVelocity).X;
        }

        // The jump without a button is the baseline, as the bicycle may pitch by itself in the
        // air. Each flip has to move the rate more than 0.5 away from it, in opposite directions.
        float alone = PitchRate(null);
        float front = PitchRate("FrontFlip");
        float back = PitchRate("BackFlip");
        Assert.True(front > alone + 0.5f && back < alone - 0.5f, $"front {front}, alone {alone}, back {back}");
    }

    [Fact]
    public void A_key_held_while_the_controls_are_hidden_presses_its_button_once_they_show()
    {
        var ride = new BicycleFixture();
        ride.Manager.PlayerControll!.SetActive(false);
        // W goes down while the controls are hidden and is not pressed again, so the last assert
        // passes only if a key that is already down counts, not just the moment of pressing.
        ride.Keys.Press(KeyCode.W);
        ride.Frames(3);
        Assert.Equal(0, ride.Manager.forward!.buttonPressed);
        ride.Manager.PlayerControll.SetActive(true);
        ride.Frames();
        Assert.Equal(1, ride.Manager.forward.buttonPressed);
    }

    [Fact]
    public void The_pad_presses_the_same_buttons_with_its_triggers_stick_and_face_buttons()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        ride.Keys.ConnectPad(0);
        ride.Keys.SetPadAxis(0, GamePadAxis.RightTrigger, 0.8f);
        ride.Keys.SetPadAxis(0, GamePadAxis.LeftStickX, -0.9f);
        ride.Keys.PressPadButton(0, GamePadButton.South);
        ride.Frames();
        Assert.Equal((1, -1, 1), (m.forward!.buttonPressed, m.left!.buttonPressed, m.bHop!.buttonPressed));
        // The stick keeps holding a little below where it pressed, so it does not flicker at the edge.
        ride.Keys.SetPadAxis(0, GamePadAxis.LeftStickX, -0.4f);
        ride.Frames();
        Assert.Equal(-1, m.left.buttonPressed);
        // At -0.4 the stick still held left and at -0.2 it no longer does, so the release point
        // lies between the two. The right trigger goes to 0 in the same frame as the left one is
        // pulled, which leaves the brake alone.
        ride.Keys.SetPadAxis(0, GamePadAxis.LeftStickX, -0.2f);
        ride.Keys.SetPadAxis(0, GamePadAxis.RightTrigger, 0f);
        ride.Keys.SetPadAxis(0, GamePadAxis.LeftTrigger, 1f);
        ride.Frames();
        Assert.Equal((0, 0, -1), (m.forward.buttonPressed, m.left.buttonPressed, m.backward!.buttonPressed));
    }

    [Fact]
    public void Left_Shift_fires_the_nitro_and_once_it_is_spent_the_hidden_button_cannot_be_pressed()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        ride.Keys.Press(KeyCode.LeftShift);
        ride.Frames();
        Assert.True(ride.Bike.sprint);
        Assert.True(m.MyPlayer!.Transform.GetChild(1).GameObject.ActiveSelf);
        // This outlasts the six seconds of nitro fuel with Left Shift still down, so the sprint
        // ends because the fuel is spent and not because the key was let go.
        ride.Seconds(6.5);
        Assert.False(m.nitro_button!.ActiveSelf);
        Assert.False(ride.Bike.sprint);

        // The key is released for a frame and pressed anew, to show that a fresh press is refused
        // too and not only the old hold.
        ride.Keys.Release(KeyCode.LeftShift);
        ride.Frames();
        ride.Keys.Press(KeyCode.LeftShift);
        ride.Frames(2);
        Assert.False(ride.Bike.sprint);
    }

    [Fact]
    public void C_switches_the_camera_and_H_shows_the_keys()
    {
        var ride = new BicycleFixture();
        var keys = ride.Manager.GetComponent<RidingKeys>()!.keyHelp!;
        Assert.False(keys.ActiveSelf);
        ride.Keys.Press(KeyCode.C);
        ride.Keys.Press(KeyCode.H);
        ride.Frames(3);
        Assert.True(ride.Manager.fpscamera!.ActiveSelf);
        Assert.False(ride.Manager.myPCamera!.ActiveSelf);
        Assert.True(keys.ActiveSelf);
        // The release gets a frame of its own so that the next H is seen as a new press, which
        // hides the help again.
        ride.Keys.Release(KeyCode.H);
        ride.Frames();
        ride.Keys.Press(KeyCode.H);
        ride.Frames();
        Assert.False(keys.ActiveSelf);
    }
}
