using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Rider;

public partial class ProceduralIKHandler
{
    /// <summary>
    /// Step 6: the chest bobs twice a crank turn and sways across once, shifts with the lean and the slope, dips for
    /// the hop's charge and rises with its counter-weight, takes the bumps and the landing's jolt; it turns with the
    /// bicycle, leans into the bend against the sway, curls over bumps and looks around (in the air it keeps turning
    /// with the bicycle as it was).
    /// </summary>
    private void Chest(BicycleController b)
    {
        float sway = Sin((2f * b.crankSpeed) + 90f) * b.oscillationAmount;
        cVOsc = sway * chestVerticalOscillation;
        cHCOsc = Sin(b.crankSpeed + 90f) * b.oscillationAmount * chestHorizontalCounterRotation;
        float i = bodyDampingProperties.impactIntensity;
        float h = b.bunnyHopAmount;
        float w = bunnyHopCounterWeight;
        float d = yDampChest * bodyDampingProperties.chestDampAmount;
        float body = stuntModeBody.X;
        var t = chestIKTarget!.Transform;
        t.LocalPosition = new Vector3(
            (distanceToAlignmentZ * centered * body) - (0.001f * cHCOsc) + chestOffset.X + (0.05f * i * impactDirection.X),
            d - (0.001f * cVOsc) - (0.01f * h) + (0.2f * w) + chestOffset.Y + (0.05f * i * impactDirection.Y),
            Math.Clamp(-d, 0f, 1f) + (distanceToAlignmentX * body) + chestOffset.Z + (0.05f * i * impactDirection.Z));
        var e = b.Transform.EulerAngles;
        var wanted = Rotations.FromEuler(
            e.X + initialChestRotationX - (yDampChest * bodyDampingProperties.chestCurveIn) + h - (15f * w),
            e.Y + (300f * animatedNoise * (1.5f - b.pickUpSpeed)) - (0.1f * b.cycleOscillation * chestMovementAggression),
            b.turnLeanAmount - b.cycleOscillation);
        t.Rotation = Rotations.Lerp(wanted, t.Rotation, stuntModeRotation.X);
    }

    /// <summary>Step 7: the hips likewise, lower in the hop's charge, rolling with the sway.</summary>
    private void Hip(BicycleController b)
    {
        hVOsc = Sin((2f * b.crankSpeed) + 90f) * b.oscillationAmount * hipVerticalOscillation;
        hHCOsc = Sin(b.crankSpeed + 90f) * b.oscillationAmount * hipHorizontalCounterRotation;
        float i = bodyDampingProperties.impactIntensity;
        float h = b.bunnyHopAmount;
        float w = bunnyHopCounterWeight;
        float body = stuntModeBody.X;
        var t = hipIKTarget!.Transform;
        t.LocalPosition = new Vector3(
            (distanceToAlignmentZ * centered * body) - (0.001f * hHCOsc) + hipOffset.X + (0.1f * i * impactDirection.X),
            hipOffset.Y + (0.2f * w) + (yDampHip * bodyDampingProperties.hipDampAmount) - (0.001f * hVOsc) - (0.1f * h) + (0.1f * i * impactDirection.Y),
            hipOffset.Z + (body * distanceToAlignmentX) - (0.05f * h) + (0.1f * i * impactDirection.Z));
        var e = b.Transform.EulerAngles;
        var wanted = Rotations.FromEuler(
            e.X + initialHipRotationX - h,
            e.Y - (300f * animatedNoise * (1.5f - b.pickUpSpeed)) - h,
            b.turnLeanAmount + (0.1f * b.cycleOscillation * hipMovementAggression));
        t.Rotation = Rotations.Lerp(wanted, t.Rotation, stuntModeRotation.X);
    }

    /// <summary>
    /// Step 8: the head looks along the flight in a freestyle jump, else ahead: into the lean, up when slow, down for
    /// the hop, round a little with the noise, and with the landing's jolt.
    /// </summary>
    private void Head(BicycleController b, float dt)
    {
        if (b.isAirborne && b.airTimeSettings.freestyle && b.rb is not null) stuntModeHead = Transform.InverseTransformDirection(b.rb.Velocity);
        else stuntModeHead = Vector3.Lerp(stuntModeHead, Vector3.Zero, Math.Clamp(dt * 10f, 0f, 1f));
        float i = bodyDampingProperties.impactIntensity;
        float h = b.bunnyHopAmount;
        float w = bunnyHopCounterWeight;
        headIKTarget!.Transform.LocalPosition = new Vector3(
            headOffset.X + stuntModeHead.X + (animatedNoise * b.pickUpSpeed) + (1.5f * b.customLeanAxis) + (i * impactDirection.X),
            headOffset.Y + animatedNoise + (1f - (1.5f * b.pickUpSpeed)) - (0.5f * h) + (1.5f * w) + (i * impactDirection.Y),
            headOffset.Z + stuntModeHead.Z + (3f * animatedNoise) + (i * impactDirection.Z));
    }

    /// <summary>Step 9: the hips bob more riding uphill (up to half as much again), never less than at first.</summary>
    private void PitchAdaptiveBob(BicycleController b)
    {
        xCycleAngle = ((b.Transform.EulerAngles.X + 180f) % 360f) - 180f;
        float low = initialHipVerticalOscillation;
        float high = 1.5f * initialHipVerticalOscillation;
        hipVerticalOscillation = MathF.Max(MathF.Min(initialHipVerticalOscillation - xCycleAngle, MathF.Max(low, high)), MathF.Min(low, high));
    }

    /// <summary>Step 10: letting the hop go on the ground lifts the counter-weight to 1 in about 1/7 s; it then falls at 1.2 a second.</summary>
    private void HopCounterWeight(BicycleController b, float dt)
    {
        if (b.bunnyHopInputState == -1 && !b.isAirborne) delayBunnyHopCounterWeight = 1f;
        else delayBunnyHopCounterWeight -= 7f * dt;
        delayBunnyHopCounterWeight = Math.Clamp(delayBunnyHopCounterWeight, 0f, 1f);
        bunnyHopCounterWeight = Math.Clamp(bunnyHopCounterWeight + (dt * (delayBunnyHopCounterWeight > 0f ? 7f : -1.2f)), 0f, 1f);
    }

    private static float Sin(float degrees) => MathF.Sin(degrees * Rotations.Deg2Rad);
}
