namespace Freewheel.Platform.Physics.Joints;

/// <summary>
/// How far a limited joint axis may go (metres along, degrees about) either side of its rest. With a spring
/// (N/m or N·m/rad) and damper the limit gives like a stiff spring instead of a hard stop.
/// </summary>
public record struct SoftJointLimit(float Limit, float Spring = 0f, float Damper = 0f);
