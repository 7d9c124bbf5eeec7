using System.Numerics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics.Wheels;

/// <summary>
/// A wheel's contact with the ground: where, the ground normal, the wheel's rolling and sideways directions along
/// the ground, the load (N) and how much the tyre slips each way (see <see cref="WheelFrictionCurve"/>).
/// </summary>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    Collider Collider);
