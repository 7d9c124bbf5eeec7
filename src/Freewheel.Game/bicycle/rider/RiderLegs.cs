using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// Keeps the seated rider's feet on the pedals: each frame every leg bends at the knee (forward) so the thigh runs
/// from the hip and the shin ends on its pedal.
/// </summary>
internal sealed class RiderLegs : Behaviour
{
    /// <summary>The sole rests this far above the pedal's middle.</summary>
    public const float SoleAbovePedal = 0.03f;

    public float thigh = 0.44f;
    public float shin = 0.44f;

    /// <summary>The hips in the rider's space.</summary>
    public Vector3 leftHip;

    public Vector3 rightHip;

    public Transform? leftThigh;
    public Transform? leftShin;
    public Transform? rightThigh;
    public Transform? rightShin;
    public Transform? leftPedal;
    public Transform? rightPedal;

    protected override void OnLateUpdate()
    {
        Bend(leftHip, leftPedal, leftThigh, leftShin);
        Bend(rightHip, rightPedal, rightThigh, rightShin);
    }

    private void Bend(Vector3 hip, Transform? pedal, Transform? upper, Transform? lower)
    {
        if (pedal is null || upper is null || lower is null) return;
        var t = Transform;
        var h = t.TransformPoint(hip);
        var f = pedal.Position + (t.Up * SoleAbovePedal);
        var toFoot = f - h;
        float reach = thigh + shin;
        float d = Math.Clamp(toFoot.Length(), 0.05f, reach * 0.999f);
        var along = Vector3.Normalize(toFoot);
        // The knee goes forward of the line from hip to foot.
        var bend = Vectors.NormalizedOrZero(t.Forward - (Vector3.Dot(t.Forward, along) * along));
        float a = ((thigh * thigh) - (shin * shin) + (d * d)) / (2f * d);
        float rise = MathF.Sqrt(MathF.Max(0f, (thigh * thigh) - (a * a)));
        var knee = h + (along * a) + (bend * rise);
        Place(upper, h, knee, t.Forward);
        Place(lower, knee, h + (along * d), t.Forward);
    }

    private static void Place(Transform limb, Vector3 from, Vector3 to, Vector3 forward)
    {
        var up = to - from;
        limb.SetPositionAndRotation(from, Rotations.LookRotation(Vector3.Cross(Vector3.Cross(up, forward), up), up));
    }
}
