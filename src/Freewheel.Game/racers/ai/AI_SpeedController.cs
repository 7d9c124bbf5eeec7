using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.AI;

/// <summary>
/// The race's speed table, one row per bicycle: when computer racers are drawn at random and may repeat, each
/// is given a random row's torque and top speed, so repeated templates do not ride alike.
/// </summary>
public class AI_SpeedController : Component
{
    public Bicycle_AISpecs[] AllBicycle_AISpecs = [];
}

/// <summary>A bicycle's rear-wheel torque (N·m) and top speed (in its controller's unit).</summary>
[Serializable]
public class Bicycle_AISpecs
{
    public string bicycle = "";
    public float EngineTorque;
    public float TopSpeed;
}
