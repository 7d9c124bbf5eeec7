using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Game.Racers.Highway;

public partial class bicycle_code1
{
    /// <summary>The layers the visible wheels stand on: the road.</summary>
    public int groundLayers = 1 << Layers.Track;

    /// <summary>
    /// Puts a physics wheel's visible wheel (its first child) on the ground under it, or hanging at full travel in
    /// the air, then steers it and spins it by the wheel's revolutions. A rear wheel without a swing arm keeps its place.
    /// </summary>
    private void ApplyLocalPositionToVisuals(WheelCollider wheel)
    {
        var t = wheel.Transform;
        if (t.ChildCount == 0) return;
        var visual = t.GetChild(0);
        wheelCCenter = t.TransformPoint(wheel.Center);
        bool isRear = wheel == coll_rearWheel;
        if (!isRear || rearPend)
        {
            var up = t.Up;
            bool grounded = Physics.Raycast(wheelCCenter, -up, out var hit, wheel.SuspensionDistance + wheel.Radius, groundLayers);
            visual.Position = grounded ? hit.Point + (up * wheel.Radius) : wheelCCenter - (up * wheel.SuspensionDistance);
            if (wheel.Name == FrontWheelName) isFrontWheelInAir = !grounded;
        }
        var e = visual.LocalEulerAngles;
        visual.LocalEulerAngles = new Vector3(e.X, wheel.SteerAngle - e.Z, e.Z);
        visual.Rotate(wheel.Rpm / 60f * 360f * Time.FixedDeltaTime, 0f, 0f, Space.Self);
    }

    /// <summary>The swing arm follows the rear wheel up and down.</summary>
    private void PlaceSwingArm()
    {
        if (!rearPend || rearPendulumn is null || meshRearWheel is null) return;
        var arm = rearPendulumn.Transform;
        var e = arm.LocalEulerAngles;
        arm.LocalEulerAngles = e with { X = (meshRearWheel.Transform.LocalPosition.Y * 100f) - 8f };
    }

    /// <summary>The lower fork slides with the front wheel, which moves back a little as the fork compresses.</summary>
    private void PlaceFork()
    {
        if (suspensionFront_down is null || meshFrontWheel is null) return;
        var fork = suspensionFront_down.Transform;
        var wheel = meshFrontWheel.Transform;
        fork.LocalPosition = fork.LocalPosition with { Y = wheel.LocalPosition.Y - 0.15f };
        wheel.LocalPosition = wheel.LocalPosition with { Z = wheel.LocalPosition.Z + ((fork.LocalPosition.Y + 0.4f) / -5f) };
    }
}
