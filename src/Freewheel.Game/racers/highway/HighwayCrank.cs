using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// Turns the highway bicycle's crank with its rear wheel while the rider pedals forward (the freewheel lets it
/// stand while coasting), the pedals staying level, so the rider's legs go round. On the crank itself.
/// </summary>
public sealed class HighwayCrank : Behaviour
{
    public bicycle_code1? bicycle;
    public Transform? leftPedal;
    public Transform? rightPedal;

    /// <summary>Crank turns per turn of the rear wheel.</summary>
    public float crankPerWheelTurn = 0.22f;

    /// <summary>Degrees; the right pedal is at the top at 0.</summary>
    public float crankAngle;

    protected override void OnLateUpdate()
    {
        var b = bicycle;
        var wheel = b?.coll_rearWheel;
        if (b?.outsideControls is not { } hub || wheel is null) return;
        if (hub.Vertical > 0f && !b.isReverseOn && !b.crashed)
        {
            crankAngle = Rotations.WrapDegrees(crankAngle + (wheel.Rpm / 60f * 360f * Time.DeltaTime * crankPerWheelTurn));
        }
        Transform.LocalRotation = Rotations.AngleAxis(crankAngle, Vector3.UnitX);
        var level = Rotations.AngleAxis(-crankAngle, Vector3.UnitX);
        if (leftPedal is not null) leftPedal.LocalRotation = level;
        if (rightPedal is not null) rightPedal.LocalRotation = level;
    }
}
