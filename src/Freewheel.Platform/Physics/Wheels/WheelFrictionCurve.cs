namespace Freewheel.Platform.Physics.Wheels;

/// <summary>
/// How much grip a tyre gives for how much it slips: from no slip the grip rises to <see cref="ExtremumValue"/>
/// at <see cref="ExtremumSlip"/>, then falls to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays
/// there. Values are fractions of the wheel's load; <see cref="Stiffness"/> scales the whole curve (0 = no grip).
/// Forward slip is the slip ratio (wheel surface speed against ground speed), sideways slip the slip angle in radians.
/// </summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>The grip, as a fraction of the load, at a slip (sign ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float stiffness = MathF.Max(0f, Stiffness);
        float extremumSlip = MathF.Max(1e-4f, ExtremumSlip);
        if (slip <= extremumSlip)
        {
            // Rising with a slope that eases to zero at the peak.
            float u = slip / extremumSlip;
            return stiffness * ExtremumValue * u * (2f - u);
        }
        float asymptoteSlip = MathF.Max(extremumSlip + 1e-4f, AsymptoteSlip);
        if (slip >= asymptoteSlip) return stiffness * AsymptoteValue;
        float w = (slip - extremumSlip) / (asymptoteSlip - extremumSlip);
        return stiffness * (ExtremumValue + (AsymptoteValue - ExtremumValue) * w * w * (3f - 2f * w));
    }

    /// <summary>The most grip the curve gives anywhere.</summary>
    internal readonly float Peak => MathF.Max(0f, Stiffness) * MathF.Max(ExtremumValue, AsymptoteValue);
}
