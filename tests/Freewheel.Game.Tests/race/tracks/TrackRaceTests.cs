using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Tracks;

/// <summary>
/// Every race type on every track, from the countdown to the end its rules give it, with the racers riding
/// through the track's own finish line, checkpoints and speed traps.
/// </summary>
public class TrackRaceTests
{
    private const float PlayerSpeed = 36f;

    /// <summary>The computer racers' speeds, front of the grid first: all slower than the player, and apart.</summary>
    private static readonly float[] _rivalSpeeds = [32f, 28f];

    /// <summary>Slower than the pace the tracks' checkpoint clocks are laid out for.</summary>
    private const float TooSlowForTheClock = 8f;

    /// <summary>
    /// Every track with the race types that use its own markers (its grid, path and line in every race; its time
    /// checkpoints, speed traps and time-trial start), and each of the other race types, whose rules differ but
    /// ride the same grid, path and line, on one track each.
    /// </summary>
    public static TheoryData<string, RaceType> Races
    {
        get
        {
            var races = new TheoryData<string, RaceType>();
            RaceType[] byRules = [RaceType.LapKnockout, RaceType.Elimination, RaceType.Circuit, RaceType.Drift];
            for (int i = 0; i < TrackLibrary.Names.Count; i++)
            {
                var track = TrackLibrary.Names[i];
                races.Add(track, RaceType.Checkpoints);
                races.Add(track, RaceType.SpeedTrap);
                races.Add(track, RaceType.TimeTrial);
                races.Add(track, byRules[i]);
            }
            return races;
        }
    }

    [Theory]
    [MemberData(nameof(Races))]
    public void A_race_runs_from_the_start_to_the_end_its_type_gives_it_on_the_tracks_own_markers(string track, RaceType type)
    {
        // An elimination race ends by eliminations, long before its laps are done.
        var race = new TrackRace(track, type, opponents: 2, laps: type == RaceType.Elimination ? 10 : 1);
        var rivals = race.Rivals;
        TrackRace.Rider(race.Player).speed = PlayerSpeed;
        for (int i = 0; i < rivals.Count; i++) TrackRace.Rider(rivals[i]).speed = _rivalSpeeds[i];
        if (type == RaceType.Checkpoints) TrackRace.Rider(rivals[^1]).speed = TooSlowForTheClock;
        bool alone = type is RaceType.TimeTrial or RaceType.Drift;
        Assert.Equal(alone ? 0 : 2, rivals.Count);

        var knockedOut = new List<(Statistics Racer, double At)>();
        var player = race.Player;
        double go = double.NaN;
        bool viewAtTheStart = false;
        bool Ended()
        {
            if (double.IsNaN(go) && race.Race.raceStarted)
            {
                go = race.Now;
                viewAtTheStart = RidingView();
            }
            foreach (var r in rivals)
            {
                if (r.knockedOut && knockedOut.All(k => k.Racer != r)) knockedOut.Add((r, race.Now - go));
            }
            return type switch
            {
                RaceType.TimeTrial => player.lap == 2,
                // The rider too slow for the clock may still be riding when the player finishes.
                RaceType.Checkpoints => race.Race.raceCompleted && rivals[^1].knockedOut,
                _ => race.Race.raceCompleted,
            };
        }
        race.RunUntil(Ended, 400);
        Assert.True(Ended(), $"the {type} race on {track} did not end: the player is on lap {player.lap}");
        Assert.True(viewAtTheStart, "at the start the player camera was not the one on, with the minimap and the one listener");

        var slowestFirst = rivals.AsEnumerable().Reverse().ToList();
        var timedCheckpoints = TrackLibrary.Load(track).Layout!.Track.Checkpoints.GroupBy(c => c.Type).ToDictionary(g => g.Key, g => g.Count());
        switch (type)
        {
            case RaceType.LapKnockout:
                // One racer goes out at each lap, the last placed first, and the player finishes the laps that leaves.
                Assert.Equal(2, race.Race.totalLaps);
                Assert.Equal(slowestFirst, knockedOut.Select(k => k.Racer));
                break;
            case RaceType.Elimination:
                Assert.Equal(slowestFirst, knockedOut.Select(k => k.Racer));
                Assert.Equal([30.0, 60.0], knockedOut.Select(k => Math.Round(k.At)));
                Assert.True(player.lap < race.Race.totalLaps);
                break;
            case RaceType.Checkpoints:
                // The rider below the clock's pace times out; the rest gain the time of every checkpoint they pass.
                Assert.Equal([rivals[^1]], knockedOut.Select(k => k.Racer));
                Assert.True(rivals[^1].lapTimeCounter <= 0f);
                Assert.Equal(timedCheckpoints[CheckpointType.TimeCheckpoint], player.checkpoint);
                break;
            case RaceType.SpeedTrap:
                Assert.Equal(timedCheckpoints[CheckpointType.Speedtrap] * PlayerSpeed, player.speedRecord);
                Assert.Empty(knockedOut);
                break;
            case RaceType.TimeTrial:
                // The clock starts at the line and every lap is timed, without end.
                Assert.False(player.finishedRace);
                Assert.False(race.Race.raceCompleted);
                Assert.InRange(player.bestLapCounter, (race.Circuit.Length / PlayerSpeed) - 0.25f, (race.Circuit.Length / PlayerSpeed) + 0.25f);
                Assert.Equal(player.bestLapCounter, SettingsStore.GetFloat(SettingsKeys.BestTimeFloat(track)));
                break;
            default:
                Assert.Empty(knockedOut);
                break;
        }
        if (type != RaceType.TimeTrial)
        {
            Assert.True(player.finishedRace);
            Assert.Equal(type == RaceType.Elimination ? player.lap : race.Race.totalLaps + 1, player.lap);
        }

        // The results follow three seconds after the finish: a win, or a place (a drift without points scores no medal).
        race.World.RunGameSeconds(3.2);
        int place = type == RaceType.Drift ? 4 : 1;
        var expected = type switch
        {
            RaceType.TimeTrial => RaceState.Racing,
            RaceType.Drift => RaceState.KnockedOut,
            _ => RaceState.Complete,
        };
        Assert.Equal(expected, race.Race._raceState);
        if (type != RaceType.TimeTrial)
        {
            Assert.Equal(place, player.rank);
            Assert.Equal(place == 1 ? 1500 : 0, PlayerData.currency);
        }
        if (type is not (RaceType.SpeedTrap or RaceType.Drift))
        {
            Assert.Contains(AnalyticsEvent.Named($"MP_{track}_{type}_Started"), race.World.Analytics.Events);
        }
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The player camera alone of the three is on, with the minimap over it and the scene's one listener on it.</summary>
    private static bool RidingView()
    {
        var cameras = CameraManager.instance!;
        var listeners = EngineObject.FindObjectsOfType<AudioListener>();
        return cameras.playerCamera!.Enabled && !cameras.startingGridCamera!.Enabled && !cameras.cinematicCamera!.Enabled
            && cameras.minimapCamera!.Enabled && listeners.Count == 1 && listeners[0].Transform.Parent == cameras.playerCamera.Transform;
    }
}
