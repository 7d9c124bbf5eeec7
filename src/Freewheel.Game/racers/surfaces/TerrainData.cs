using System.Numerics;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>
/// The ground's mix of layers: on a square grid seen from above, each grid point holds a weight per layer. Where a
/// wheel stands, the layer with the largest weight (blended between the four grid points round it) is the ground.
/// </summary>
public sealed class TerrainData
{
    private readonly Vector2 _origin;
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float[] _weights;

    /// <param name="weights">Layer by layer, each a row-major grid of (<paramref name="columns"/> + 1) × (<paramref name="rows"/> + 1) weights.</param>
    public TerrainData(Vector2 origin, float cellSize, int columns, int rows, string[] layers, float[] weights)
    {
        ArgumentNullException.ThrowIfNull(layers);
        ArgumentNullException.ThrowIfNull(weights);
        if (weights.Length != layers.Length * (columns + 1) * (rows + 1)) throw new ArgumentException($"{weights.Length} weights do not fill {layers.Length} layers of {columns + 1} × {rows + 1}", nameof(weights));
        _origin = origin;
        _cellSize = cellSize;
        _columns = columns;
        _rows = rows;
        splatPrototypes = layers;
        _weights = weights;
    }

    /// <summary>The layers' names, in the order of their weights.</summary>
    public IReadOnlyList<string> splatPrototypes { get; }

    /// <summary>The strongest layer at a world point (outside the grid, at its nearest edge), or -1 without layers.</summary>
    public int DominantLayer(Vector3 point)
    {
        if (splatPrototypes.Count == 0) return -1;
        float x = Math.Clamp((point.X - _origin.X) / _cellSize, 0f, _columns);
        float z = Math.Clamp((point.Z - _origin.Y) / _cellSize, 0f, _rows);
        int c = Math.Min((int)x, _columns - 1);
        int r = Math.Min((int)z, _rows - 1);
        float fx = x - c;
        float fz = z - r;
        int stride = _columns + 1;
        int count = stride * (_rows + 1);
        int best = 0;
        float bestWeight = float.NegativeInfinity;
        for (int layer = 0; layer < splatPrototypes.Count; layer++)
        {
            int a = (layer * count) + (r * stride) + c;
            float w = float.Lerp(float.Lerp(_weights[a], _weights[a + 1], fx), float.Lerp(_weights[a + stride], _weights[a + stride + 1], fx), fz);
            if (w <= bestWeight) continue;
            bestWeight = w;
            best = layer;
        }
        return best;
    }
}
