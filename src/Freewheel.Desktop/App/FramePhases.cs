using System.Diagnostics;

namespace Freewheel.Desktop.App;

/// <summary>
/// Times the parts of one window frame for <see cref="FrameStats"/>: reading the devices, the engine's
/// frame, each drawing module's submission, and presenting (where the driver finishes drawing and the
/// frame cap waits). Timestamps only, so timing costs nothing worth measuring.
/// </summary>
internal sealed class FramePhases
{
    public const int Input = 0;
    public const int Engine = 1;

    private readonly int[] _drawPhaseOf;
    private readonly double[] _seconds;
    private long _mark;

    public FramePhases(IReadOnlyList<IDesktopModule> modules)
    {
        var names = new List<string> { "input", "engine" };
        _drawPhaseOf = new int[modules.Count];
        for (int i = 0; i < modules.Count; i++)
        {
            _drawPhaseOf[i] = -1;
            if (modules[i].DrawPhase is not { } name) continue;
            _drawPhaseOf[i] = names.Count;
            names.Add(name);
        }
        Present = names.Count;
        names.Add("present");
        Names = names;
        _seconds = new double[names.Count];
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>The index of the presenting phase, after every drawing module's.</summary>
    public int Present { get; }

    public ReadOnlySpan<double> Seconds => _seconds;

    public void Begin(long timestamp) => _mark = timestamp;

    /// <summary>Charges the time since the last mark to a phase and starts the next one.</summary>
    public void End(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        _seconds[phase] = (now - _mark) / (double)Stopwatch.Frequency;
        _mark = now;
    }

    /// <summary>Ends module <paramref name="module"/>'s drawing; a module that draws nothing is not timed.</summary>
    public void EndDrawing(int module)
    {
        if (_drawPhaseOf[module] >= 0) End(_drawPhaseOf[module]);
    }
}
