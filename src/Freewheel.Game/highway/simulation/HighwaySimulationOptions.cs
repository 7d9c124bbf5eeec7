using Freewheel.Game.Highway.Play;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>One highway run to simulate: the run as chosen, the longest it may last and the dice's seed.</summary>
public sealed record HighwaySimulationOptions(HighwayChoice Choice, double Seconds, int Seed)
{
    /// <summary>Two hours: long enough for any run a soak test wants, short enough that a typo does not run all night.</summary>
    public const double MaxSeconds = 7200;

    /// <summary>Options from the command line's words, or null with the reason in <paramref name="problem"/>.</summary>
    public static HighwaySimulationOptions? From(string? mode, int? scene, string? bicycle, double seconds, int seed, out string? problem)
    {
        var choice = HighwayChoice.Parse(mode, scene, bicycle, out problem);
        return choice is null ? null : For(choice, seconds, seed, out problem);
    }

    /// <summary>Options for a run already chosen, or null with the reason when the time allowed is out of bounds.</summary>
    public static HighwaySimulationOptions? For(HighwayChoice choice, double seconds, int seed, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(choice);
        problem = null;
        if (!double.IsFinite(seconds) || seconds <= 0 || seconds > MaxSeconds)
        {
            problem = $"--seconds must be more than 0 and at most {MaxSeconds:0} (it is {seconds}).";
            return null;
        }
        return new HighwaySimulationOptions(choice, seconds, seed);
    }
}
