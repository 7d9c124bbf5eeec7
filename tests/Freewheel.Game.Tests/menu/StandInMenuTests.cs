using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

public class StandInMenuTests
{
    private readonly GameTestWorld _world = new();

    private StandInMenu Open()
    {
        SceneManager.LoadScene(BikeMenuScene.Name);
        // The frames let the loaded scene come up before the menu is looked for; the
        // null-forgiving return relies on it being there.
        _world.Frame(2);
        return EngineObject.FindObjectOfType<StandInMenu>()!;
    }

    [Fact]
    public void The_menu_opens_on_the_last_race_set_up_and_shows_it()
    {
        RacePreferences.Store(new RaceChoice("SilverStone", RaceType.SpeedTrap, 6, 1, AiDifficulty.Easy, "Track"));
        SettingsStore.SetString("BestTimeSilverStone", "00:58:12");
        var menu = Open();
        Assert.Equal(new RaceChoice("SilverStone", RaceType.SpeedTrap, 6, 1, AiDifficulty.Easy, "Track"), menu.choice);
        Assert.Equal("SpeedTrap", menu.raceTypeText!.Content);
        Assert.Equal("Easy", menu.levelText!.Content);
        Assert.Equal("Best lap  00:58:12", menu.bestTimeText!.Content);
    }

    [Fact]
    public void Choices_go_round_their_lists_and_laps_and_rivals_stop_at_their_limits()
    {
        var menu = Open();
        // With nothing stored, the menu starts from this choice, and the steps below count from
        // it.
        Assert.Equal(new RaceChoice("Skymario", RaceType.Circuit, 3, 4, AiDifficulty.Meduim, "Road"), menu.choice);
        menu.StepTrack(-1);
        menu.StepRaceType(-1);
        menu.StepLevel(2);
        menu.StepBicycle(6);
        // Five steps down from 3 laps stop at 1, and five up from 4 opponents stop at 5, while the
        // lists above wrap: one step back from the first track gives the last.
        for (int i = 0; i < 5; i++) menu.AdjustLaps(-1);
        for (int i = 0; i < 5; i++) menu.AdjustOpponents(1);
        Assert.Equal(new RaceChoice("SilverStone", RaceType.Drift, 1, 5, AiDifficulty.Custom, "Mountain"), menu.choice);
        Assert.Equal("SilverStone", menu.trackText!.Content);
        Assert.Equal("1", menu.lapsText!.Content);
        Assert.Equal("5", menu.opponentsText!.Content);
    }

    [Fact]
    public void Race_stores_the_choice_and_opens_its_track()
    {
        var menu = Open();
        menu.StepTrack(1);
        menu.StepRaceType(2);
        menu.Play();
        // The panel is checked before any frame runs, so Play itself must show it; the track
        // becomes the active scene only in the frames after.
        Assert.True(menu.loadingPanel!.ActiveSelf);
        _world.Frame(3);
        Assert.Equal("Olympia", SceneManager.ActiveScene.Name);
        Assert.Equal(RaceType.TimeTrial, RaceManager.instance!._raceType);
        Assert.Equal("TimeTrial", SettingsStore.GetString("RaceType"));
        Assert.Equal(1, MenuManager.TrackIndex);
    }
}
