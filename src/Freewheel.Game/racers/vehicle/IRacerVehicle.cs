using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Racers.AI;

namespace Freewheel.Game.Racers.Vehicle;

/// <summary>
/// What a computer rider needs of the vehicle it rides: how fast it goes and may go (in the vehicle's own speed
/// unit), and its pedals, brake, handlebars and sprint. <see cref="Motorbike_Controller"/> is one; any other
/// vehicle that offers these can be ridden by <see cref="OpponentControl"/>.
/// </summary>
public interface IRacerVehicle : IRacerController
{
    /// <summary>The speed the vehicle may reach now, in the unit of <see cref="IRacerController.currentSpeed"/>.</summary>
    float TopSpeed { get; }

    /// <summary>Metres per second times this gives a speed in the vehicle's unit; miles per hour unless it says otherwise.</summary>
    float SpeedFactor => SpeedUnits.MphPerMetreSecond;

    /// <summary>The sprint (nitro) is asked for.</summary>
    bool Sprint { get; set; }

    /// <summary>Pedalling 0..1, braking 0..1 (held at a standstill it backs up), steering −1 (left) .. 1 (right).</summary>
    void Drive(float throttle, float brake, float steer);
}
