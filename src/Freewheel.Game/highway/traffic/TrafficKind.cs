using System.Numerics;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>The shape of a traffic vehicle.</summary>
internal enum TrafficShape
{
    Saloon,
    Hatchback,
    Van,
    Lorry,
    Bus,
}

/// <summary>
/// One kind of traffic vehicle: its shape, paint, size (width, height, length of the body, metres), top speed
/// (m/s), mass, how many of it the pool holds, and how many axles it rolls on.
/// </summary>
internal sealed record TrafficKind(string Name, TrafficShape Shape, Color Paint, Vector3 Size, float TopSpeed, float Mass, int Count)
{
    public const float WheelRadius = 0.36f;

    /// <summary>The body's box floats this far above the road: only the wheels touch it, and they are drawn.</summary>
    public const float Clearance = 0.18f;

    public int Axles => Shape == TrafficShape.Lorry ? 3 : 2;

    public float Wheel => Shape is TrafficShape.Lorry or TrafficShape.Bus ? 0.5f : WheelRadius;
}
