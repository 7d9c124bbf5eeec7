namespace Freewheel.Platform.Mathematics;

public static partial class GameMath
{
    // Below this the spring's omega blows up; a zero smooth time means "as fast as the step allows".
    internal const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// Critically damped spring towards <paramref name="target"/>: eases in and out, never overshoots, and
    /// moves no faster than <paramref name="maxSpeed"/>. <paramref name="velocity"/> carries the spring's state
    /// between calls; <paramref name="smoothTime"/> is roughly the time to reach the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * deltaTime);

        // Chase a target no further than maxSpeed * smoothTime away, which caps the spring's speed.
        float maxChange = MathF.Max(0f, maxSpeed * smoothTime);
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float chased = current - change;

        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = chased + (change + temp) * decay;

        // A large step or incoming velocity can carry the spring past the target: stop on it instead.
        if ((target - current) * (output - target) > 0f)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float, float)"/> for angles, the shorter way round; the result is not wrapped.</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDampAngle(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <summary>exp(-x) by the cubic approximation used for game springs: cheap and accurate for x below about 1.</summary>
    internal static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
