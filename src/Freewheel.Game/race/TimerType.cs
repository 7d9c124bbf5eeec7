namespace Freewheel.Game.Race;

/// <summary>Whether the race clock shows elapsed time or the time left (checkpoint and elimination races).</summary>
public enum TimerType
{
    CountUp = 0,
    CountDown = 1,
}
