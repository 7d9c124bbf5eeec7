using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>On the ground's collider: its mix of layers, which the wheels read to know what they ride on.</summary>
public sealed class Terrain : Component
{
    public TerrainData? terrainData;
}
