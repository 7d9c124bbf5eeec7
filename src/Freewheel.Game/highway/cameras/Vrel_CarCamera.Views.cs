using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Cameras;

public partial class Vrel_CarCamera
{
    /// <summary>High behind the rider, centred on the road rather than following the rider sideways.</summary>
    private void TOP(float dt)
    {
        var t = Transform;
        t.Rotation = Quaternion.Slerp(t.Rotation, Rotations.FromEuler(rotation, 0f, 0f), GameMath.Clamp01(2f * dt));
        var f = Rotations.Forward(t.Rotation);
        targetPosition = new Vector3(-f.X * distance, height, VehiclePosition.Z - (f.Z * distance));
        t.Position = SmoothApproach(pastFollowerPosition, pastTargetPosition, targetPosition, LagRate(CameraMode.Top, speed, Time.SinceSceneLoad), dt, t.Position);
        targetFieldOfView = topFOV;
        ShowRiderBody(true);
    }

    /// <summary>Behind the rider at the chase mount's height and distance, level with the rider.</summary>
    private void TPS(float dt)
    {
        var t = Transform;
        t.Rotation = Quaternion.Slerp(t.Rotation, Rotations.FromEuler(rotation * 0.25f, 0f, 0f), GameMath.Clamp01(2f * dt));
        var mount = MountPosition(tpsCam!);
        targetPosition = new Vector3(VehiclePosition.X, mount.Y, mount.Z);
        t.Position = SmoothApproach(pastFollowerPosition, pastTargetPosition, targetPosition, LagRate(CameraMode.TPS, speed, Time.SinceSceneLoad), dt, t.Position);
        targetFieldOfView = tpsFOV;
        ShowRiderBody(true);
    }

    /// <summary>At the rider's eyes with no lag, leaning into the rider's sideways motion.</summary>
    private void FPS(float dt)
    {
        var t = Transform;
        var level = Quaternion.Slerp(t.Rotation, Quaternion.Identity, GameMath.Clamp01(2f * dt));
        if (tiltCamera && playerRigid is not null)
        {
            var sideways = Vector3.Transform(playerRigid.Velocity, Quaternion.Inverse(level)).X;
            var euler = Rotations.ToEuler(level);
            level = Rotations.FromEuler(euler.X, euler.Y, -0.5f * sideways);
        }
        t.Rotation = level;
        t.Position = MountPosition(hoodCam!);
        targetFieldOfView = fpsFOV;
        ShowRiderBody(false);
    }

    /// <summary>The view from the rider's eyes leaves out its own body (they sit inside its head); its hands on the bar stay.</summary>
    private void ShowRiderBody(bool shown)
    {
        if (cam is null) return;
        int body = 1 << Layers.RiderBody;
        cam.CullingMask = shown ? cam.CullingMask | body : cam.CullingMask & ~body;
    }

    /// <summary>Where the rider is drawn this frame (between physics steps), so the view never shakes against it.</summary>
    private Vector3 VehiclePosition => playerRigid is not null ? playerRigid.InterpolatedPosition : playerCar!.Transform.Position;

    /// <summary>A mount's place as the vehicle is drawn this frame: the mount is a child of the vehicle's root.</summary>
    private Vector3 MountPosition(VehicleCameraMount mount)
    {
        if (playerRigid is null || playerCar is null) return mount.Transform.Position;
        var local = playerCar.Transform.InverseTransformPoint(mount.Transform.Position);
        return playerRigid.InterpolatedPosition + Vector3.Transform(local, playerRigid.InterpolatedRotation);
    }

    /// <summary>
    /// How quickly a view from behind closes on its target, per second: the speed in km/h over 10 (the high view)
    /// or over 3 (the chase view), times the lag's share, which eases in over <see cref="RampLength"/> seconds
    /// after the opening shot. The first-person view has no lag.
    /// </summary>
    public static float LagRate(CameraMode mode, float kmh, float secondsSinceLoad)
    {
        float ramp = Math.Clamp(secondsSinceLoad - OpeningShot, 0f, RampLength);
        return mode switch
        {
            CameraMode.Top => kmh / 10f * ramp,
            CameraMode.TPS => kmh / 3f * ramp,
            _ => 0f,
        };
    }

    /// <summary>
    /// One frame of a first-order follower chasing a target that moved from <paramref name="pastTarget"/> to
    /// <paramref name="target"/> at a steady speed during the frame, from <paramref name="past"/>: it closes on the
    /// target with time constant 1/<paramref name="rate"/> and trails a steadily moving target by its speed over the
    /// rate. With no time or no rate it stays at <paramref name="current"/>.
    /// </summary>
    public static Vector3 SmoothApproach(Vector3 past, Vector3 pastTarget, Vector3 target, float rate, float dt, Vector3 current)
    {
        if (dt < 1e-6f || rate == 0f) return current;
        float t = dt * rate;
        var v = (target - pastTarget) / t;
        return target - v + ((past - pastTarget + v) * MathF.Exp(-t));
    }
}
