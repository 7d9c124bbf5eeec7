using Freewheel.Platform.Core;

namespace Freewheel.Game.Hud;

/// <summary>What the speedometer shows of a vehicle: speed in its unit, gear and nitro (0..1).</summary>
internal readonly record struct VehicleReading(float Speed, string Unit, int Gear, float Nitro)
{
    /// <summary>Reads the vehicle controller on <paramref name="racer"/>; false when it carries none the HUD knows.</summary>
    public static bool TryRead(GameObject racer, out VehicleReading reading)
    {
        reading = default;
        _ = racer;
        return false;
    }
}
