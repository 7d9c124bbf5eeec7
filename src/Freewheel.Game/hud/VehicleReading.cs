using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Hud;

/// <summary>What the speedometer shows of a vehicle: speed in its unit, the unit's name, gear and nitro (0..1).</summary>
internal readonly record struct VehicleReading(float Speed, string Unit, int Gear, float Nitro)
{
    /// <summary>Gears the speedometer shows for the player's bicycle, one per sixth of its top speed.</summary>
    public const int BicycleGears = 6;

    /// <summary>
    /// Reads the vehicle controller on <paramref name="racer"/>: a racer bicycle's controller (which wins when a racer
    /// carries both), else the player's bicycle with the game manager's nitro; false for a racer with neither.
    /// </summary>
    public static bool TryRead(GameObject racer, out VehicleReading reading)
    {
        var bike = racer.GetComponent<Motorbike_Controller>();
        if (bike is not null)
        {
            reading = new VehicleReading(bike.currentSpeed, UnitName(bike._speedUnit), bike.currentGear, bike.nitroCapacity);
            return true;
        }
        var bicycle = racer.GetComponent<BicycleController>();
        if (bicycle is not null)
        {
            reading = OfBicycle(bicycle);
            return true;
        }
        reading = default;
        return false;
    }

    /// <summary>
    /// The player's bicycle keeps no gear or nitro of its own: its speed in whole miles an hour (as the racers'), a gear
    /// from how near it rides to its top speed, and the fuel left in the game manager's nitro tank.
    /// </summary>
    private static VehicleReading OfBicycle(BicycleController bicycle)
    {
        float mph = MathF.Round(bicycle.currentSpeed, MidpointRounding.ToEven);
        float top = bicycle.topSpeed * BicycleController.MetresPerSecondToMph;
        int gear = top > 0f ? Math.Clamp(1 + (int)(mph / top * BicycleGears), 1, BicycleGears) : 1;
        var manager = GameManager.instance;
        float nitro = manager.Live() ? Math.Clamp(manager.Nitro_value / GameManager.FullNitro, 0f, 1f) : 0f;
        return new VehicleReading(mph, "MPH", gear, nitro);
    }

    private static string UnitName(SpeedUnit unit) => unit == SpeedUnit.KPH ? "KPH" : "MPH";
}
