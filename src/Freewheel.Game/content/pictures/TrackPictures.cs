using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Spline;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>
/// A track seen from above: its lap drawn as a road with a white edge and the chequered start, on a field of
/// its own colour. Made once per track and shared. A track whose file cannot be read gets a plain field.
/// </summary>
public static class TrackPictures
{
    public const int Width = 480;
    public const int Height = 300;

    private static readonly Dictionary<string, (Texture2D Picture, float LapLength)> _made = new(StringComparer.Ordinal);
    private static readonly Lock _lock = new();

    public static Texture2D Map(string track) => Get(track).Picture;

    /// <summary>The lap's length in metres, 0 when the track cannot be read.</summary>
    public static float LapLength(string track) => Get(track).LapLength;

    private static (Texture2D Picture, float LapLength) Get(string track)
    {
        lock (_lock)
        {
            if (!_made.TryGetValue(track, out var entry))
            {
                entry = Draw(track);
                _made[track] = entry;
            }
            return entry;
        }
    }

    private static (Texture2D Picture, float LapLength) Draw(string track)
    {
        var field = Field(track);
        var sketch = new Sketch(Width, Height, field);
        sketch.Wash(field.WithAlpha(0f), new Color(0f, 0f, 0f, 0.35f));
        var line = CentreLineOf(track);
        if (line is null) return (sketch.ToTexture(track + " map"), 0f);

        var samples = line.Samples;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in samples)
        {
            var p = new Vector2(s.Position.X, s.Position.Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        const float margin = 34f;
        var span = Vector2.Max(max - min, new Vector2(1f));
        float scale = MathF.Min((Width - (2 * margin)) / span.X, (Height - (2 * margin)) / span.Y);
        var offset = (new Vector2(Width, Height) - (span * scale)) * 0.5f;
        var points = new Vector2[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // North (z) is up in the picture, whose rows run down.
            var p = (new Vector2(samples[i].Position.X, samples[i].Position.Z) - min) * scale;
            points[i] = new Vector2(offset.X + p.X, Height - offset.Y - p.Y);
        }
        sketch.Path(points, 20f, new Color(0f, 0f, 0f, 0.3f), closed: true);
        sketch.Path(points, 16f, new Color(0.95f, 0.95f, 0.97f), closed: true);
        sketch.Path(points, 11f, new Color(0.2f, 0.22f, 0.26f), closed: true);
        var start = points[0];
        var across = Vector2.Normalize(points[1] - points[0]);
        across = new Vector2(-across.Y, across.X);
        for (int k = -2; k <= 2; k++) sketch.Disc(start + (across * k * 3f), 2f, (k & 1) == 0 ? Color.White : Color.Black);
        sketch.Disc(start, 7f, new Color(1f, 0.54f, 0.13f, 0.9f));
        return (sketch.ToTexture(track + " map"), line.Length);
    }

    private static CentreLine? CentreLineOf(string track)
    {
        var text = TrackLibrary.ReadFile(track);
        if (text is null) return null;
        var errors = new TrackErrors(TrackLibrary.FileName(track));
        var definition = TrackFileReader.Read(TrackLibrary.FileName(track), text, errors);
        return definition is null || errors.Any || definition.ControlPoints.Count < 3 ? null : new CentreLine(definition.ControlPoints);
    }

    /// <summary>Each track its own ground: green, olive, grass and slate, by its place in the list.</summary>
    private static Color Field(string track) => TrackLibrary.Names.ToList().IndexOf(track) switch
    {
        0 => new Color(0.22f, 0.45f, 0.62f),
        1 => new Color(0.44f, 0.5f, 0.22f),
        2 => new Color(0.2f, 0.52f, 0.28f),
        3 => new Color(0.34f, 0.38f, 0.46f),
        _ => new Color(0.3f, 0.32f, 0.36f),
    };
}
