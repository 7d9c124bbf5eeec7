using System.Numerics;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>The build of a bicycle, which also sets how its rider sits.</summary>
internal enum FrameStyle
{
    /// <summary>A classic diamond frame with drop bars.</summary>
    Road,

    /// <summary>Flattened aero tubes, low tri-bars, a rider tucked flat.</summary>
    TimeTrial,

    /// <summary>A sloping frame, a suspension fork, wide flat bars, fat tyres, an upright rider.</summary>
    Mountain,

    /// <summary>A steep track frame with bullhorn bars.</summary>
    Track,

    /// <summary>An aero road frame with dropped seat stays.</summary>
    Aero,
}

/// <summary>
/// Where a frame's joints are, in the chassis's space (x right, y up, z forward; the ground under the middle of
/// the bicycle is the origin): hubs, bottom bracket, seat and head tubes, saddle and the rider's hand holds.
/// </summary>
internal sealed record FrameGeometry(
    Vector3 BottomBracket,
    Vector3 SeatTop,
    Vector3 HeadTop,
    Vector3 HeadBottom,
    Vector3 Saddle,
    Vector3 Grip,
    float TorsoAngle,
    Vector3 SeatStayJoin)
{
    public const float WheelRadius = 0.34f;
    public const float HalfWheelbase = 0.52f;

    public static Vector3 FrontHub => new(0f, WheelRadius, HalfWheelbase);

    public static Vector3 RearHub => new(0f, WheelRadius, -HalfWheelbase);

    /// <summary>The hand holds: <see cref="Grip"/> is the right hand's, mirrored for the left.</summary>
    public Vector3 LeftGrip => Grip with { X = -Grip.X };

    public static FrameGeometry For(FrameStyle style) => style switch
    {
        FrameStyle.TimeTrial => new(new(0f, 0.27f, -0.09f), new(0f, 0.74f, -0.24f), new(0f, 0.70f, 0.42f), new(0f, 0.57f, 0.45f),
            new(0f, 0.92f, -0.27f), new(0.06f, 0.82f, 0.70f), 14f, new(0f, 0.70f, -0.26f)),
        FrameStyle.Mountain => new(new(0f, 0.31f, -0.10f), new(0f, 0.68f, -0.25f), new(0f, 0.86f, 0.37f), new(0f, 0.67f, 0.42f),
            new(0f, 0.92f, -0.32f), new(0.34f, 0.98f, 0.43f), 58f, new(0f, 0.66f, -0.27f)),
        FrameStyle.Track => new(new(0f, 0.29f, -0.08f), new(0f, 0.80f, -0.24f), new(0f, 0.80f, 0.42f), new(0f, 0.64f, 0.46f),
            new(0f, 0.95f, -0.28f), new(0.19f, 0.84f, 0.66f), 32f, new(0f, 0.78f, -0.26f)),
        FrameStyle.Aero => new(new(0f, 0.27f, -0.10f), new(0f, 0.79f, -0.29f), new(0f, 0.78f, 0.40f), new(0f, 0.62f, 0.45f),
            new(0f, 0.93f, -0.34f), new(0.20f, 0.80f, 0.55f), 40f, new(0f, 0.60f, -0.31f)),
        _ => new(new(0f, 0.27f, -0.11f), new(0f, 0.78f, -0.30f), new(0f, 0.78f, 0.40f), new(0f, 0.62f, 0.45f),
            new(0f, 0.93f, -0.35f), new(0.20f, 0.86f, 0.54f), 44f, new(0f, 0.76f, -0.31f)),
    };
}
