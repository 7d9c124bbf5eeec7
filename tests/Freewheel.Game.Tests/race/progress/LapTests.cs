/*
 * Rides a simulated race round the test track and checks what a lap changes: the lap number, the
 * messages, the finish effects and the track's stored best time. A test sets the race up through
 * Authoring or Checkpoints, loads the scene, runs it to the start and then usually rides on with
 * RideToCrossing, which goes by distance and not by time. Results are read from the player's
 * Statistics, the race UI, the time scale and SettingsStore.
 */
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Progress;

public class LapTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// Runs until the player has crossed the line <paramref name="crossings"/> times after leaving the grid (the
    /// grid is behind the line, so leaving it is a crossing that counts nothing). The trigger reports the racer
    /// in the physics step after it rode in, so this rides on a metre past the line.
    /// </summary>
    private static void RideToCrossing(RaceTestScene scene, int crossings)
    {
        var rider = scene.Rider(scene.Player);
        // The crossing out of the grid lies at Lap - LineBeforeNode0, and a counted crossing is a
        // whole lap further on. For crossings = 2 the ride therefore ends just past 3 * Lap -
        // LineBeforeNode0 + 1.
        float lineAt = scene.Lap - RaceTestScene.LineBeforeNode0 + (crossings * scene.Lap) + 1f;
        scene.World.Host.RunUntil(() => rider.distance > lineAt, 400);
    }

    [Fact]
    public void A_three_lap_race_announces_the_final_lap_at_the_second_crossing_and_ends_at_the_third()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        var player = scene.Player;

        RideToCrossing(scene, 1);
        // The lap number starts at 1, so it stays one above the counted crossings until the race
        // is finished.
        Assert.Equal(2, player.lap);
        Assert.NotEqual("Final Lap!", scene.UI.RaceInfoText());
        RideToCrossing(scene, 2);
        Assert.Equal(3, player.lap);
        // Lap 2 was also the best so far; that message came first and "Final Lap!" waits behind it.
        Assert.Equal("New best time!", scene.UI.RaceInfoText());
        // raceInfos holds the messages still waiting, without the one on show.
        Assert.Equal(["Final Lap!"], scene.UI.raceInfos);
        Assert.False(player.finishedRace);

        RideToCrossing(scene, 3);
        scene.World.Frame();
        Assert.True(player.finishedRace);
        Assert.True(scene.Race.raceCompleted);
        Assert.True(scene.UI.isgamecomplete);
        Assert.True(scene.UI.Finitshgameimage!.ActiveSelf);
        Assert.True(player.GetComponent<bicycle_code>()!.isbreakpressed);
        Assert.Equal(0.7f, Time.TimeScale);
        Assert.Equal(100f, player.GetComponent<ProgressTracker>()!.raceCompletion);
        // After finishing the racer rides on under its computer driver.
        Assert.True(player.GetComponent<TestAIDriver>()!.Enabled);

        // The slow motion set at the finish has run out by 1.05 seconds of game time.
        scene.World.RunGameSeconds(1.05);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_crossing_before_the_last_node_is_passed_counts_no_lap()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        scene.World.RunGameSeconds(3);
        var player = scene.Player;
        // Makes sure the case is the intended one: three seconds in, some nodes are still ahead of
        // the player.
        Assert.False(player.passedAllNodes);

        // Reports the line to the racer directly, because riding there would pass the nodes on the
        // way.
        player.EnterRaceTrigger(GameObjectTagged(Statistics.FinishLineTag));

        Assert.Equal(1, player.lap);
        Assert.False(scene.UI.startimage!.ActiveSelf);
    }

    [Fact]
    public void A_computer_racer_finishing_its_last_lap_plays_none_of_the_players_finish_effects()
    {
        _scene.Authoring = race => race.totalLaps = 1;
        var scene = _scene.Load();
        // At 30 against 5 the computer racers finish their only lap while the player has covered
        // about a sixth of that distance, so an effect seen below could only come from them.
        foreach (var r in scene.ComputerRacers) scene.Rider(r).speed = 30f;
        scene.Rider(scene.Player).speed = 5f;
        scene.RunToStart();
        scene.World.Host.RunUntil(() => scene.ComputerRacers.All(r => r.finishedRace), 60);

        Assert.False(scene.UI.isgamecomplete);
        Assert.False(scene.Player.GetComponent<bicycle_code>()!.isbreakpressed);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(scene.Race.raceCompleted);
    }

    [Fact]
    public void The_players_best_lap_becomes_the_tracks_best_time_and_a_slower_lap_leaves_it()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        RideToCrossing(scene, 1);
        float first = scene.Player.prevLapCounter;
        // The record is kept twice under the scene's name: the seconds as a float for comparing,
        // and the formatted time as text.
        Assert.Equal(first, SettingsStore.GetFloat("BestTimeFloat" + RaceTestScene.SceneName));
        Assert.Equal(RaceManager.FormatTime(first), SettingsStore.GetString("BestTime" + RaceTestScene.SceneName));
        Assert.Equal("New best time!", scene.UI.RaceInfoText());

        // Slowing down makes the second lap the longer one; the last assertion confirms that it
        // was.
        scene.Rider(scene.Player).speed = 10f;
        RideToCrossing(scene, 2);
        Assert.Equal(first, SettingsStore.GetFloat("BestTimeFloat" + RaceTestScene.SceneName));
        Assert.Equal(first, scene.Player.bestLapCounter);
        Assert.True(scene.Player.prevLapCounter > first);
    }

    [Fact]
    public void A_clock_counting_down_is_never_stored_as_the_tracks_best_time()
    {
        _scene.Checkpoints.Add((100f, CheckpointType.TimeCheckpoint, 30f));
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Checkpoints;
            race.initialCheckpointTime = 40f;
        };
        var scene = _scene.Load();
        scene.RunToStart();
        RideToCrossing(scene, 1);

        // Shows that the lap was counted, so the missing key below is not just a crossing that
        // never happened.
        Assert.Equal(2, scene.Player.lap);
        Assert.False(SettingsStore.HasKey("BestTimeFloat" + RaceTestScene.SceneName));
    }

    private static Platform.Core.GameObject GameObjectTagged(string tag) => Platform.Core.GameObject.FindWithTag(tag)!;
}
