using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// Reading one track: its file checked, its centre line measured and its markers placed. When anything
/// is wrong, <see cref="Layout"/> is null and <see cref="Errors"/> says what and where.
/// </summary>
public sealed class TrackLoad
{
    private TrackLoad(TrackErrors errors, TrackLayout? layout)
    {
        Errors = errors;
        Layout = layout;
    }

    public TrackErrors Errors { get; }

    public TrackLayout? Layout { get; }

    public static TrackLoad Missing(string fileName)
    {
        var errors = new TrackErrors(fileName);
        errors.Add("", "is missing from the game's track files");
        return new TrackLoad(errors, null);
    }

    /// <summary>Reads a track file's text; <paramref name="fileName"/> names the file in every message.</summary>
    public static TrackLoad FromText(string fileName, string text)
    {
        var errors = new TrackErrors(fileName);
        var track = TrackFileReader.Read(fileName, text, errors);
        if (track is null) return new TrackLoad(errors, null);
        TrackChecks.CheckControlPoints(track, errors);
        if (errors.Any) return new TrackLoad(errors, null);
        var line = new CentreLine(track.ControlPoints);
        TrackChecks.Check(track, line, errors);
        return new TrackLoad(errors, errors.Any ? null : new TrackLayout(track, line));
    }
}
