/*
 * Records races on the Olympia track and checks their replay through ReplayManager. RaceOneLap
 * rides to the player's finish with a RaceProbe noting where the racers really were, which gives
 * the playback something independent to be compared with. Watching records only a stretch of a
 * race and opens the replay, for the tests of seeking, speed, pause and the end. Recording has to
 * be over before the replay is viewed, and a frame of the test world moves playback at normal
 * speed by one recorded frame.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Tests.Support;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Race.Replay;

/// <summary>A race recorded and watched again: one frame a physics step, the racers where they rode, seeking, speeds and pause.</summary>
public class ReplayTests
{
    /// <summary>Counts the physics steps the replay records in, and where every racer was after each.</summary>
    [ExecutionOrder(200)]
    private sealed class RaceProbe : Behaviour
    {
        public int recordingSteps;
        public readonly List<Vector3[]> afterStep = [];

        protected override void OnFixedStep()
        {
            if (ReplayManager.instance!.replayState == ReplayState.Recording) recordingSteps++;
        }

        protected override void OnUpdate()
        {
            var replay = ReplayManager.instance!;
            // Poses from outside the recording would shift the list against the frame numbers.
            if (replay.replayState != ReplayState.Recording) return;
            // One step a frame: after the step that recorded frame k, there are k + 1 frames.
            var poses = replay.racers.Select(r => r.stats.Transform.Position).ToArray();
            // Index of the newest recorded frame, or -1 before the first, when the loop adds
            // nothing. With 5 frames recorded k is 4, and the list grows until it has an entry 4,
            // so an index here means the same frame as in the replay.
            int k = replay.GetTotalFrames() - 1;
            while (afterStep.Count <= k) afterStep.Add(poses);
        }
    }

    private static (RiddenRace Race, RaceProbe Probe) RaceOneLap()
    {
        var race = new RiddenRace("Olympia", RaceType.Circuit, opponents: 3, laps: 1);
        // Added before the start so that it is present from the first recorded step.
        var probe = new GameObject("Probe").AddComponent<RaceProbe>();
        race.RunToStart();
        Assert.True(race.RunUntil(() => race.Player.finishedRace, 200), "the player did not finish");
        return (race, probe);
    }

    [Fact]
    public void A_recorded_race_has_a_frame_for_every_physics_step_and_plays_back_where_the_racers_rode()
    {
        var (race, probe) = RaceOneLap();
        var replay = ReplayManager.instance!;

        Assert.Equal(ReplayState.NONE, replay.replayState);
        // Three opponents and the player.
        Assert.Equal(4, replay.racers.Count);
        Assert.All(replay.racers, r => Assert.Equal(probe.recordingSteps, r.frames.Count));
        Assert.Equal(probe.recordingSteps, replay.TotalFrames);
        Assert.InRange(replay.TotalSeconds, 50f, 110f);

        replay.ViewReplay();
        Assert.Equal(RaceState.Replay, race.Race._raceState);
        float worst = 0f;
        // 1500 frames are 30 seconds of replay at normal speed.
        for (int i = 0; i < 1500; i++)
        {
            race.World.Frame();
            // Read after the frame has run, so it names the frame whose poses the racers now show.
            int k = replay.CurrentFrame;
            for (int r = 0; r < replay.racers.Count; r++)
            {
                // Only the largest deviation is kept, so a failure reports how bad it got and not
                // just where it began.
                worst = MathF.Max(worst, Vector3.Distance(replay.racers[r].stats.Transform.Position, probe.afterStep[k][r]));
            }
        }
        Assert.True(worst < 0.05f, $"a racer strayed {worst:0.000} m from where it rode");
        // OfType drops the nulls of racers without this controller, leaving the check to those
        // that have one.
        Assert.All(replay.racers.Select(r => r.stats.GetComponent<Motorbike_Controller>()).OfType<Motorbike_Controller>(), m => Assert.True(m.chassisPlayback));
        Assert.False(race.Bike.Enabled);
    }

    /// <summary>Twenty seconds of a race, recorded, then the replay opened.</summary>
    private static (RiddenRace Race, ReplayManager Replay) Watching()
    {
        var race = new RiddenRace("Olympia", RaceType.Circuit, opponents: 3, laps: 1).RunToStart();
        race.World.RunGameSeconds(20);
        var replay = ReplayManager.instance!;
        // The race is still running after 20 seconds, so the recording has to be ended by hand.
        replay.StopRecording();
        replay.ViewReplay();
        return (race, replay);
    }

    /// <summary>
    /// Vector3 is a value type, so the array is a snapshot that later seeking does not change.
    /// </summary>
    private static Vector3[] Poses(ReplayManager replay) => [.. replay.racers.Select(r => r.stats.Transform.Position)];

    [Fact]
    public void Seeking_anywhere_puts_every_racer_where_it_was_then_and_seeking_back_returns_them()
    {
        var (race, replay) = Watching();
        int total = replay.TotalFrames;

        replay.Seek(total * 3 / 4);
        var late = Poses(replay);
        // Compared exactly: seeking sets the recorded position itself, without waiting for a frame
        // to run.
        for (int r = 0; r < replay.racers.Count; r++) Assert.Equal(replay.racers[r].frames.vehicleState[total * 3 / 4].Position, late[r]);
        replay.SeekFraction(0.1f);
        Assert.Equal((int)MathF.Round(0.1f * total), replay.CurrentFrame);
        replay.Skip(10f);
        // Ten seconds are 500 frames of 0.02 seconds.
        Assert.Equal((int)MathF.Round(0.1f * total) + 500, replay.CurrentFrame);
        replay.Seek(total * 3 / 4);
        Assert.Equal(late, Poses(replay));

        // Out of range: held inside the recording.
        replay.Skip(-1000f);
        Assert.Equal(0, replay.CurrentFrame);
        replay.SeekFraction(5f);
        // Seeking goes no further than the last frame but one, and the next step from there wraps
        // to the beginning.
        Assert.Equal(total - 2, replay.CurrentFrame);
        race.World.Frame();
        Assert.Equal(0, replay.CurrentFrame);
    }

    [Fact]
    public void Speeds_pause_and_rewind_move_through_the_recording_as_asked()
    {
        var (race, replay) = Watching();
        var rival = replay.racers.First(r => !r.stats.IsPlayer).stats.GetComponent<Rigidbody>()!;
        replay.Seek(400);
        race.World.Frame(10);
        // Ten frames at speed 1 lead from 400 to 410, and ten at speed 2 on to 430. The rival's
        // body is kinematic only in the faster run.
        Assert.Equal(410, replay.CurrentFrame);
        Assert.False(rival.IsKinematic);

        replay.AdjustPlaybackSpeed(2);
        race.World.Frame(10);
        Assert.Equal(430, replay.CurrentFrame);
        Assert.True(rival.IsKinematic);
        // Asking for the speed already in use returns to normal speed.
        replay.AdjustPlaybackSpeed(2);
        Assert.Equal(1, replay.PlaybackSpeed);

        replay.PauseReplay();
        // Pausing stops the playback and the game's clock together; the second call brings both
        // back.
        Assert.Equal((0, 0f), (replay.PlaybackSpeed, Time.TimeScale));
        race.World.Frame(10);
        Assert.Equal(430, replay.CurrentFrame);
        replay.PauseReplay();
        Assert.Equal((1, 1f), (replay.PlaybackSpeed, Time.TimeScale));

        // A fast rewind that would pass the start stops at frame 0 and plays on forwards.
        replay.Seek(10);
        replay.AdjustPlaybackSpeed(-4);
        race.World.Frame(2);
        // From 10 the steps of 4 lead to 6 and then 2. There less than a full step is left, and
        // the speed is already back at 1.
        Assert.Equal((2, 1), (replay.CurrentFrame, replay.PlaybackSpeed));
        replay.Seek(2);
        replay.AdjustPlaybackSpeed(-4);
        race.World.Frame();
        // From 2 a step of -4 would give -2, so the replay lands on 0 instead.
        Assert.Equal((0, 1), (replay.CurrentFrame, replay.PlaybackSpeed));
        race.World.Frame(5);
        Assert.Equal(5, replay.CurrentFrame);
    }

    [Fact]
    public void The_end_of_the_replay_fades_and_starts_again_and_leaving_shows_the_results_with_the_race_playing_behind()
    {
        var (race, replay) = Watching();
        // Three frames short of the total, two steps are enough to reach the end and begin again.
        replay.Seek(replay.TotalFrames - 3);
        race.World.Frame(2);
        Assert.InRange(replay.CurrentFrame, 0, 1);
        // At the restart the fade covers the picture almost completely, within 0.05 of full alpha.
        Assert.Equal(1f, RaceUI.instance!.screenFade!.Color.A, 0.05f);

        replay.ExitReplay();
        Assert.Equal(RaceState.Complete, race.Race._raceState);
        int at = replay.CurrentFrame;
        race.World.Frame(5);
        // Leaving changes the race state but does not stop the playback, which still advances one
        // frame at a time.
        Assert.Equal(at + 5, replay.CurrentFrame);
    }

    [Fact]
    public void With_the_automatic_replay_the_race_plays_again_behind_the_end_panels()
    {
        var race = new RiddenRace("Olympia", RaceType.Circuit, opponents: 1, laps: 1, authoring: r => r.autoStartReplay = true).RunToStart();
        Assert.True(race.RunUntil(() => race.Player.finishedRace, 200), "the player did not finish");
        var replay = ReplayManager.instance!;
        // Gives the replay 3.2 seconds after the finish to start without a call from the test.
        race.World.RunGameSeconds(3.2);

        Assert.Equal(ReplayState.Playing, replay.replayState);
        // Either end state will do; what matters is that it is not Replay, which would replace the
        // end panels.
        Assert.Contains(race.Race._raceState, new[] { RaceState.Complete, RaceState.KnockedOut });
        int at = replay.CurrentFrame;
        race.World.Frame(10);
        Assert.Equal(at + 10, replay.CurrentFrame);
        Assert.True(CameraManager.instance!.cinematicCamera!.Enabled);
    }

    [Fact]
    public void A_time_trial_records_no_replay_and_offers_none()
    {
        // The automatic replay is switched on deliberately, to show that a time trial ignores it.
        var race = new RiddenRace("Olympia", RaceType.TimeTrial, authoring: r => r.autoStartReplay = true);
        Assert.True(race.RunUntil(() => race.Player.bestLapCounter > 0f, 200), "no lap was timed");
        var replay = ReplayManager.instance!;

        Assert.False(replay.CanView);
        Assert.Equal(0, replay.GetTotalFrames());
        // Both ways into the replay are tried, and with nothing recorded neither may change the
        // replay state or the race state.
        race.Race.AutoStartReplay();
        replay.ViewReplay();
        Assert.Equal(ReplayState.NONE, replay.replayState);
        Assert.NotEqual(RaceState.Replay, race.Race._raceState);
        // Brings up the end of the race, where the replay buttons would otherwise be offered.
        race.Race.SwitchRaceState(RaceState.Complete);
        Assert.All(RaceUI.instance!.replayButtons, b => Assert.False(b.ActiveSelf));
    }
}
