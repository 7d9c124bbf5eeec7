using System.Collections.Concurrent;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Highway.Road;

/// <summary>
/// The highway's asphalt with its markings, painted once per program for each asphalt colour: u across the paved
/// width, v along one 12 m cycle of the lane lines (solid edge lines, dashed lines between the lanes, 3 m painted
/// in each cycle).
/// </summary>
internal static class RoadTexture
{
    public const float Cycle = 12f;

    private static readonly ConcurrentDictionary<Color, Texture2D> _textures = new();

    public static Texture2D For(Color asphalt) => _textures.GetOrAdd(asphalt, Paint);

    private static Texture2D Paint(Color asphalt)
    {
        var t = TextureFactory.Noise(256, (asphalt * 0.75f).WithAlpha(1f), (asphalt * 1.2f).WithAlpha(1f), scale: 30f, octaves: 4, seed: 23, name: "Highway asphalt");
        var paint = Color.Lerp(asphalt, new Color(0.95f, 0.95f, 0.92f), 0.85f).ToColor32();
        float metresPerPixel = 2f * HighwayRoad.PavedHalfWidth / t.Width;
        for (int x = 0; x < t.Width; x++)
        {
            float across = (x * metresPerPixel) - HighwayRoad.PavedHalfWidth;
            bool edge = MathF.Abs(MathF.Abs(across) - HighwayRoad.LanesHalfWidth) < 0.09f;
            bool lane = false;
            for (int k = -1; k <= 1; k++) lane |= MathF.Abs(across - (k * HighwayRoad.LaneWidth)) < 0.07f;
            if (!edge && !lane) continue;
            for (int y = 0; y < t.Height; y++)
            {
                if (!edge && y >= t.Height / 4) continue;
                t.SetPixel(x, y, paint);
            }
        }
        t.Apply();
        return t;
    }
}
