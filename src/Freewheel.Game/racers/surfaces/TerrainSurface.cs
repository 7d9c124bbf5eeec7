namespace Freewheel.Game.Racers.Surfaces;

/// <summary>How a wheel behaves where the layer named <see cref="texture"/> is the strongest in the terrain's mix.</summary>
[Serializable]
public class TerrainSurface : SurfaceEntry
{
    /// <summary>The terrain layer, by name (one of its <see cref="TerrainData.splatPrototypes"/>).</summary>
    public string texture = "";
}
