using System.Numerics;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>
/// Turns a racer's crank with its rear wheel while the rider pedals (the freewheel lets it stand while coasting)
/// and bends the rider's legs so the feet stay on the pedals. On the chassis, so the legs lean with it.
/// </summary>
public sealed class PedalStroke : Behaviour
{
    public Motorbike_Controller? bicycle;
    public Transform? crank;
    public Transform? leftThigh;
    public Transform? leftShin;
    public Transform? rightThigh;
    public Transform? rightShin;

    /// <summary>The middle of the hips and the crank's axle, in the chassis's space.</summary>
    public Vector3 hip;

    public Vector3 bottomBracket;

    /// <summary>Crank turns per turn of the rear wheel.</summary>
    public float crankPerWheelTurn = 0.22f;

    /// <summary>Degrees; the right pedal is at the top at 0.</summary>
    public float crankAngle;

    protected override void OnLateUpdate()
    {
        var wheel = bicycle?.rearWheelCollider;
        if (wheel is not null && bicycle!.motorInput > 0f)
        {
            crankAngle = Rotations.WrapDegrees(crankAngle + (wheel.Rpm / 60f * 360f * Time.DeltaTime * crankPerWheelTurn));
        }
        if (crank is not null) crank.LocalRotation = Rotations.AngleAxis(crankAngle, Vector3.UnitX);
        Leg(rightThigh, rightShin, 1f, crankAngle);
        Leg(leftThigh, leftShin, -1f, crankAngle + 180f);
    }

    private void Leg(Transform? thigh, Transform? shin, float side, float angle)
    {
        if (thigh is null || shin is null) return;
        float a = angle * Rotations.Deg2Rad;
        var foot = bottomBracket + new Vector3(side * RiderModel.PedalSide, RiderModel.CrankLength * MathF.Cos(a), RiderModel.CrankLength * MathF.Sin(a));
        foot.Y += 0.03f;
        var top = hip + new Vector3(side * RiderModel.HipSide, 0f, 0f);
        var knee = Knee(top, foot);
        thigh.LocalPosition = top;
        thigh.LocalRotation = Rotations.FromToRotation(-Vector3.UnitY, knee - top);
        shin.LocalPosition = knee;
        shin.LocalRotation = Rotations.FromToRotation(-Vector3.UnitY, foot - knee);
    }

    /// <summary>The knee of a two-piece leg from hip to foot, bent forward in the bicycle's plane.</summary>
    private static Vector3 Knee(Vector3 hip, Vector3 foot)
    {
        const float thigh = RiderModel.ThighLength;
        const float shin = RiderModel.ShinLength;
        var reach = foot - hip;
        float d = Math.Clamp(reach.Length(), MathF.Abs(thigh - shin) + 1e-3f, thigh + shin - 1e-3f);
        var along = Vectors.NormalizedOrZero(reach);
        var forward = Vectors.NormalizedOrZero(Vector3.Cross(along, Vector3.UnitX));
        float bend = MathF.Acos(Math.Clamp(((thigh * thigh) + (d * d) - (shin * shin)) / (2f * thigh * d), -1f, 1f));
        return hip + (((along * MathF.Cos(bend)) + (forward * MathF.Sin(bend))) * thigh);
    }
}
