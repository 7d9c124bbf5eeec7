using System.Collections.Concurrent;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// The textures of the tracks, painted in code the first time a track needs them and then shared by every
/// track scene: painting them takes longer than building the rest of a track, and a track opened again (a
/// race restarted) finds them ready, already on the graphics card. Nothing changes them after they are made.
/// </summary>
internal static class TrackTextures
{
    private static readonly Lazy<Texture2D> _road = new(RoadTexture);
    private static readonly Lazy<Texture2D> _kerb = new(() => Stripes(new Color(0.8f, 0.1f, 0.08f), new Color(0.95f, 0.95f, 0.93f), "Kerb", 128));
    private static readonly Lazy<Texture2D> _finish = new(() => TextureFactory.Checker(64, 2, new Color(0.95f, 0.95f, 0.95f), new Color(0.08f, 0.08f, 0.1f), "Finish"));
    private static readonly Lazy<Texture2D> _armco = new(() => Stripes(new Color(0.7f, 0.72f, 0.75f), new Color(0.86f, 0.88f, 0.9f), "Armco rail"));
    private static readonly Lazy<Texture2D> _boards = new(AdvertBoardTexture);
    private static readonly Lazy<Texture2D> _tyres = new(TyreTexture);
    private static readonly Lazy<Texture2D> _jump = new(() => Stripes(new Color(0.95f, 0.75f, 0.1f), new Color(0.12f, 0.12f, 0.12f), "Jump"));
    private static readonly ConcurrentDictionary<(SurfaceKind, Color), Texture2D> _surfaces = new();

    /// <summary>How many steps <see cref="Paint"/> takes.</summary>
    public const int Count = 5;

    /// <summary>
    /// Paints what a track's materials need that is not painted yet, a few textures a step, yielding how many steps
    /// are done: a track loading in the background then never spends a whole frame painting.
    /// </summary>
    public static IEnumerable<int> Paint(TrackDefinition track)
    {
        _ = Road;
        yield return 1;
        _ = Kerb;
        _ = Finish;
        _ = ArmcoRail;
        _ = Jump;
        yield return 2;
        _ = AdvertBoards;
        _ = Tyres;
        yield return 3;
        var grass = TrackMaterials.ToColor(track.Environment.Grass);
        _ = Surface(track.Surfaces.Verge, grass);
        yield return 4;
        _ = Surface(track.Surfaces.Offroad, grass);
        _ = Surface(track.Surfaces.Road, grass);
        yield return 5;
    }

    /// <summary>Asphalt with its markings: u across the road, v along one dash cycle.</summary>
    public static Texture2D Road => _road.Value;

    public static Texture2D Kerb => _kerb.Value;

    public static Texture2D Finish => _finish.Value;

    public static Texture2D ArmcoRail => _armco.Value;

    public static Texture2D AdvertBoards => _boards.Value;

    public static Texture2D Tyres => _tyres.Value;

    public static Texture2D Jump => _jump.Value;

    /// <summary>A verge or off-road surface; grass takes the track's own colour.</summary>
    public static Texture2D Surface(SurfaceKind kind, Color grass) =>
        _surfaces.GetOrAdd((kind, kind == SurfaceKind.Grass ? grass : default), key => PaintSurface(key.Item1, key.Item2));

    private static Texture2D PaintSurface(SurfaceKind kind, Color grass) => kind switch
    {
        SurfaceKind.Grass => TextureFactory.Noise(256, grass * 0.75f, grass * 1.15f, scale: 10f, octaves: 5, seed: 3, name: "Grass"),
        SurfaceKind.Gravel => TextureFactory.Noise(128, new Color(0.55f, 0.5f, 0.42f), new Color(0.78f, 0.73f, 0.63f), scale: 40f, octaves: 2, seed: 5, name: "Gravel"),
        SurfaceKind.Sand => TextureFactory.Noise(128, new Color(0.76f, 0.68f, 0.5f), new Color(0.88f, 0.8f, 0.62f), scale: 12f, octaves: 3, seed: 6, name: "Sand"),
        SurfaceKind.Concrete => TextureFactory.Noise(128, new Color(0.55f, 0.55f, 0.54f), new Color(0.7f, 0.7f, 0.68f), scale: 10f, octaves: 3, seed: 9, name: "Concrete"),
        _ => TextureFactory.Noise(128, new Color(0.16f, 0.16f, 0.17f), new Color(0.29f, 0.29f, 0.3f), scale: 28f, octaves: 4, seed: 17, name: "Asphalt"),
    };

    /// <summary>
    /// Asphalt across the road's width (u 0..1) and one dash cycle along it: solid white edge lines and a
    /// dashed centre line, half the cycle painted. Large soft patches only: the fine grain is the ground's
    /// own (<see cref="SurfaceGrain"/>), and 512 pixels across keep the lines' edges crisp.
    /// </summary>
    private static Texture2D RoadTexture() => new(512, 512, "Road", PaintRoad);

    private static void PaintRoad(Texture2D t)
    {
        TextureFactory.PaintNoise(t, new Color(0.19f, 0.19f, 0.2f), new Color(0.27f, 0.27f, 0.28f), scale: 12f, octaves: 4, seed: 17);
        var white = new Color(0.92f, 0.92f, 0.9f);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                float u = (x + 0.5f) / t.Width;
                bool edge = (u > 0.025f && u < 0.045f) || (u > 0.955f && u < 0.975f);
                bool centre = MathF.Abs(u - 0.5f) < 0.008f && y < t.Height / 2;
                if (!edge && !centre) continue;
                t.SetPixel(x, y, Color.Lerp(t.GetPixel(x, y).ToColor(), white, 0.85f).ToColor32());
            }
        }
        t.Apply();
    }

    private static Texture2D Stripes(Color a, Color b, string name, int length = 64)
    {
        var t = new Texture2D(8, length, name);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, (y < t.Height / 2 ? a : b).ToColor32());
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Four coloured advertising boards along the wall (v runs along it), white concrete above and below: each board
    /// framed in white with bold bars and a round badge, at about two centimetres a pixel so they stay sharp close by.
    /// </summary>
    private static Texture2D AdvertBoardTexture()
    {
        const int Up = 64;
        const int Along = 1024;
        var t = new Texture2D(Up, Along, "Wall boards");
        ReadOnlySpan<Color> boards = [new(0.85f, 0.12f, 0.1f), new(0.1f, 0.3f, 0.75f), new(0.95f, 0.75f, 0.1f), new(0.1f, 0.55f, 0.3f)];
        var concrete = new Color(0.86f, 0.86f, 0.84f);
        var seam = new Color(0.7f, 0.7f, 0.68f);
        int boardLength = Along / boards.Length;
        for (int y = 0; y < Along; y++)
        {
            int along = y % boardLength;
            var board = boards[y / boardLength];
            for (int x = 0; x < Up; x++)
            {
                // u runs up the face: the board fills its middle, a white frame round it.
                bool onBoard = x >= 16 && x < 56 && along >= 6 && along < boardLength - 6;
                bool frame = onBoard && (x < 19 || x >= 53 || along < 9 || along >= boardLength - 9);
                var c = along < 2 ? seam : concrete;
                if (onBoard) c = frame ? Color.White : BoardMark(board, x - 16, along - 9, boardLength - 18);
                t.SetPixel(x, y, c.ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>What is printed on a board: two white bars and a white disc with the board's colour at its heart.</summary>
    private static Color BoardMark(Color board, int up, int along, int length)
    {
        float cx = length * 0.2f, cy = 20f;
        float d = MathF.Sqrt(((along - cx) * (along - cx)) + ((up - cy) * (up - cy)));
        if (d < 7f) return d < 3.5f ? board : Color.White;
        bool bars = along > length * 0.38f && along < length * 0.9f && ((up >= 10 && up < 17) || (up >= 22 && up < 27 && along < length * 0.72f));
        return bars ? Color.White : board;
    }

    private static Texture2D TyreTexture()
    {
        var t = new Texture2D(32, 64, "Tyres");
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                // Rows of tyre sides: dark rings with lighter centres, a red-and-white painted top row.
                float cy = ((y % 16) - 7.5f) / 8f;
                float cx = ((x % 11) - 5f) / 5.5f;
                float r = MathF.Sqrt((cx * cx) + (cy * cy));
                var c = r < 0.45f ? new Color(0.3f, 0.3f, 0.32f) : new Color(0.06f, 0.06f, 0.07f);
                if (x > 26) c = (y / 16) % 2 == 0 ? new Color(0.85f, 0.1f, 0.1f) : new Color(0.92f, 0.92f, 0.92f);
                t.SetPixel(x, y, c.ToColor32());
            }
        }
        t.Apply();
        return t;
    }
}
