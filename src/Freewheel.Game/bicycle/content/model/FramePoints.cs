using System.Numerics;

namespace Freewheel.Game.Bicycle.Content.Model;

/// <summary>
/// The key points of a bicycle, in the frame's space (origin on the ground midway between the axles, z forward):
/// axles, bottom bracket, saddle, head tube and bar, worked out from its shape.
/// </summary>
internal sealed class FramePoints
{
    /// <summary>Length of the chain stays, rear axle to bottom bracket.</summary>
    private const float ChainStay = 0.41f;

    public FramePoints(BicycleShape s)
    {
        float r = s.WheelRadius;
        RearAxle = new Vector3(0f, r, -s.Wheelbase * 0.5f);
        FrontAxle = new Vector3(0f, r, s.Wheelbase * 0.5f);
        BottomBracket = new Vector3(0f, MathF.Max(0.26f, r - 0.06f), RearAxle.Z + ChainStay);
        Saddle = new Vector3(0f, s.SaddleHeight, BottomBracket.Z - (0.3f * (s.SaddleHeight - BottomBracket.Y)));
        SeatTubeTop = Vector3.Lerp(BottomBracket, Saddle, 0.78f);
        HeadTop = new Vector3(0f, s.HeadHeight, FrontAxle.Z - 0.08f - (0.3f * (s.HeadHeight - r)));
        HeadBottom = HeadTop + (Vector3.Normalize(FrontAxle + new Vector3(0f, 0f, -0.04f) - HeadTop) * s.HeadLength);
        Bar = HeadTop + new Vector3(0f, s.StemRise, s.StemReach);
    }

    public Vector3 RearAxle { get; }

    public Vector3 FrontAxle { get; }

    public Vector3 BottomBracket { get; }

    public Vector3 Saddle { get; }

    public Vector3 SeatTubeTop { get; }

    public Vector3 HeadTop { get; }

    public Vector3 HeadBottom { get; }

    /// <summary>The middle of the handlebar, where the handlebar turns.</summary>
    public Vector3 Bar { get; }

    /// <summary>Crank arm length.</summary>
    public float CrankRadius => 0.17f;

    /// <summary>How far out from the middle the pedals sit.</summary>
    public float PedalSpread => 0.13f;
}
