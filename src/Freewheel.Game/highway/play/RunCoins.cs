using Freewheel.Game.Highway.Data;

namespace Freewheel.Game.Highway.Play;

/// <summary>What a run pays: its kilometres, near misses and seconds of fast and of oncoming riding, each times its multiplier, in whole coins.</summary>
public readonly record struct RunCoins(int Distance, int NearMisses, int Overspeed, int OppositeDirection)
{
    public int Total => Distance + NearMisses + Overspeed + OppositeDirection;

    public static RunCoins Of(Vrel_PlayerHandler run, Vrel_SkyrunProperties settings) => Of(
        run.distance, run.nearMisses, run.highSpeedTotal, run.opposideDirectionTotal, settings);

    public static RunCoins Of(float kilometres, int nearMisses, float overspeedSeconds, float oppositeSeconds, Vrel_SkyrunProperties settings) => new(
        (int)MathF.Floor(kilometres * settings._totalDistanceMoneyMP),
        nearMisses * settings._totalNearMissMoneyMP,
        (int)MathF.Floor(overspeedSeconds * settings._totalOverspeedMoneyMP),
        (int)MathF.Floor(oppositeSeconds * settings._totalOppositeDirectionMP));
}
