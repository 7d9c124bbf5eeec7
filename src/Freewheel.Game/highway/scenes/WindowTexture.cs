using System.Collections.Concurrent;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// Building fronts: a grid of eight by eight windows, one bay 3.2 m wide and one storey high each, painted once per
/// program. By day the glass is dark and the walls light (the vertex colour tints them); by night the walls are
/// dark and about half the windows are lit, warm or cool.
/// </summary>
internal static class WindowTexture
{
    public const int Bays = 8;
    public const float Bay = 3.2f;

    /// <summary>Texture repeats per metre of wall, across and up.</summary>
    public const float PerMetre = 1f / (Bay * Bays);

    private static readonly ConcurrentDictionary<bool, Texture2D> _textures = new();

    public static Texture2D For(bool night) => _textures.GetOrAdd(night, Paint);

    private static Texture2D Paint(bool night)
    {
        const int cell = 16;
        var t = new Texture2D(cell * Bays, cell * Bays, night ? "Windows at night" : "Windows");
        var random = new Random(night ? 11 : 5);
        var wall = (night ? new Color(0.09f, 0.09f, 0.1f) : new Color(0.92f, 0.92f, 0.9f)).ToColor32();
        t.Fill(wall);
        for (int cy = 0; cy < Bays; cy++)
        {
            for (int cx = 0; cx < Bays; cx++)
            {
                Color glass = night
                    ? random.NextDouble() < 0.55 ? (random.Next(3) == 0 ? new Color(0.75f, 0.85f, 1f) : new Color(1f, 0.82f, 0.5f)) : new Color(0.05f, 0.06f, 0.09f)
                    : new Color(0.22f, 0.3f, 0.4f) * (0.8f + (0.4f * (float)random.NextDouble()));
                var c = glass.WithAlpha(1f).ToColor32();
                for (int y = 4; y < cell - 3; y++)
                {
                    for (int x = 3; x < cell - 3; x++) t.SetPixel((cx * cell) + x, (cy * cell) + y, c);
                }
            }
        }
        t.Apply();
        return t;
    }
}
