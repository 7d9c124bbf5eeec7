using Freewheel.Game.Racers;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Hud;

/// <summary>What the speedometer shows of a vehicle: speed in its unit, the unit's name, gear and nitro (0..1).</summary>
internal readonly record struct VehicleReading(float Speed, string Unit, int Gear, float Nitro)
{
    /// <summary>Reads the vehicle controller on <paramref name="racer"/>; false when it carries none the HUD knows.</summary>
    public static bool TryRead(GameObject racer, out VehicleReading reading)
    {
        var bike = racer.GetComponent<Motorbike_Controller>();
        if (bike is not null)
        {
            reading = new VehicleReading(bike.currentSpeed, UnitName(bike._speedUnit), bike.currentGear, bike.nitroCapacity);
            return true;
        }
        reading = default;
        return false;
    }

    private static string UnitName(SpeedUnit unit) => unit == SpeedUnit.KPH ? "KPH" : "MPH";
}
