using Freewheel.Game.Hud;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// Records every racer from the start signal to the end of the player's race, one frame a physics step, then plays
/// the race back: paused, faster, backwards, from any point (the progress bar, ten-second skips), following any
/// racer. Sits on the race controller's object; race control starts and stops the recording, the results and
/// the replay panel play it. Runs after the riders and vehicles, so a frame holds the step's inputs and poses.
/// </summary>
[ExecutionOrder(100)]
public partial class ReplayManager : Behaviour, IReplayControls
{
    /// <summary>The most racers a race records; no grid holds more.</summary>
    public const int MaxRacers = 100;

    private static readonly Ambient<ReplayManager?> _instance = new();

    public static ReplayManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public ReplayState replayState = ReplayState.NONE;

    /// <summary>One record per racer, in the order the scene lists them.</summary>
    public List<Racer> racers = [];

    public int CurrentFrame;

    /// <summary>Frames recorded, fixed when the recording stops.</summary>
    public int TotalFrames;

    public float ReplayPercent { get; private set; }

    /// <summary>Frames advanced per physics step: 1 normal, 0 paused, more faster, negative backwards.</summary>
    public int PlaybackSpeed { get; private set; } = 1;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Binds one record per racer and records from the next physics step.</summary>
    public void GetRacersAndStartRecording(IReadOnlyList<Statistics> allRacers)
    {
        ArgumentNullException.ThrowIfNull(allRacers);
        racers.Clear();
        for (int i = 0; i < allRacers.Count; i++)
        {
            if (i == MaxRacers)
            {
                Log.Warning($"The replay records the first {MaxRacers} racers of {allRacers.Count}.");
                break;
            }
            if (allRacers[i].Live()) racers.Add(new Racer(allRacers[i]));
        }
        CurrentFrame = 0;
        TotalFrames = 0;
        replayState = ReplayState.Recording;
    }

    /// <summary>Stops recording; the frames so far are the replay.</summary>
    public void StopRecording()
    {
        if (replayState != ReplayState.Recording) return;
        replayState = ReplayState.NONE;
        TotalFrames = GetTotalFrames();
    }

    /// <summary>The frames recorded: every record that has any holds the same number.</summary>
    public int GetTotalFrames()
    {
        foreach (var record in racers)
        {
            if (record.frames.Count > 0) return record.frames.Count;
        }
        return 0;
    }

    /// <summary>The bytes the recording holds.</summary>
    public long RecordedBytes()
    {
        long bytes = 0;
        foreach (var record in racers) bytes += record.frames.AllocatedBytes;
        return bytes;
    }

    protected override void OnFixedStep()
    {
        if (replayState == ReplayState.Recording) RecordFrame();
        else if (replayState == ReplayState.Playing) PlaybackStep();
    }

    /// <summary>Appends this physics step's frame of every racer the recording follows.</summary>
    public void RecordFrame()
    {
        for (int i = 0; i < racers.Count; i++)
        {
            var record = racers[i];
            if (record.parts is not null && record.stats.Live()) record.parts.Record(record.frames);
        }
    }
}
