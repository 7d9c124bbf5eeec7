using Freewheel.Platform.Core;

namespace Freewheel.Platform.Calendar;

/// <summary>
/// The date and time of day on the player's device, for the engine's calendar alone (<see cref="DailyRewardCalendar"/>):
/// game code cannot read it, so the game's own rules never depend on the wall clock. The system clock unless a host
/// or a test put another in its place (<see cref="Use"/>).
/// </summary>
public abstract class WallClock
{
    private static readonly Ambient<WallClock> _current = new(static () => new SystemWallClock());

    internal static WallClock Current => _current.Value;

    public static void Use(WallClock clock) => _current.Value = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>The local date and time with its offset from UTC.</summary>
    protected internal abstract DateTimeOffset Now { get; }
}

/// <summary>The device's own clock, however the player has set it.</summary>
public sealed class SystemWallClock : WallClock
{
    protected internal override DateTimeOffset Now => DateTimeOffset.Now;
}

/// <summary>A clock set by hand, for tests and for showing what a calendar does on another day.</summary>
public sealed class ManualWallClock(DateTimeOffset time) : WallClock
{
    public DateTimeOffset Time { get; set; } = time;

    protected internal override DateTimeOffset Now => Time;
}
