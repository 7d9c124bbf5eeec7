using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>Standing still the speed ratios would be infinite; they are capped at this.</summary>
    private const float MaxSpeedRatio = 1.5f;

    /// <summary>
    /// The pedalling sway (fading in as the ride starts, larger when slow), the lean into the bend (none at a
    /// standstill, full from 10 m/s) and the little steering the sway gives while pedalling.
    /// </summary>
    private void SwayAndLean(float v, float dt)
    {
        pickUpSpeed = Math.Clamp(pickUpSpeed + (2f * dt), 0.1f, 1f);
        float sway = MathF.Sin((crankSpeed + 90f) * Rotations.Deg2Rad);
        cycleOscillation = -(pickUpSpeed * sway * oscillationAmount * SpeedRatio(currentTopSpeed, v));
        turnLeanAmount = -(leanCurve!.Evaluate(customLeanAxis) * Math.Clamp(v * 0.1f, 0f, 1f));
        oscillationSteerEffect = cycleOscillation * Math.Clamp(customAccelerationAxis, 0f, 1f) * oscillationAffectSteerRatio * SpeedRatio(topSpeed, v);
    }

    private static float SpeedRatio(float speed, float v) => v > 0f ? Math.Clamp(speed / v, 1f, MaxSpeedRatio) : MaxSpeedRatio;

    /// <summary>
    /// The frame's roll is the lean plus the sway (on top of the roll it has, with ground conformity). Without
    /// freestyle it is set outright; with it the frame is eased level in the air, left to itself in a stunt and
    /// eased quickly on the ground.
    /// </summary>
    private void KeepUpright(float dt)
    {
        float roll = turnLeanAmount + cycleOscillation + GroundConformity(groundConformity);
        var e = Transform.EulerAngles;
        var air = airTimeSettings;
        if (!air.freestyle)
        {
            rb!.Rotation = Rotations.FromEuler(e.X, e.Y, roll);
        }
        else if (stuntMode)
        {
            return;
        }
        else if (isAirborne)
        {
            rb!.Rotation = Rotations.Lerp(rb.Rotation, Rotations.FromEuler(0f, e.Y, roll), dt * air.groundSnapSensitivity);
        }
        else
        {
            rb!.Rotation = Rotations.Lerp(rb.Rotation, Rotations.FromEuler(e.X, e.Y, roll), dt * 10f * air.groundSnapSensitivity);
        }
    }

    /// <summary>With <paramref name="toggle"/>, samples the frame's roll (0..360) and keeps it; otherwise the last sample (0 at first).</summary>
    public float GroundConformity(bool toggle)
    {
        if (toggle) groundZ = Transform.EulerAngles.Z;
        return groundZ;
    }
}
