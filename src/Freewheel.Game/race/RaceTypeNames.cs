namespace Freewheel.Game.Race;

/// <summary>The stored texts of <see cref="RaceType"/>: exactly the names, case and all.</summary>
public static class RaceTypeNames
{
    /// <summary>
    /// Reads a stored race type. Only the seven names match; numbers, other cases and spaces do not, so a bad
    /// text leaves the track's own race type in force.
    /// </summary>
    public static bool TryParse(string? text, out RaceType raceType)
    {
        RaceType? match = text switch
        {
            "Circuit" => RaceType.Circuit,
            "LapKnockout" => RaceType.LapKnockout,
            "TimeTrial" => RaceType.TimeTrial,
            "SpeedTrap" => RaceType.SpeedTrap,
            "Checkpoints" => RaceType.Checkpoints,
            "Elimination" => RaceType.Elimination,
            "Drift" => RaceType.Drift,
            _ => null,
        };
        raceType = match.GetValueOrDefault();
        return match.HasValue;
    }
}
