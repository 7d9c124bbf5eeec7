/*
 * Checks which panels, cameras and controls the race interface shows as the race state changes.
 * Each test loads a RaceTestScene, mostly runs it to the start, then triggers a change through the
 * race or game manager, or on the interface itself. Delayed effects are tested by stepping game
 * time to just before and just after the moment they are due. Once the fail panel has set the time
 * scale to 0, game time no longer moves and waits must use the host's real time.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Tests.Hud;

public class PanelTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// Complete expects no panel at all at the moment of the switch, because its results come up
    /// only after the finish has been filmed. The empty string matches none of the names below.
    /// </summary>
    [Theory]
    [InlineData(RaceState.StartingGrid, "grid")]
    [InlineData(RaceState.Racing, "race")]
    [InlineData(RaceState.Paused, "pause")]
    [InlineData(RaceState.KnockedOut, "fail")]
    [InlineData(RaceState.Replay, "replay")]
    [InlineData(RaceState.Complete, "")]
    public void Each_race_state_shows_its_own_panel_and_hides_the_others(RaceState state, string shown)
    {
        var scene = _scene.Load();
        var ui = scene.UI;
        scene.Race.SwitchRaceState(state);
        var panels = new Dictionary<string, GameObject>
        {
            ["grid"] = ui.startingGridPanel!,
            ["race"] = ui.racePanel!,
            ["pause"] = ui.pausePanel!,
            ["fail"] = ui.failRacePanel!,
            ["complete"] = ui.raceCompletePanel!,
            ["replay"] = ui.replayPanel!,
        };
        // Every panel is compared, not just the expected one, so a second panel left open fails
        // with its name and the state.
        foreach (var (name, panel) in panels) Assert.True(panel.ActiveSelf == (name == shown), $"{name} panel in {state}");
    }

    [Fact]
    public void Entering_complete_films_the_finish_with_the_banner_then_shows_the_results_and_hides_the_player()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        var ui = scene.UI;
        var player = scene.Player.GameObject;
        var crowd = new GameObject("Crowd").AddComponent<AudioSource>();
        ui.crowd_sound = crowd.GameObject;
        // Switched on by hand first, so that finding it off after the finish shows the switch to
        // the finish camera.
        ui.PlayerCamera!.SetActive(true);

        scene.Race.SwitchRaceState(RaceState.Complete);
        Assert.True(crowd.Mute);
        Assert.True(ui.Camera1!.ActiveSelf);
        Assert.True(ui.YouWinRace!.ActiveSelf);
        Assert.False(ui.PlayerCamera.ActiveSelf);

        // 2.9 seconds and then 0.2 more put the checks at 2.9 and 3.1, on both sides of a three
        // second wait, with room for frame rounding.
        scene.World.RunGameSeconds(2.9);
        Assert.False(ui.raceCompletePanel!.ActiveSelf);
        scene.World.RunGameSeconds(0.2);
        Assert.True(ui.raceCompletePanel.ActiveSelf);
        Assert.False(ui.Camera1.ActiveSelf);
        Assert.True(ui.PlayerCamera.ActiveSelf);
        Assert.False(player.ActiveSelf);
    }

    [Fact]
    public void Knocked_out_shows_its_panel_at_once_and_takes_the_riding_controls_away()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        Assert.True(scene.UI.GamePadUi!.ActiveSelf);
        // Goes through the race manager instead of switching the state directly, so the panel's
        // title and reason are filled in as well.
        scene.Race.KnockoutRacer(scene.Player);
        Assert.True(scene.UI.failRacePanel!.ActiveSelf);
        Assert.False(scene.UI.GamePadUi.ActiveSelf);
        Assert.Equal("TIMED OUT", scene.UI.FailTitleText());
        Assert.Equal("You ran out of time.", scene.UI.FailReasonText());

        // Three seconds later the game manager puts up its fail panel, the panel's buttons, and stops the game.
        scene.Game.FailPannel = scene.UI.FailPannel;
        scene.World.RunGameSeconds(2.9);
        Assert.False(scene.UI.FailPannel!.ActiveSelf);
        // Game time stops when the panel comes up, so the rest of the wait is in real time.
        scene.World.Host.RunSeconds(0.2);
        Assert.True(scene.UI.FailPannel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_wait_in_game_time_after_the_fail_panel_stopped_the_game_fails_at_once_with_the_reason()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        scene.Game.Fail();
        // Taken after the game has stopped, to show below that the refused wait did not step a
        // single frame.
        long frames = scene.World.Engine.Clock.FrameCount;

        // With a time scale of 0 no number of frames would add up to a second, so the helper must
        // throw instead of looping.
        var error = Assert.Throws<InvalidOperationException>(() => scene.World.RunGameSeconds(1));

        Assert.StartsWith("Game time stands still (time scale 0)", error.Message, StringComparison.Ordinal);
        Assert.Equal(frames, scene.World.Engine.Clock.FrameCount);
    }

    [Fact]
    public void The_finish_leaves_only_the_finished_word_of_the_race_hud()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        var ui = scene.UI;
        // Confirms the lap text was visible beforehand; otherwise finding it hidden later would
        // prove nothing.
        Assert.True(ui.racingUI.lap!.GameObject.ActiveInHierarchy);
        ui.DisableRacePanelChildren();
        ui.SetFinishedText("RACE COMPLETED");
        // The panel itself has to stay active, as the finished word sits inside it; its other
        // children are what gets hidden.
        Assert.True(ui.racePanel!.ActiveSelf);
        Assert.True(ui.racingUI.finishedText!.GameObject.ActiveInHierarchy);
        Assert.False(ui.racingUI.lap.GameObject.ActiveInHierarchy);
        Assert.False(ui.vehicleUI.needle!.GameObject.ActiveInHierarchy);
        Assert.True(ui.RacePanelHiddenButFinishedWord());
    }

    [Fact]
    public void The_finish_banner_stays_with_the_finished_word_and_leaves_with_the_race_hud()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        var banner = scene.UI.Finitshgameimage!;
        // Shown by hand, so the test covers the two ways of clearing the race display without
        // riding to a finish: the first must spare the banner, the second must take it away.
        banner.SetActive(true);
        scene.UI.DisableRacePanelChildren();
        Assert.True(banner.ActiveSelf);
        scene.Race.SwitchRaceState(RaceState.KnockedOut);
        Assert.False(banner.ActiveSelf);
    }
}
