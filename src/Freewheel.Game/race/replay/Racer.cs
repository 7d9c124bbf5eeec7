using Freewheel.Game.Race.Progress;

namespace Freewheel.Game.Race.Replay;

/// <summary>One racer of the replay: what it is (its parts, none for a racer the recording cannot follow) and its frames.</summary>
public sealed class Racer
{
    public Racer(Statistics stats)
    {
        this.stats = stats;
        parts = RacerParts.Of(stats.GameObject);
    }

    public Statistics stats { get; }

    public RacerParts? parts { get; }

    public RacerFrames frames { get; } = new();
}
