namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>The tags the track's pickups and hazards carry, by which the bicycles know them.</summary>
public static class HazardTags
{
    public const string Nitro = "Nitro";
    public const string Spikes = "Spikes";
    public const string FinishParticle = "FinishParticle";
}
