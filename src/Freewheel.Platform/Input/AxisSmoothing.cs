namespace Freewheel.Platform.Input;

/// <summary>
/// The rule that turns an on/off input into a smooth axis: the value moves towards the target at
/// <c>sensitivity</c> units per second, falls back to 0 at <c>gravity</c> units per second when
/// nothing is pressed, and with <c>snap</c> jumps to 0 first when the target turns to the other side.
/// </summary>
public static class AxisSmoothing
{
    public static float Step(float value, float target, float sensitivity, float gravity, bool snap, float deltaTime)
    {
        if (!float.IsFinite(value)) value = 0f;
        if (!float.IsFinite(target)) target = 0f;
        deltaTime = Math.Max(0f, deltaTime);
        if (target == 0f) return MoveTowards(value, 0f, Math.Max(0f, gravity) * deltaTime);
        if (snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MoveTowards(value, target, Math.Max(0f, sensitivity) * deltaTime);
    }

    private static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + (MathF.Sign(target - value) * maxStep);
}
