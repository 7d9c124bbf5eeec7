namespace FenceProbe;

/// <summary>Game code reading the wall clock.</summary>
public static class WallClockInGame
{
    public static long Now() => System.DateTime.UtcNow.Ticks;
}
