namespace Freewheel.Game.Highway.Menu;

/// <summary>
/// What the highway menu reports: the rule set chosen (by its index) and the scene chosen (by its index in the game's
/// scene list). The scene's texts name the same rule set whichever was chosen, and "Completed": the analytics know
/// them so, and they are sent as they stand.
/// </summary>
public static class HighwayMenuAnalytics
{
    public static (string Progression, string Event)? Mode(int m) => m switch
    {
        0 => ("Mode SinglePlayer(Vrel) RaceType OneWay Selected ", "SP_OneWay_Selected"),
        1 => ("Mode SinglePlayer(Vrel) RaceType TwoWay Selected ", "SP_TwoWay_Selected"),
        2 => ("Mode SinglePlayer(Vrel) RaceType TimeAttack Selected ", "SP_TimeAttack_Selected"),
        3 => ("Mode SinglePlayer(Vrel) RaceType BombMode Selected ", "SP_BombMode_Selected"),
        _ => null,
    };

    public static (string Progression, string Event)? Scene(int s) => s switch
    {
        1 => ("Mode SinglePlayer(Vrel) RaceType TwoWay Track Airport Selected ", "SP_TwoWay_Airport_Completed"),
        2 => ("Mode SinglePlayer(Vrel) RaceType TimeAttack Track SaintMarines Selected ", "SP_TimeAttack_SaintMarines_Completed"),
        3 => ("Mode SinglePlayer(Vrel) RaceType BombMode Track TaipeiShowers Selected ", "SP_BombMode_TaipeiShowers_Completed"),
        _ => null,
    };
}
