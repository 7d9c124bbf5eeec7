using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Hud.Layout;

/// <summary>Pictures of the race screen drawn in code, each made once and shared.</summary>
internal static class HudArt
{
    private static readonly Lazy<Texture2D> _noEntry = new(() => NoEntrySign(128));
    private static readonly Lazy<Texture2D> _chequers = new(() => Chequers());

    /// <summary>The wrong-way sign: a red disc with a white rim and a white bar across.</summary>
    public static Texture2D WrongWaySign => _noEntry.Value;

    /// <summary>A black and white chequered strip that tiles, for the start and finish banners.</summary>
    public static Texture2D Chequer => _chequers.Value;

    private static Texture2D NoEntrySign(int size)
    {
        var t = new Texture2D(size, size, "Wrong way sign") { Repeat = false };
        var red = new Color(0.86f, 0.1f, 0.1f);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                // One pixel of smoothing on every edge, so the sign stays round when scaled.
                float disc = GameMath.Clamp01(r - d);
                bool inRim = d > r * 0.84f;
                bool inBar = MathF.Abs(dy) < r * 0.17f && MathF.Abs(dx) < r * 0.6f;
                var colour = inRim || inBar ? Color.White : red;
                t.SetPixel(x, y, colour.WithAlpha(disc).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D Chequers()
    {
        var t = TextureFactory.Checker(64, 4, Color.White, new Color(0.08f, 0.09f, 0.12f), "Chequered strip");
        t.Filter = TextureFilter.Point;
        return t;
    }
}
