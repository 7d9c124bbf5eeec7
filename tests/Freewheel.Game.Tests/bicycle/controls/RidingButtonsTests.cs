/*
 * Feeds scripted fingers, mouse, keys and pad presses to a bicycle and checks which on-screen
 * riding buttons are active, drawn and pressed. Most tests build a BicycleFixture, set the mode on
 * its RidingButtonsVisibility, send input through ride.Keys and run frames before asserting,
 * because the buttons react on a frame and not on the input call. The race test loads a real scene
 * with its own scripted device instead. The last two tests leave the bicycle out and check how the
 * setting is stored and read back.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Tests.Bicycle.Controls;

/// <summary>Which on-screen riding buttons a player sees, on which bicycle, with which device and setting.</summary>
public class RidingButtonsTests
{
    /// <summary>
    /// Reads the rectangle at call time, so a touch lands on the button wherever the layout has put
    /// it.
    /// </summary>
    private static Vector2 CentreOf(MobileButtonHandler button) => RectTransform.Of(button.GameObject).ScreenRect.Center;

    private static RidingButtonsVisibility Visibility(BicycleFixture ride) => ride.Manager.GetComponent<RidingButtonsVisibility>()!;

    /// <summary>
    /// Two separate switches must both be on: the controls object active and the group's alpha
    /// above 0. Hiding by alpha leaves the buttons active, which is how a hidden button can still
    /// take a touch.
    /// </summary>
    private static bool Drawn(BicycleFixture ride) =>
        ride.Manager.PlayerControll!.ActiveInHierarchy && Visibility(ride).group!.Alpha > 0f;

    [Theory]
    [InlineData("Road", false)]
    [InlineData("Mountain", false)]
    [InlineData("BMX", true)]
    [InlineData("City", false)]
    [InlineData("Track", false)]
    public void Only_a_freestyle_bicycle_keeps_the_flip_buttons_and_only_there_do_the_flip_keys_press_them(string bicycle, bool flips)
    {
        var ride = new BicycleFixture(bicycle);
        var m = ride.Manager;
        ride.Frames();
        // These six must be active on every bicycle in the list, so removing the flip buttons may
        // not take a neighbour with them.
        Assert.All(new[] { m.forward, m.backward, m.left, m.right, m.sprint, m.bHop }, b => Assert.True(b!.GameObject.ActiveInHierarchy));
        Assert.Equal(flips, m.FrontFlip!.GameObject.ActiveSelf);
        Assert.Equal(flips, m.BackFlip!.GameObject.ActiveSelf);

        ride.Keys.Press(KeyCode.E);
        ride.Frames();
        // E is pressed on all five bicycles. On the BMX the button counts 1 and the axis reads -1;
        // on the others both stay 0, so a key cannot work a button the bicycle lacks.
        Assert.Equal(flips ? 1 : 0, m.FrontFlip.buttonPressed);
        // The front flip pitches the nose down: the flip axis reads it as the opposite of a back flip.
        Assert.Equal(flips ? -1f : 0f, ride.Bike.rawCAAxis_bicycleflip);
    }

    /// <summary>
    /// The compound cases give two devices in order of use. In Auto the later one decides:
    /// FingerThenKey ends hidden, KeyThenFinger ends shown.
    /// </summary>
    public enum Device
    {
        Nothing,
        Finger,
        Mouse,
        Key,
        Pad,
        FingerThenKey,
        KeyThenFinger,
        FingerThenPad,
    }

    [Theory]
    [InlineData(RidingButtonsMode.Auto, Device.Nothing, false)]
    [InlineData(RidingButtonsMode.Auto, Device.Finger, true)]
    [InlineData(RidingButtonsMode.Auto, Device.Mouse, true)]
    [InlineData(RidingButtonsMode.Auto, Device.Key, false)]
    [InlineData(RidingButtonsMode.Auto, Device.Pad, false)]
    [InlineData(RidingButtonsMode.Auto, Device.FingerThenKey, false)]
    [InlineData(RidingButtonsMode.Auto, Device.KeyThenFinger, true)]
    [InlineData(RidingButtonsMode.Auto, Device.FingerThenPad, false)]
    [InlineData(RidingButtonsMode.Always, Device.Nothing, true)]
    [InlineData(RidingButtonsMode.Always, Device.Key, true)]
    [InlineData(RidingButtonsMode.Never, Device.Finger, false)]
    [InlineData(RidingButtonsMode.Never, Device.Mouse, false)]
    public void The_buttons_follow_what_the_player_rides_with_unless_the_setting_says_always_or_never(RidingButtonsMode mode, Device device, bool shown)
    {
        var ride = new BicycleFixture();
        Visibility(ride).mode = mode;
        // The pad is connected in every case, even Nothing, which expects hidden buttons in Auto.
        // Only a press on the pad counts as riding with it, not its presence.
        ride.Keys.ConnectPad(0);
        ride.Frames();
        var somewhere = new Vector2(640f, 400f);
        switch (device)
        {
            case Device.Finger: Touch(ride, somewhere); break;
            case Device.Mouse: Click(ride, somewhere); break;
            case Device.Key: Tap(ride, KeyCode.W); break;
            case Device.Pad: Pad(ride); break;
            case Device.FingerThenKey: Touch(ride, somewhere); Tap(ride, KeyCode.D); break;
            case Device.KeyThenFinger: Tap(ride, KeyCode.D); Touch(ride, somewhere); break;
            case Device.FingerThenPad: Touch(ride, somewhere); Pad(ride); break;
        }
        // By now the helpers have released their input, so the choice must outlast the touch or
        // key press that made it.
        ride.Frames();
        Assert.Equal(shown, Drawn(ride));
    }

    [Fact]
    public void Hidden_buttons_still_take_the_first_touch_so_a_player_who_starts_on_the_screen_pedals_at_once()
    {
        var ride = new BicycleFixture();
        ride.Frames();
        Assert.False(Drawn(ride));
        // The finger goes down while the group is still undrawn. The same step must both press the
        // pedal and bring the buttons into view.
        ride.Keys.TouchDown(3, CentreOf(ride.Manager.forward!));
        ride.Frames();
        Assert.Equal(1, ride.Manager.forward!.buttonPressed);
        Assert.True(Drawn(ride));

        // Chosen off, the screen presses nothing.
        ride.Keys.TouchUp(3);
        // The mode changes with no finger down and gets a frame to take effect, so the next touch,
        // under a new finger id, meets the screen already switched off.
        Visibility(ride).mode = RidingButtonsMode.Never;
        ride.Frames();
        ride.Keys.TouchDown(4, CentreOf(ride.Manager.forward));
        ride.Frames();
        Assert.Equal(0, ride.Manager.forward.buttonPressed);
    }

    [Fact]
    public void A_panel_over_the_race_hides_the_buttons_even_when_held_and_always_shown()
    {
        var ride = new BicycleFixture();
        Visibility(ride).mode = RidingButtonsMode.Always;
        // W is never released in this test, so the pedal should read 1 before, during and after
        // the panel.
        ride.Keys.Press(KeyCode.W);
        ride.Frames();
        Assert.True(Drawn(ride));
        Assert.Equal(1, ride.Manager.forward!.buttonPressed);

        // The list of keys covers the race; the pedal stays held but is not seen lit behind it.
        Tap(ride, KeyCode.H);
        Assert.True(ride.Manager.GetComponent<RidingKeys>()!.keyHelp!.ActiveSelf);
        Assert.False(Drawn(ride));
        // Behind a panel the group also stops catching raycasts, unlike the Auto hiding, where the
        // first touch must still get through.
        Assert.False(Visibility(ride).group!.BlocksRaycasts);
        Assert.Equal(1, ride.Manager.forward.buttonPressed);

        Tap(ride, KeyCode.H);
        Assert.True(Drawn(ride));
    }

    [Theory]
    [InlineData("Road", RaceType.Circuit, false)]
    [InlineData("BMX", RaceType.TimeTrial, true)]
    [InlineData("City", RaceType.Drift, false)]
    [InlineData("BMX", RaceType.Elimination, true)]
    public void In_a_race_the_buttons_wait_for_the_screen_keep_the_bicycles_own_set_and_leave_under_the_pause_panel(string bicycle, RaceType type, bool flips)
    {
        var world = new GameTestWorld();
        var device = new ScriptedInputDevice();
        InputSystem.Of(world.Engine).Device = device;
        // Bicycle and race type are stored before the scene loads, since the race is set up from
        // them.
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, bicycle);
        SettingsStore.SetString(SettingsKeys.RaceType, type.ToString());
        SceneManager.LoadScene("Olympia");
        world.Frame(3);
        var manager = GameManager.instance!;
        var buttons = manager.GetComponent<RidingButtonsVisibility>()!;
        // A time trial hands the buttons over after its intro, the other races at the start signal.
        world.Host.RunUntil(() => manager.PlayerControll!.ActiveSelf, 30);
        world.Frame();
        // The controls object is active by now, yet alpha is 0: no setting is stored here and
        // nothing has been touched, so Auto keeps the buttons hidden.
        Assert.Equal(0f, buttons.group!.Alpha);

        device.TouchDown(1, new Vector2(640f, 420f));
        world.Frame();
        device.TouchUp(1);
        world.Frame();
        Assert.Equal(1f, buttons.group.Alpha);
        // ActiveInHierarchy also needs the parents active, so this covers the handover of the
        // whole control set as well as the button's own switch.
        Assert.Equal(flips, manager.FrontFlip!.GameObject.ActiveInHierarchy);
        Assert.True(manager.sprint!.GameObject.ActiveInHierarchy && manager.bHop!.GameObject.ActiveInHierarchy);

        RaceUI.instance!.PauseResume();
        // The panel opens in the call above, but the buttons' alpha is checked only after a frame
        // has let them respond.
        world.Frame();
        Assert.True(RaceUI.instance.pausePanel!.ActiveInHierarchy);
        Assert.Equal(0f, buttons.group.Alpha);
    }

    [Theory]
    [InlineData(null, RidingButtonsMode.Auto, false)]
    [InlineData("Auto", RidingButtonsMode.Auto, false)]
    [InlineData("Always", RidingButtonsMode.Always, false)]
    [InlineData("Never", RidingButtonsMode.Never, false)]
    [InlineData("never", RidingButtonsMode.Auto, true)]
    [InlineData("2", RidingButtonsMode.Auto, true)]
    [InlineData("", RidingButtonsMode.Auto, true)]
    public void The_stored_setting_is_read_by_name_and_anything_else_is_auto_with_a_warning(string? stored, RidingButtonsMode expected, bool warned)
    {
        _ = new GameTestWorld();
        // Null leaves the key unset, which is the ordinary first run: Auto and no warning. Stored
        // text must match a name exactly, so "never" fails on its case and "2" fails although enum
        // parsing would normally accept a number.
        if (stored is not null) SettingsStore.SetString(SettingsKeys.RidingButtons, stored);
        Assert.Equal(expected, RidingButtonsSetting.Read());
        Assert.Equal(warned, Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(SettingsKeys.RidingButtons, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_number_stored_under_the_key_reads_as_auto_and_writing_a_mode_keeps_its_name()
    {
        _ = new GameTestWorld();
        // The key holds an integer here, not text. Read must fall back to Auto instead of taking 1
        // as a mode's position.
        SettingsStore.SetInt(SettingsKeys.RidingButtons, 1);
        Assert.Equal(RidingButtonsMode.Auto, RidingButtonsSetting.Read());
        RidingButtonsSetting.Write(RidingButtonsMode.Never);
        Assert.Equal("Never", SettingsStore.GetString(SettingsKeys.RidingButtons));
        Assert.Equal(RidingButtonsMode.Never, RidingButtonsSetting.Read());
        // Pins the order as well as the spelling of the names.
        Assert.Equal(["Auto", "Always", "Never"], RidingButtonsSetting.Names);
    }

    /// <summary>
    /// A frame follows both the press and the release, so each is seen as a change of its own. Both
    /// in one frame could go unnoticed.
    /// </summary>
    private static void Touch(BicycleFixture ride, Vector2 at)
    {
        ride.Keys.TouchDown(7, at);
        ride.Frames();
        ride.Keys.TouchUp(7);
        ride.Frames();
    }

    private static void Click(BicycleFixture ride, Vector2 at)
    {
        // The pointer is moved first so that the press happens at the given point.
        ride.Keys.MoveMouse(at);
        ride.Keys.PressMouse();
        ride.Frames();
        ride.Keys.ReleaseMouse();
        ride.Frames();
    }

    private static void Tap(BicycleFixture ride, KeyCode key)
    {
        ride.Keys.Press(key);
        ride.Frames();
        ride.Keys.Release(key);
        ride.Frames();
    }

    /// <summary>
    /// Presses pad 0, which the caller must have connected beforehand.
    /// </summary>
    private static void Pad(BicycleFixture ride)
    {
        ride.Keys.PressPadButton(0, GamePadButton.South);
        ride.Frames();
        ride.Keys.ReleasePadButton(0, GamePadButton.South);
        ride.Frames();
    }
}
