using System.Numerics;

namespace Freewheel.Platform.Rendering.Lighting;

/// <summary>
/// Which of a camera's chosen point and spot lights can reach each patch of the world, seen from above:
/// a grid of square cells over the ground the lights cover, each listing its lights. The lit shader looks
/// up its pixel's cell and shades with those lights only, so a lamp costs nothing beyond its reach,
/// however large the mesh its light falls on. Cells are columns (height is not considered) and a light
/// is listed in every cell its sphere of reach overlaps, so a cell never lacks a light that reaches it.
/// A ring of empty cells surrounds the covered ground: points beyond it fall into the ring.
/// </summary>
public sealed class LightGrid
{
    /// <summary>Cells along each side at most, the empty ring included.</summary>
    public const int MaxCells = 64;

    /// <summary>Lights one cell can list: four bits each in one 32-bit word.</summary>
    public const int SlotsPerCell = 8;

    /// <summary>Cells are never finer than this (metres), so a single small light gets a small grid.</summary>
    public const float SmallestCell = 0.25f;

    private readonly uint[] _cells = new uint[MaxCells * MaxCells];
    private readonly byte[] _counts = new byte[MaxCells * MaxCells];

    public int Width { get; private set; } = 1;

    public int Height { get; private set; } = 1;

    /// <summary>World x and z of the grid's lower corner (the empty ring's outer corner).</summary>
    public Vector2 Origin { get; private set; }

    public float CellsPerMetre { get; private set; } = 1f;

    /// <summary>
    /// Each cell's lights, row by row along x: four bits per light holding its index in the chosen list
    /// plus one, the first light in the lowest bits; a zero ends the list.
    /// </summary>
    public ReadOnlySpan<uint> Cells => _cells.AsSpan(0, Width * Height);

    /// <summary>Lays the grid over the lights' reach and lists them; each is a position and a range (w).</summary>
    public void Build(ReadOnlySpan<Vector4> lights)
    {
        int n = Math.Min(lights.Length, SlotsPerCell);
        if (n == 0)
        {
            Width = Height = 1;
            _cells[0] = 0;
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            var centre = new Vector2(lights[i].X, lights[i].Z);
            min = Vector2.Min(min, centre - new Vector2(lights[i].W));
            max = Vector2.Max(max, centre + new Vector2(lights[i].W));
        }
        var extent = max - min;
        float cell = MathF.Max(MathF.Max(extent.X, extent.Y) / (MaxCells - 2), SmallestCell);
        int inner = MaxCells - 2;
        Width = Math.Min((int)MathF.Ceiling(extent.X / cell), inner) + 2;
        Height = Math.Min((int)MathF.Ceiling(extent.Y / cell), inner) + 2;
        Origin = min - new Vector2(cell);
        CellsPerMetre = 1f / cell;
        Array.Clear(_cells, 0, Width * Height);
        Array.Clear(_counts, 0, Width * Height);
        // A hair of slack so a pixel the shader rounds into a neighbouring cell still finds its light.
        float slack = (cell * 1e-3f) + 1e-3f;
        for (int i = 0; i < n; i++) List(i, new Vector2(lights[i].X, lights[i].Z), lights[i].W + slack, cell);
    }

    private void List(int light, Vector2 centre, float reach, float cell)
    {
        int x0 = Math.Max(1, Column(centre.X - reach));
        int x1 = Math.Min(Width - 2, Column(centre.X + reach));
        int z0 = Math.Max(1, Row(centre.Y - reach));
        int z1 = Math.Min(Height - 2, Row(centre.Y + reach));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var low = Origin + (new Vector2(x, z) * cell);
                var nearest = Vector2.Clamp(centre, low, low + new Vector2(cell));
                if (Vector2.DistanceSquared(nearest, centre) > reach * reach) continue;
                int at = (z * Width) + x;
                _cells[at] |= (uint)(light + 1) << (4 * _counts[at]);
                _counts[at]++;
            }
        }
    }

    private int Column(float worldX) => (int)MathF.Floor((worldX - Origin.X) * CellsPerMetre);

    private int Row(float worldZ) => (int)MathF.Floor((worldZ - Origin.Y) * CellsPerMetre);

    /// <summary>The cell a world point falls in, as the shader finds it (points beyond the grid land in its ring).</summary>
    public int CellAt(Vector3 world)
    {
        int x = Math.Clamp(Column(world.X), 0, Width - 1);
        int z = Math.Clamp(Row(world.Z), 0, Height - 1);
        return (z * Width) + x;
    }

    /// <summary>Writes the indexes of the lights listed where a world point is; returns how many.</summary>
    public int LightsAt(Vector3 world, Span<int> into)
    {
        uint packed = _cells[CellAt(world)];
        int count = 0;
        while (packed != 0 && count < into.Length)
        {
            into[count++] = (int)(packed & 15u) - 1;
            packed >>= 4;
        }
        return count;
    }
}
