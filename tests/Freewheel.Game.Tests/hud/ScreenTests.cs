/*
 * Follows the race screen through its transitions: the opening fade, restart, exit, the starting
 * grid, the countdown and the drift status line. Each test loads its own RaceTestScene, moves time
 * by seconds or frames, and then reads the UI, the race state or the active scene. Reloading the
 * track gives the same scene name again, so the tests tell a fresh load by a new RaceUI.instance
 * or by a race state that has been reset.
 */
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Hud;

public class ScreenTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// One is opaque and zero is clear. The value is read from the scene's UI at each use, so it
    /// follows the running fade.
    /// </summary>
    private float FadeAlpha => _scene.UI.screenFade!.Color.A;

    [Fact]
    public void The_scene_opens_behind_a_fade_that_clears_in_two_seconds()
    {
        _scene.Load();
        Assert.InRange(FadeAlpha, 0.9f, 1f);
        // Halfway through the two seconds the alpha should be near 0.5, with a margin for frame
        // steps. The last check is slightly past the end, so it can ask for exactly zero.
        _scene.RunTo(1.0);
        Assert.InRange(FadeAlpha, 0.45f, 0.55f);
        _scene.RunTo(2.05);
        Assert.Equal(0f, FadeAlpha);
    }

    [Fact]
    public void A_fade_out_started_while_the_overlay_shows_leaves_it_as_it_is()
    {
        var scene = _scene.Load();
        // Three seconds is past the opening fade, so nothing else is writing the alpha when the
        // test sets it to 0.4.
        scene.RunTo(3);
        var ui = scene.UI;
        ui.screenFade!.Color = ui.screenFade.Color.WithAlpha(0.4f);
        ui.StartSequence(ui.ScreenFadeOut(0.5f));
        // Twenty frames are enough for a fade that had started to move the alpha away from 0.4.
        scene.World.Frame(20);
        Assert.Equal(0.4f, FadeAlpha);
    }

    [Fact]
    public void Restart_from_the_pause_panel_resumes_fades_to_opaque_in_a_second_and_loads_the_track_again()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        scene.UI.PauseResume();
        Assert.Equal(RaceState.Paused, scene.Race._raceState);
        // Kept so that the reload can be recognised by reference.
        var before = scene.UI;

        before.Restart();
        // Both values are checked before a frame runs: Restart itself ends the pause and does not
        // leave it to the fade.
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        Assert.Equal(1f, Time.TimeScale);
        // At 0.9 of a one-second fade the alpha is about 0.9 and the old UI is still current, so
        // loading waits for the fade to end.
        scene.World.RunGameSeconds(0.9);
        Assert.InRange(FadeAlpha, 0.85f, 0.95f);
        Assert.Same(before, RaceUI.instance);
        scene.World.RunGameSeconds(0.2);
        // The fade is over by now; the extra frames let the scene change take place.
        scene.World.Frame(2);
        Assert.Equal(RaceTestScene.SceneName, SceneManager.ActiveScene.Name);
        Assert.NotSame(before, RaceUI.instance);
    }

    [Fact]
    public void Exit_without_a_fade_loads_the_menu_at_once_even_from_the_pause_panel()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        Assert.Equal("BikeMenu", scene.UI.menuScene);
        scene.UI.fadeOnExit = false;
        scene.UI.PauseResume();

        scene.UI.Exit();
        // Checked before the next frame, because a time scale left at the pause's value would
        // carry over into the menu.
        Assert.Equal(1f, Time.TimeScale);
        scene.World.Frame();
        Assert.Equal("BikeMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Leaving_after_the_game_stopped_for_the_fail_panel_still_fades_out()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        scene.Race.KnockoutRacer(scene.Player);
        // The game manager's fail panel stops game time; the buttons on it leave the race.
        Time.TimeScale = 0f;
        scene.UI.Restart();
        // Counted in frames, since game time stood still when Restart was pressed.
        scene.World.Frame(80);
        Assert.Equal(RaceTestScene.SceneName, SceneManager.ActiveScene.Name);
        // The scene name is the same before and after, so the cleared knocked-out state is what
        // shows that the race was loaded afresh.
        Assert.NotEqual(RaceState.KnockedOut, RaceManager.instance!._raceState);
    }

    [Theory]
    [InlineData(RaceType.TimeTrial, true)]
    [InlineData(RaceType.Circuit, false)]
    public void The_intros_late_call_shows_the_riding_controls_only_in_a_time_trial(RaceType type, bool shown)
    {
        _scene.Authoring = race => race._raceType = type;
        var scene = _scene.Load();
        // Called directly, so the test need not wait for the intro to reach it.
        scene.UI.delayingamepad();
        Assert.Equal(shown, scene.UI.GamePadUi!.ActiveSelf);
    }

    [Fact]
    public void The_grid_screens_start_counts_down_from_the_first_start_camera()
    {
        _scene.Authoring = race => race.showStartingGrid = true;
        var scene = _scene.Load();
        var ui = scene.UI;
        Assert.Equal(RaceState.StartingGrid, scene.Race._raceState);
        scene.World.Frame();
        Assert.True(ui.startingGridPanel!.ActiveSelf);
        // Single also fails if the player is missing from the grid or listed twice.
        var player = ui.startingGrid.Single(row => row.name!.Content == scene.Player.racerDetails.racerName);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), player.name!.Color);
        Assert.Equal(scene.Player.rank.ToString(System.Globalization.CultureInfo.InvariantCulture), player.position!.Content);
        Assert.Equal(4, ui.startingGrid.Count(row => row.vehicleName!.Content.Length > 0));
        // The cameras are first put the wrong way round, so the checks below can pass only if
        // StartCountDown switches them.
        ui.Camera3!.SetActive(false);
        ui.PlayerCamera!.SetActive(true);

        ui.StartCountDown(1f);
        Assert.True(ui.Camera3.ActiveSelf);
        Assert.False(ui.PlayerCamera.ActiveSelf);
        // The state is Racing as soon as the call returns, although the countdown still reads "3"
        // at 2.05 seconds.
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        scene.World.RunGameSeconds(2.05);
        Assert.Equal("3", ui.CountdownText());
    }

    [Fact]
    public void A_drift_status_shows_for_two_seconds_and_a_newer_one_replaces_it_at_once()
    {
        var scene = _scene.Load();
        var ui = scene.UI;
        var status = ui.driftUI.driftStatus!;
        // The sequence runs up to its first wait inside StartSequence, so the text can be read
        // without stepping a frame.
        ui.StartSequence(ui.ShowDriftRaceInfo("+ 1,250", Color.Green));
        Assert.Equal("+ 1,250", status.Content);
        Assert.Equal(Color.Green, status.Color);
        scene.World.RunGameSeconds(1);
        ui.StartSequence(ui.ShowDriftRaceInfo("Drift Failed!", Color.Red));
        Assert.Equal("Drift Failed!", status.Content);
        // The first status's two seconds end and clear the line, the second one's with it.
        scene.World.RunGameSeconds(1.05);
        Assert.Equal("", status.Content);
    }
}
