namespace FenceProbe;

/// <summary>Game code timing itself with a stopwatch.</summary>
public static class StopwatchInGame
{
    public static long Now() => System.Diagnostics.Stopwatch.GetTimestamp();
}
