using System.Numerics;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// How every racer bicycle and its computer rider are set up, in one place so the simulator's figures can be
/// traced to them. Speeds are in miles per hour, as the racers' speedometers and the tracks' brake zones read.
/// </summary>
internal static class RacerTuning
{
    public static void Apply(Motorbike_Controller bicycle, BicycleDesign design)
    {
        bicycle._speedUnit = SpeedUnit.MPH;
        bicycle.engineTorque = design.EngineTorque;
        bicycle.topSpeed = design.TopSpeed;
        bicycle.brakeTorque = 400f;
        bicycle.brakeForce = 700f;
        bicycle.boost = 40f;
        bicycle.maxSteerAngle = 30f;
        bicycle.downforce = 6f;
        bicycle.centerOfMass = new Vector3(0f, 0.55f, 0f);
        bicycle.leanAmount = 60f;
        bicycle.maxLeanAngle = 38f;
        bicycle.leanDamping = 4f;
        bicycle.steerHelper = 0.5f;
        bicycle.traction = 0.5f;
        bicycle.slipstreamRayHeight = 0.6f;
        bicycle.slipstreamRayLength = 12f;
        bicycle.slipstreamStrength = 1f;
        bicycle.enableSlipstream = true;
        bicycle.enableNitro = true;
        bicycle.nitroStrength = 1.5f;
        bicycle.nitroAddedSpeed = 6f;
    }

    /// <summary>The tyres: rubber on tarmac, a little less eager sideways than a car's.</summary>
    public static void Apply(WheelCollider wheel)
    {
        wheel.ForwardFriction = new WheelFrictionCurve(0.3f, 1.1f, 0.8f, 0.8f, 1f);
        wheel.SidewaysFriction = new WheelFrictionCurve(0.18f, 1.05f, 0.5f, 0.8f, 1f);
        wheel.ForceAppPointDistance = 0.1f;
    }

    /// <summary>The rider's eyes and judgement; the race's difficulty then sets its pedalling, braking and nitro.</summary>
    public static void Apply(OpponentControl rider)
    {
        rider.sensorHeight = 0.6f;
        rider.steerSensitivity = 0.01f;
        rider.cautionAngle = 60f;
        rider.cautionSpeed = 0.55f;
        rider.cautionAmount = 30f;
        rider.maxWanderDistance = 3f;
    }

    /// <summary>
    /// The same rider on a player's bicycle (after a knock-out, on a time trial's run-up, in the simulator). That
    /// bicycle tops out lower without its sprint (25 mph against the racers' 27–29) but corners as well as theirs:
    /// its rider slows less for a bend, or it would lose to them in every bend as well as on every straight.
    /// </summary>
    public static void ApplyOnPlayersBicycle(OpponentControl rider)
    {
        Apply(rider);
        rider.cautionSpeed = 0.8f;
    }
}
