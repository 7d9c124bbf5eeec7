namespace Freewheel.Game.Racers.Vehicle;

/// <summary>The unit a racer's speedometer reads in.</summary>
public enum SpeedUnit
{
    MPH = 0,
    KPH = 1,
}

/// <summary>Metres per second times the factor gives the speed in the unit.</summary>
public static class SpeedUnits
{
    public const float MphPerMetreSecond = 2.237f;
    public const float KphPerMetreSecond = 3.6f;

    public static float Factor(SpeedUnit unit) => unit == SpeedUnit.KPH ? KphPerMetreSecond : MphPerMetreSecond;
}
