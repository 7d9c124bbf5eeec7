namespace Freewheel.Game.Race;

/// <summary>The rule set of a track race. Stored as its name under "RaceType" (see <see cref="RaceTypeNames"/>).</summary>
public enum RaceType
{
    Circuit = 0,
    LapKnockout = 1,
    TimeTrial = 2,
    SpeedTrap = 3,
    Checkpoints = 4,
    Elimination = 5,
    Drift = 6,
}
