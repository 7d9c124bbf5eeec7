namespace Freewheel.Game.Highway.Road;

/// <summary>The highway's cross-section and piece length, metres: four lanes of 3.4 m, hard shoulders, barriers.</summary>
public static class HighwayRoad
{
    public const float PieceLength = 50f;
    public const float LaneWidth = 3.4f;
    public const int LaneCount = 4;

    /// <summary>Half the width of the four lanes; the edge lines run here.</summary>
    public const float LanesHalfWidth = LaneWidth * LaneCount * 0.5f;

    /// <summary>Half the paved width, shoulders included.</summary>
    public const float PavedHalfWidth = LanesHalfWidth + 0.8f;

    /// <summary>Where the barriers stand, either side of the middle.</summary>
    public const float BarrierX = PavedHalfWidth + 0.3f;

    /// <summary>The middles of the lanes, left to right.</summary>
    public static readonly float[] Lanes = [-1.5f * LaneWidth, -0.5f * LaneWidth, 0.5f * LaneWidth, 1.5f * LaneWidth];
}
