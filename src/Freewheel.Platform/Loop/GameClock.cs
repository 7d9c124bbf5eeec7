namespace Freewheel.Platform.Loop;

/// <summary>
/// The engine's time. Game time is scaled by <see cref="TimeScale"/> and advances per frame;
/// physics steps are a fixed slice of game time; real time ignores the scale.
/// Nothing here reads a wall clock: the host hands each frame its real duration.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;
    private float _scaledDelta;
    private float _unscaledDelta;

    /// <summary>The physics step, seconds of game time.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame never advances game time by more than this, so a stall does not explode the physics.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>0 stops game time, timed waits in game seconds and physics steps; 1 is normal speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Seconds of game time this frame, or the physics step inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _scaledDelta;

    /// <summary>Real seconds this frame.</summary>
    public float UnscaledDeltaTime => _unscaledDelta;

    /// <summary>Game time since start, seconds.</summary>
    public double GameTime { get; private set; }

    /// <summary>Game time of the current or last physics step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real time since start, seconds.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game time when the active scene finished loading.</summary>
    public double SceneStartTime { get; internal set; }

    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since start.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        FrameCount++;
        RealTime += realDelta;
        _unscaledDelta = (float)Math.Min(realDelta, MaximumDeltaTime);
        _scaledDelta = _unscaledDelta * _timeScale;
        GameTime += _scaledDelta;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
