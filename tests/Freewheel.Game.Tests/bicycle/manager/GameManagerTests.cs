/*
 * Drives the race scene's GameManager through a BicycleFixture and checks nitro, the camera
 * switch, the puncture, pause and leaving the scene. Tests hold or let go of the manager's
 * buttons, call its public methods, then let game time pass, because nitro and the puncture run as
 * timed sequences. Times are chosen just before and just after an expected change, so altering a
 * wait inside the manager will fail them. Time.TimeScale and racetypestate are static and are read
 * here as results.
 */
using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Bicycle.Manager;

/// <summary>The race scene's game manager: nitro and its fuel, the camera switch, brake relays, the puncture, pause and leaving.</summary>
public class GameManagerTests
{
    private static Camera Chase(BicycleFixture ride) => ride.Manager.myPCamera!.GetComponent<Camera>()!;

    /// <summary>The chase view's field of view as the nitro sets it: without what the speed adds on top (<see cref="SpeedView"/>).</summary>
    private static float NitroView(BicycleFixture ride) => Chase(ride).FieldOfView - ride.Manager.myPCamera!.GetComponent<SpeedView>()!.Widening;

    /// <summary>
    /// Found by position: child 1 of the player is the flame, and child 0 is where the first-person
    /// camera rides. Reordering the player's children breaks both lookups.
    /// </summary>
    private static GameObject NitroFlame(BicycleFixture ride) => ride.Manager.MyPlayer!.Transform.GetChild(1).GameObject;

    [Fact]
    public void Held_nitro_burns_five_every_tenth_of_a_second_and_is_spent_at_six_point_two_seconds()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        m.forward!.Hold();
        m.sprint!.Hold();
        // Pedal and sprint are held before the boost starts, since a boost whose sprint is let go
        // ends within a tenth of a second. The argument is the field of view to widen to.
        m.NitroBoosterDown(75f);
        Assert.True(NitroFlame(ride).ActiveSelf);

        // Sixty burns of 5, a tenth of a second apart, use up 300 and leave exactly 0.
        ride.Seconds(6.0);
        Assert.Equal(0f, m.Nitro_value);
        ride.Seconds(0.1);
        // Reaching 0 does not end the boost. One more burn takes the value to -5 with the button
        // still showing, and the next step ends it, hence 6.2 seconds.
        Assert.Equal(-5f, m.Nitro_value);
        Assert.True(m.nitro_button!.ActiveSelf);
        ride.Seconds(0.1);
        // Spent: pedal and sprint let go, the flame out, the button hidden, the view narrowing back to 60.
        Assert.False(m.nitro_button.ActiveSelf);
        Assert.Equal((0, 0), (m.sprint.buttonPressed, m.forward.buttonPressed));
        Assert.False(NitroFlame(ride).ActiveSelf);
        ride.Seconds(1);
        Assert.InRange(NitroView(ride), 55f, 60f);
        // The gauge stops at 0 even though the fuel was last seen below it.
        Assert.Equal(0f, m.nitrobtnimage!.FillAmount);

        m.resetNitro();
        Assert.True(m.nitro_button.ActiveSelf);
        Assert.Equal((GameManager.FullNitro, 1f), (m.Nitro_value, m.nitrobtnimage.FillAmount));
    }

    [Fact]
    public void Letting_go_of_nitro_with_fuel_left_ends_the_boost_within_a_tenth_of_a_second()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        m.forward!.Hold();
        m.sprint!.Hold();
        m.NitroBoosterDown(75f);
        ride.Seconds(1.0);
        // The view widened 5 degrees a frame, to the first step at or past 75.
        Assert.InRange(NitroView(ride), 75f, 80f);
        // Only sprint is let go; the pedal's release below is the manager's doing.
        m.sprint.LetGo();
        ride.Seconds(0.12);
        Assert.Equal(0, m.forward.buttonPressed);
        Assert.False(NitroFlame(ride).ActiveSelf);
        // One second is about ten burns, or 50 units. The margin of 5 either way allows one burn
        // more or fewer, depending on which frame the waits end.
        Assert.InRange(m.Nitro_value, GameManager.FullNitro - 55f, GameManager.FullNitro - 45f);
        Assert.Equal(m.Nitro_value / GameManager.FullNitro, m.nitrobtnimage!.FillAmount, 4);
    }

    [Fact]
    public void Nitro_in_the_first_person_view_boosts_without_zooming()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        m.Camera_Switch();
        float before = Chase(ride).FieldOfView;
        m.sprint!.Hold();
        m.NitroBoosterDown(75f);
        ride.Seconds(0.5);
        // The chase camera keeps its angle while it is switched off; the fuel and sprint checks
        // below show that the boost itself still ran.
        Assert.Equal(before, Chase(ride).FieldOfView);
        Assert.True(ride.Bike.sprint);
        Assert.True(m.Nitro_value < GameManager.FullNitro);
    }

    [Fact]
    public void The_camera_switch_goes_to_first_person_first_and_takes_the_ears_with_the_eyes()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        var listener = CameraManagerWithListener();
        var states = new List<(bool Chase, bool FirstPerson)>();
        // Starting from the chase view, three switches give first person, chase, first person. The
        // odd count leaves first person active for the last check.
        for (int i = 0; i < 3; i++)
        {
            m.Camera_Switch();
            states.Add((m.myPCamera!.ActiveSelf, m.fpscamera!.ActiveSelf));
            // backcamera tells which view is on, and the listener must already hang on that camera
            // when the call returns.
            Assert.Equal(m.backcamera ? m.myPCamera.Transform : m.fpscamera.Transform, listener.Transform.Parent);
        }
        Assert.Equal([(false, true), (true, false), (false, true)], states);
        // The first-person camera rides at the rider's eyes.
        ride.Frames();
        Assert.Equal(m.MyPlayer!.Transform.GetChild(0), m.fpscamera!.Transform.Parent);
    }

    private static Transform CameraManagerWithListener()
    {
        var manager = new GameObject("Camera manager").AddComponent<CameraManager>();
        return manager.audioListener!.Transform;
    }

    [Fact]
    public void A_puncture_brakes_and_hides_the_controls_and_the_repair_lets_go_of_that_brake_only()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        // The panel starts inactive so the test can see the sequence turn it on.
        m.BicyclePuncturedpanel = new GameObject("Punctured panel");
        m.BicyclePuncturedpanel.SetActive(false);
        var stats = ride.Manager.MyPlayer!.GetComponent<Statistics>()!;
        m.forward!.Hold();
        ride.Seconds(3);

        m.StartSequence(m.bicycleispunctured());
        // No frame has run yet: the brake and the hidden controls come at once, before the
        // sequence's first wait.
        Assert.Equal(-1, m.backward!.buttonPressed);
        Assert.False(m.PlayerControll!.ActiveSelf);
        // 1.9 seconds and then 0.15 more bracket the two-second wait before the panel.
        ride.Seconds(1.9);
        Assert.False(m.BicyclePuncturedpanel.ActiveSelf);
        ride.Seconds(0.15);
        Assert.True(m.BicyclePuncturedpanel.ActiveSelf);
        Assert.True(stats.Puncturestatus);

        m.bicycleready();
        Assert.True(m.PlayerControll.ActiveSelf);
        Assert.Equal(0, m.backward.buttonPressed);
        Assert.False(stats.Puncturestatus);
        // The repair also sets the bicycle upright, with no roll left.
        Assert.Equal(0f, ride.Bike.Transform.EulerAngles.Z, 1);

        // A brake the player holds is the player's to let go.
        m.backward.Hold();
        // This releases only a brake the manager applied itself. The press made by Hold stays at
        // -1.
        m.isbreakpressUp();
        Assert.Equal(-1, m.backward.buttonPressed);
    }

    [Fact]
    public void Pause_and_fail_freeze_time_and_resume_restarts_it()
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        m.PausePannel = new GameObject("Pause");
        m.FailPannel = new GameObject("Fail");
        m.PausePannel.SetActive(false);
        m.FailPannel.SetActive(false);
        m.Pause();
        Assert.Equal((0f, true), (Time.TimeScale, m.PausePannel.ActiveSelf));
        m.Resume();
        Assert.Equal((1f, false), (Time.TimeScale, m.PausePannel.ActiveSelf));
        m.Fail();
        Assert.Equal((0f, true), (Time.TimeScale, m.FailPannel.ActiveSelf));
    }

    [Theory]
    [InlineData("Replay", "BicycleFlat", false)]
    [InlineData("Home", GameManager.MenuScene, false)]
    [InlineData("RaceAgain", GameManager.MenuScene, true)]
    public void Leaving_loads_the_right_scene_and_race_again_opens_the_menu_on_its_race_set_up(string action, string scene, bool raceAgain)
    {
        var ride = new BicycleFixture();
        var m = ride.Manager;
        // Failing first stops the clock, so each way out is tried from frozen time.
        m.Fail();
        // The method is looked up by name, so it must stay public and without parameters. Renaming
        // it still compiles but fails here when run.
        typeof(GameManager).GetMethod(action)!.Invoke(m, null);
        ride.Frames(2);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.Equal(raceAgain, GameManager.racetypestate);
        // A reloaded race scene's manager starts the clock again.
        if (action == "Replay") Assert.Equal(1f, Time.TimeScale);
    }
}
