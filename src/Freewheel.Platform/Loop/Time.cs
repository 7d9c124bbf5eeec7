namespace Freewheel.Platform.Loop;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    private static GameClock Clock => Engine.Current.Clock;

    /// <summary>Seconds of game time this frame (the physics step inside a physics step).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game time since start, seconds.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real time since start, seconds.</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>Game time since the active scene loaded.</summary>
    public static float SinceSceneLoad => (float)(Clock.GameTime - Clock.SceneStartTime);

    public static long FrameCount => Clock.FrameCount;

    public static bool InFixedStep => Clock.InFixedStep;
}
