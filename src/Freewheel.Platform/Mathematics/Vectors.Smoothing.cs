using System.Numerics;

namespace Freewheel.Platform.Mathematics;

public static partial class Vectors
{
    /// <summary>
    /// Critically damped spring towards <paramref name="target"/>, the vector form of
    /// <see cref="GameMath.SmoothDamp(float, float, ref float, float, float, float)"/>: never overshoots and moves no faster than
    /// <paramref name="maxSpeed"/>.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(GameMath.MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float decay = GameMath.SpringDecay(omega * deltaTime);

        // Chase a target no further than maxSpeed * smoothTime away, which caps the spring's speed.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var chased = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = chased + (change + temp) * decay;

        // Passing the target shows as the step ending on its far side: stop on it instead.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);
}
