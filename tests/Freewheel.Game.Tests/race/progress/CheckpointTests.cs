/*
 * Rides whole races to check the two ways of being knocked out: an empty checkpoint clock and
 * finishing a lap last. Rider speeds decide who falls behind, and the host runs until the expected
 * event or a time limit. The checks then compare racer counters, race state and the messages on
 * screen.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Race.Progress;

public class CheckpointTests
{
    private readonly RaceTestScene _scene = new();

    [Fact]
    public void Each_time_checkpoint_adds_its_time_once_a_lap_and_an_empty_clock_times_the_racer_out()
    {
        _scene.Checkpoints.Add((60f, CheckpointType.TimeCheckpoint, 5f));
        _scene.Checkpoints.Add((120f, CheckpointType.TimeCheckpoint, 5f));
        _scene.Checkpoints.Add((180f, CheckpointType.TimeCheckpoint, 5f));
        // A speed trap does not count in a checkpoint race.
        _scene.Checkpoints.Add((90f, CheckpointType.Speedtrap, 0f));
        _scene.Opponents = 0;
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Checkpoints;
            race.initialCheckpointTime = 10f;
            race.totalRacers = 1;
        };
        var scene = _scene.Load();
        var player = scene.Player;
        var rider = scene.Rider(player);
        // Four triggers were placed, but the speed trap is left out of the racer's list.
        Assert.Equal(3, player.checkpoints.Count);
        Assert.Equal(10f, player.lapTimeCounter);

        scene.RunToStart();
        scene.World.Host.RunUntil(() => player.checkpoint == 1, 30);
        Assert.Equal("+ 00:05:00", scene.UI.RaceInfoText());
        // Riding back over it counts nothing.
        var checkpoint = player.checkpoints[0];
        float clock = player.lapTimeCounter;
        // Enters the same trigger again within the lap, so neither the count nor the clock may
        // change.
        player.EnterRaceTrigger(checkpoint);
        Assert.Equal(1, player.checkpoint);
        Assert.Equal(clock, player.lapTimeCounter, 3);

        // A stopped rider reaches no further checkpoint. At most 15 seconds, the initial 10 plus
        // 5, can be left, so 30 is ample.
        rider.speed = 0f;
        scene.World.Host.RunUntil(() => player.knockedOut, 30);
        // The clock is checked once a frame, so it may end slightly below zero, while the
        // displayed lap time must still read zero.
        Assert.InRange(player.lapTimeCounter, -0.03f, 0f);
        Assert.Equal("TIMED OUT", scene.UI.FailTitleText());
        Assert.Equal(RaceState.KnockedOut, scene.Race._raceState);
        float frozen = player.totalTimeCounter;
        scene.World.RunGameSeconds(1);
        Assert.Equal(frozen, player.totalTimeCounter);
        Assert.Equal("00:00:00", player.currentLapTime);
    }

    [Fact]
    public void In_a_lap_knockout_the_last_racer_goes_out_when_the_second_to_last_completes_a_lap()
    {
        _scene.Authoring = race => race._raceType = RaceType.LapKnockout;
        var scene = _scene.Load();
        var slowest = scene.ComputerRacers.First();
        // The big speed gap lets the other three complete a lap while the slowest is still on its
        // first.
        foreach (var r in scene.Racers) scene.Rider(r).speed = r == slowest ? 5f : 25f;
        scene.RunToStart();

        scene.World.Host.RunUntil(() => slowest.knockedOut, 60);
        Assert.True(slowest.knockedOut);
        Assert.Equal(3, scene.Ranking.currentRacers);
        Assert.All(scene.Racers.Where(r => r != slowest), r => Assert.False(r.knockedOut));
        // The message may be on show or still waiting behind another, so the current text is put
        // in front of the queue and both are searched.
        Assert.Contains(slowest.racerDetails.racerName + " knocked out.", scene.UI.raceInfos.Prepend(scene.UI.RaceInfoText()));
    }
}
