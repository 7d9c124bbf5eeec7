using System.Numerics;

namespace Freewheel.Game.Content.TestGround;

/// <summary>
/// The bicycle test ground's lay-out. Riders start at <see cref="Start"/> facing +z. Three lanes run north: the
/// middle one flat, the east one with a 0.4 m kerb across it, the west one with a kicker jump. Further on, small
/// bumps cross all three, and then gentle hills (slopes under 10 %).
/// </summary>
internal static class TestGroundShape
{
    public const float HalfWidth = 45f;
    public const float South = -150f;
    public const float North = 420f;

    public static readonly Vector3 Start = new(0f, 0f, -40f);

    public const float ObstacleLane = 24f;
    public const float JumpLane = -24f;

    /// <summary>The kerb: 0.4 m high, 0.4 m deep, 8 m across its lane.</summary>
    public const float ObstacleZ = 40f;

    public const float ObstacleHeight = 0.4f;
    public const float ObstacleDepth = 0.4f;
    public const float ObstacleWidth = 8f;

    /// <summary>The kicker: a 6 m ramp up to 1.1 m, then a sheer drop.</summary>
    public const float JumpZ = 40f;

    public const float JumpLength = 6f;
    public const float JumpHeight = 1.1f;
    public const float JumpWidth = 5f;

    /// <summary>Bumps 4 cm high every 2.5 m.</summary>
    public const float BumpsFrom = 120f;

    public const float BumpsTo = 160f;
    public const float BumpHeight = 0.04f;
    public const float BumpSpacing = 2.5f;

    public const float HillsFrom = 200f;
    public const float HillLength = 100f;
    public const float HillRise = 3f;

    public static float Height(float x, float z)
    {
        float h = 0f;
        if (z > BumpsFrom && z < BumpsTo) h += BumpHeight * 0.5f * (1f - MathF.Cos(MathF.Tau * (z - BumpsFrom) / BumpSpacing));
        if (z > HillsFrom)
        {
            float across = 1f + (0.15f * MathF.Sin(x / 9f));
            h += HillRise * 0.5f * (1f - MathF.Cos(MathF.Tau * (z - HillsFrom) / HillLength)) * across;
        }
        return h;
    }
}
