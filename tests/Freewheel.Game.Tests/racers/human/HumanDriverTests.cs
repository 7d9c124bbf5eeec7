/*
 * Checks how player input becomes pedal, brake and steering values on a racer bicycle, and how the
 * touch controls are chosen and filled. A ScriptedInputDevice takes the place of real hardware in
 * the engine's InputSystem; tests set keys, pad axes, tilt or mouse on it, advance the RacerRig
 * and read the result. HumanDriverTests follows input through PlayerControl to the bicycle, while
 * TouchControlTests covers MobileControlManager and the UIButton values that feed it. Stored
 * settings are read at particular moments, so whether a test writes them before or after creating
 * an object matters.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Racers.Human;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Tests.Racers.Human;

public class HumanDriverTests
{
    /// <summary>
    /// Field initialisers run before the constructor, so the world exists when the device is
    /// attached to its engine. xUnit creates a new instance for each test case, so pressed keys do
    /// not carry over.
    /// </summary>
    private readonly RacerRig _rig = new();
    private readonly ScriptedInputDevice _device = new();

    public HumanDriverTests() => InputSystem.Of(_rig.World.Engine).Device = _device;

    /// <summary>A racer bicycle the player rides (its computer rider removed), floating, in a scene with an input manager.</summary>
    private static (PlayerControl Driver, Motorbike_Controller Bicycle) PlayersBicycle(InputTypes type = InputTypes.Desktop)
    {
        // The input manager has to be there before the driver's first step, because a driver that
        // finds none disables itself.
        new GameObject("InputManager").AddComponent<InputManager>();
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        var driver = bicycle.GameObject.AddComponent<PlayerControl>();
        // Set before a step has run, so the driver starts up with the input type under test.
        driver.inputType = type;
        return (driver, bicycle);
    }

    [Fact]
    public void Without_an_input_manager_the_driver_says_so_and_stands_down()
    {
        // Built directly instead of through PlayersBicycle, which would add the very input manager
        // whose absence is tested.
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        var driver = bicycle.GameObject.AddComponent<PlayerControl>();

        _rig.Steps(2);

        Assert.False(driver.Enabled);
        Assert.True(Log.Contains("There is no InputManager in the scene, so the player's bicycle cannot be ridden; add one.", LogLevel.Error));
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 1f, 0f, 0f)]
    [InlineData(KeyCode.DownArrow, 0f, 1f, 0f)]
    [InlineData(KeyCode.LeftArrow, 0f, 0f, -1f)]
    [InlineData(KeyCode.D, 0f, 0f, 1f)]
    public void Keys_pedal_brake_and_steer(KeyCode key, float pedal, float brake, float steer)
    {
        var (_, bicycle) = PlayersBicycle();
        _device.Press(key);

        // A whole second gives values that rise gradually time to reach exactly 1 or -1. The other
        // two values must stay at zero, so a key may not leak into another control.
        _rig.Seconds(1f);

        Assert.Equal((pedal, brake, steer), (bicycle.motorInput, bicycle.brakeInput, bicycle.steerInput));
    }

    [Fact]
    public void The_nitro_key_asks_for_nitro_and_braking_stops_the_pedalling()
    {
        var (driver, bicycle) = PlayersBicycle();
        _device.Press(KeyCode.LeftShift);
        _rig.Steps(2);
        Assert.True(bicycle.usingNitro);

        // Full pedal and half brake are sent together: the brake passes through unchanged and the
        // pedal is forced to zero.
        driver.SendInputs(1f, 0.5f, 0f, nitro: false);
        Assert.Equal((0f, 0.5f), (bicycle.motorInput, bicycle.brakeInput));
    }

    [Fact]
    public void With_auto_acceleration_the_bicycle_pedals_by_itself()
    {
        // Stored before the bicycle is created, so the driver can find it when it starts. No key
        // is pressed, so the full pedal can come from this setting alone.
        SettingsStore.SetString(SettingsKeys.AutoAcceleration, SettingsTexts.True);
        var (_, bicycle) = PlayersBicycle();

        _rig.Steps(3);

        Assert.Equal(1f, bicycle.motorInput);
    }

    [Fact]
    public void A_game_pad_takes_over_when_touched_and_the_keyboard_takes_back()
    {
        var (driver, bicycle) = PlayersBicycle();
        _device.ConnectPad(0);
        // The right trigger pedals and the left stick steers; the half deflection must arrive as
        // 0.5 instead of snapping to full.
        _device.SetPadAxis(0, GamePadAxis.RightTrigger, 1f);
        _device.SetPadAxis(0, GamePadAxis.LeftStickX, 0.5f);
        _rig.Steps(3);
        Assert.Equal(InputController.XboxController, driver.inputController);
        Assert.True(Log.Contains("Switched to Controller input"));
        Assert.Equal((1f, 0.5f), (bicycle.motorInput, bicycle.steerInput));

        // The pad is brought back to rest before the key is pressed, so it cannot claim the input
        // again in the same steps.
        _device.SetPadAxis(0, GamePadAxis.RightTrigger, 0f);
        _device.SetPadAxis(0, GamePadAxis.LeftStickX, 0f);
        _device.Press(KeyCode.W);
        _rig.Steps(3);
        Assert.Equal(InputController.Keyboard, driver.inputController);
        Assert.True(Log.Contains("Switched to Keyboard input"));
    }

    [Fact]
    public void The_pause_key_pauses_the_race()
    {
        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        PlayersBicycle();
        _rig.Steps(1);
        // The racing state is set by hand after a first step, so the pause key is tried on a
        // running race without playing through its start.
        race._raceState = RaceState.Racing;

        _device.Press(KeyCode.Escape);
        _rig.Steps(1);

        Assert.Equal(RaceState.Paused, race._raceState);
        // Pausing also stops the game clock, not just the race state.
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Buttons and tilt are both active in each case, so the expected number shows which one was
    /// used: the buttons give right minus left, 0.75 - 0.5 = 0.25, and the tilt gives the device's
    /// sideways acceleration of -0.4.
    /// </summary>
    [Theory]
    [InlineData(MobileSteerType.TouchSteer, 0.25f)]
    [InlineData(MobileSteerType.TiltToSteer, -0.4f)]
    public void On_a_touch_screen_the_buttons_or_the_tilt_steer(MobileSteerType steering, float steer)
    {
        var (driver, bicycle) = PlayersBicycle(InputTypes.Mobile);
        _device.SetAcceleration(new Vector3(-0.4f, 0f, 0f));
        var buttons = InputManager.instance!.mobileInput;
        buttons.steerRight = new GameObject("Right").AddComponent<UIButton>();
        buttons.steerLeft = new GameObject("Left").AddComponent<UIButton>();
        buttons.brake = new GameObject("Brake").AddComponent<UIButton>();
        _rig.Steps(1);
        driver.mobileSteerType = steering;
        // Nobody is holding these buttons, so their values would fall back over the next steps; a
        // sensitivity of zero keeps them where the test puts them.
        buttons.steerRight.inputSensitivity = buttons.steerLeft.inputSensitivity = 0f;
        buttons.steerRight.inputValue = 0.75f;
        buttons.steerLeft.inputValue = 0.5f;

        _rig.Steps(2);

        Assert.Equal(steer, bicycle.steerInput, 3);
        Assert.Equal(0f, bicycle.motorInput);
    }
}

/// <summary>
/// Covers the touch side on its own: the stored choice between buttons and tilt, the sorting of
/// buttons into their slots, and the rise and fall of a held button.
/// </summary>
public class TouchControlTests
{
    private readonly RacerRig _rig = new();
    private readonly ScriptedInputDevice _device = new();

    public TouchControlTests()
    {
        InputSystem.Of(_rig.World.Engine).Device = _device;
        // The result is not needed; the call is made so that the engine has its UI system before a
        // test builds a canvas.
        UiSystem.Of(_rig.World.Engine);
    }

    /// <summary>
    /// Adding the component is already enough to store a default choice, before the panels are
    /// assigned. Both panels start out shown.
    /// </summary>
    private static (MobileControlManager Manager, GameObject Touch, GameObject Tilt) Manager()
    {
        var manager = new GameObject("Touch controls").AddComponent<MobileControlManager>();
        var touch = new GameObject("Touch panel", manager.Transform);
        var tilt = new GameObject("Tilt panel", manager.Transform);
        manager.touchPanel = touch;
        manager.tiltPanel = tilt;
        return (manager, touch, tilt);
    }

    [Fact]
    public void Touch_steering_is_stored_when_nothing_is_and_a_stored_choice_is_kept()
    {
        Manager();
        Assert.Equal(SettingsTexts.Touch, SettingsStore.GetString(SettingsKeys.MobileControlType));

        // The second manager starts with a choice already stored and must leave it alone.
        SettingsStore.SetString(SettingsKeys.MobileControlType, SettingsTexts.Tilt);
        Manager();
        Assert.Equal(SettingsTexts.Tilt, SettingsStore.GetString(SettingsKeys.MobileControlType));
    }

    /// <summary>
    /// The third case is a text that is neither choice: no panel is hidden and the driver keeps
    /// touch steering.
    /// </summary>
    [Theory]
    [InlineData("Touch", true, false, MobileSteerType.TouchSteer)]
    [InlineData("Tilt", false, true, MobileSteerType.TiltToSteer)]
    [InlineData("Wobble", true, true, MobileSteerType.TouchSteer)]
    public void The_stored_choice_shows_its_panel_and_sets_the_steering(string stored, bool touchShown, bool tiltShown, MobileSteerType steering)
    {
        var (manager, touch, tilt) = Manager();
        // Written after the manager exists, which shows that UpdateControls reads the setting when
        // it is called.
        SettingsStore.SetString(SettingsKeys.MobileControlType, stored);
        var driver = RacerRig.Bicycle(Vector3.Zero, floating: true).GameObject.AddComponent<PlayerControl>();

        manager.UpdateControls(driver);

        Assert.Equal((touchShown, tiltShown, steering), (touch.ActiveSelf, tilt.ActiveSelf, driver.mobileSteerType));
    }

    [Fact]
    public void The_buttons_under_the_manager_become_the_riding_controls_and_respawn_on_click()
    {
        new GameObject("InputManager").AddComponent<InputManager>();
        var (manager, touch, _) = Manager();
        var canvas = UiBuilder.Canvas("Canvas");
        touch.Transform.SetParent(canvas.Transform);
        touch.Transform.SetParent(manager.Transform);
        var build = new UiBuilder();
        // The action is set before the first step, because it decides which slot the manager puts
        // the button in.
        UIButton Button(ButtonAction action)
        {
            var hold = build.HoldButton(touch.Transform, action.ToString());
            var button = hold.GameObject.AddComponent<UIButton>();
            button.buttonAction = action;
            return button;
        }
        var pedal = Button(ButtonAction.Accelerate);
        var right = Button(ButtonAction.SteerRight);
        var respawn = Button(ButtonAction.Respawn);
        var bicycle = RacerRig.Bicycle(Vector3.Zero, floating: true);
        var driver = bicycle.GameObject.AddComponent<PlayerControl>();
        driver.inputType = InputTypes.Mobile;
        _rig.Steps(2);

        var slots = InputManager.instance!.mobileInput;
        Assert.Same(pedal, slots.accelerate);
        Assert.Same(right, slots.steerRight);
        // Exactly one listener, so a click cannot ask for a respawn twice.
        Assert.Equal(1, respawn.Hold!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_held_button_rises_to_full_in_two_thirds_of_a_second_and_falls_back_when_let_go()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var hold = new UiBuilder().HoldButton(canvas.Transform, "Pedal");
        hold.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(140, 140));
        var button = hold.GameObject.AddComponent<UIButton>();
        // A step has to pass before the button's screen rectangle is read, so that the mouse lands
        // on its laid-out position.
        _rig.Steps(1);
        var at = hold.RectTransform.ScreenRect.Center;
        _device.MoveMouse(at);
        _device.PressMouse();

        // Full in two thirds of a second means 1.5 a second: a third of a second gives 0.5, and
        // half a second more would give 1.25 but is held at 1. The comparison is to one decimal
        // because a third of a second is not a whole number of steps.
        _rig.Seconds(1f / 3f);
        Assert.True(button.buttonPressed);
        Assert.Equal(0.5f, button.inputValue, 1);
        _rig.Seconds(0.5f);
        Assert.Equal(1f, button.inputValue);

        _device.ReleaseMouse();
        _rig.Seconds(1f / 3f);
        Assert.False(button.buttonPressed);
        Assert.Equal(0.5f, button.inputValue, 1);
    }
}
