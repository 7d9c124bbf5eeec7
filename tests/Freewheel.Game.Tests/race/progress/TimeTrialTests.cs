/*
 * Follows a time trial from its run-up to well past the configured number of laps. The computer
 * driver takes the player to the line, where the race starts, the human driver takes over and the
 * clock begins. The test then rides three more laps by distance to show that the lap count does
 * not end the run.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Race.Progress;

public class TimeTrialTests
{
    private readonly RaceTestScene _scene = new();

    [Fact]
    public void The_run_up_is_ridden_by_the_computer_and_the_clock_starts_at_the_line_for_laps_without_end()
    {
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.TimeTrial;
            race.totalLaps = 2;
        };
        var scene = _scene.Load();
        var player = scene.Player;
        var rider = scene.Rider(player);

        // The state is Racing from the beginning; raceStarted is what turns true at the line.
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        Assert.Equal("Auto Drive...", scene.UI.RaceInfoText());
        Assert.True(player.GetComponent<TestAIDriver>()!.Enabled);
        Assert.False(player.GetComponent<TestHumanDriver>()!.Enabled);
        Assert.True(rider.controllable);

        scene.World.Host.RunUntil(() => scene.Race.raceStarted, 10);
        Assert.Equal("", scene.UI.CountdownText());
        Assert.True(player.GetComponent<TestHumanDriver>()!.Enabled);
        Assert.False(player.GetComponent<TestAIDriver>()!.Enabled);
        Assert.InRange(player.lapTimeCounter, 0f, 0.05f);
        // The run-up's component is checked a little over a second after the start, when it has
        // been removed from the player.
        scene.World.RunGameSeconds(1.1);
        Assert.Null(player.GetComponent<TimeTrialConfig>());

        // Three more crossings, one past the race's lap count.
        float threeLapsOn = rider.distance + (3 * scene.Lap) + 1f;
        scene.World.Host.RunUntil(() => rider.distance > threeLapsOn, 200);
        // Lap 1 plus three crossings gives 4, twice the two laps set above.
        Assert.Equal(4, player.lap);
        Assert.False(player.finishedRace);
        Assert.False(scene.Race.raceCompleted);
        Assert.False(scene.UI.isgamecomplete);
        Assert.True(player.bestLapCounter > 0f);
    }
}
