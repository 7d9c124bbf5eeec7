/*
 * Turns JSON text of measured figures into bar fills from 0 to 1, and writes new figures back as
 * JSON text. The first use of Game runs ReadGameFile, which hands the embedded text to Read, and
 * that one instance is kept. Bars then looks a bicycle up by name and passes each figure through
 * its own scale. WithFigures goes the other way, so the property names it writes must stay the
 * same as those Read asks for.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Bicycle.Stats;

/// <summary>
/// The bicycles' measured figures and the scales their stat bars fill by, kept in <c>bicycle-stats.json</c> beside
/// this code and built into the game. The trials (<see cref="BicycleTrials"/>) measure the figures; the benchmarks'
/// <c>bicycle-stats --write</c> rewrites them, keeping the scales. A bicycle the file does not know shows empty bars.
/// </summary>
public sealed class BicycleStatsFile
{
    public const string FileName = "bicycle-stats.json";

    private static readonly Lazy<BicycleStatsFile> _game = new(ReadGameFile);

    /// <summary>
    /// Keyed by bicycle name, compared ordinally, so a lookup must match the file's spelling and
    /// case.
    /// </summary>
    private readonly Dictionary<string, BicycleFigures> _figures;

    private BicycleStatsFile(BarScale speed, BarScale acceleration, BarScale handling, BarScale braking, IEnumerable<BicycleFigures> figures)
    {
        SpeedScale = speed;
        AccelerationScale = acceleration;
        HandlingScale = handling;
        BrakingScale = braking;
        _figures = figures.ToDictionary(f => f.Bicycle, StringComparer.Ordinal);
    }

    /// <summary>The file built into the game.</summary>
    public static BicycleStatsFile Game => _game.Value;

    public BarScale SpeedScale { get; }

    /// <summary>
    /// Takes seconds, where less is better, so Full belongs below Empty. With Empty 10 and Full 4,
    /// a time of 7 s fills (7 - 10) / (4 - 10) = 0.5 of the bar.
    /// </summary>
    public BarScale AccelerationScale { get; }

    public BarScale HandlingScale { get; }

    public BarScale BrakingScale { get; }

    public IReadOnlyCollection<BicycleFigures> Figures => _figures.Values;

    public BicycleFigures? FiguresOf(string bicycle) => _figures.GetValueOrDefault(bicycle);

    /// <summary>The bars of a bicycle; one the file does not know is logged and shows none.</summary>
    public StatBars Bars(string bicycle)
    {
        if (FiguresOf(bicycle) is not { } f)
        {
            Log.Warning($"{FileName} has no figures for the bicycle '{bicycle}'; its stat bars stay empty.");
            // The default StatBars holds four zeros, which is four empty bars.
            return default;
        }
        return new StatBars(SpeedScale.Fill(f.TopSpeed), AccelerationScale.Fill(f.ZeroToEight), HandlingScale.Fill(f.TurnRate), BrakingScale.Fill(f.StoppingDistance));
    }

    /// <summary>Reads a stats file's text; a file that cannot be read gives no figures (empty bars), with the reason logged.</summary>
    public static BicycleStatsFile Read(string text)
    {
        // All or nothing: one missing property or one figure of the wrong kind throws out of the
        // loop and discards the whole file, scales included.
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = document.RootElement;
            var bars = root.GetProperty("bars");
            var figures = new List<BicycleFigures>();
            foreach (var f in root.GetProperty("figures").EnumerateArray())
            {
                figures.Add(new BicycleFigures(
                    f.GetProperty("bicycle").GetString() ?? "",
                    f.GetProperty("topSpeed").GetSingle(),
                    f.GetProperty("zeroToEight").GetSingle(),
                    f.GetProperty("turnRate").GetSingle(),
                    f.GetProperty("stoppingDistance").GetSingle()));
            }
            return new BicycleStatsFile(Scale(bars, "topSpeed"), Scale(bars, "zeroToEight"), Scale(bars, "turnRate"), Scale(bars, "stoppingDistance"), figures);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"{FileName} cannot be read ({e.Message}); the garage's stat bars stay empty.");
            // A default scale has Empty equal to Full, for which Fill returns 0.
            return new BicycleStatsFile(default, default, default, default, []);
        }
    }

    /// <summary>This file's scales with new figures, as the text of the file.</summary>
    public string WithFigures(IEnumerable<BicycleFigures> figures)
    {
        // Written by hand rather than serialized, which keeps each scale and each bicycle on one
        // line. Only the figures come from the argument; the scales are this instance's own.
        var text = new StringBuilder();
        text.Append("{\n  \"about\": \"Measured by the bicycle trials on the test ground: top speed sprinting (m/s), seconds from a standstill to 8 m/s, ")
            .Append("degrees a second at full steer at 8 m/s, metres to stop from 10 m/s. Rewrite the figures with: ")
            .Append("dotnet run -c Release --project benchmarks/Freewheel.Benchmarks -- bicycle-stats --write\",\n");
        text.Append("  \"bars\": {\n");
        WriteScale(text, "topSpeed", SpeedScale, last: false);
        WriteScale(text, "zeroToEight", AccelerationScale, last: false);
        WriteScale(text, "turnRate", HandlingScale, last: false);
        WriteScale(text, "stoppingDistance", BrakingScale, last: true);
        text.Append("  },\n  \"figures\": [\n");
        // Copied to a list so the sequence is enumerated once and the count is known for placing
        // the commas.
        var list = figures.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var f = list[i];
            // The invariant culture keeps the decimal mark a point; a culture that writes 7,5
            // would break the JSON. Doubled braces come out as single ones.
            text.Append(CultureInfo.InvariantCulture, $"    {{ \"bicycle\": \"{f.Bicycle}\", \"topSpeed\": {f.TopSpeed}, \"zeroToEight\": {f.ZeroToEight}, \"turnRate\": {f.TurnRate}, \"stoppingDistance\": {f.StoppingDistance} }}");
            text.Append(i + 1 < list.Count ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    private static void WriteScale(StringBuilder text, string name, BarScale scale, bool last) =>
        text.Append(CultureInfo.InvariantCulture, $"    \"{name}\": {{ \"empty\": {scale.Empty}, \"full\": {scale.Full} }}{(last ? "" : ",")}\n");

    /// <summary>
    /// Does not check anything itself: a missing scale or bound throws, and Read catches it.
    /// </summary>
    private static BarScale Scale(JsonElement bars, string name)
    {
        var s = bars.GetProperty(name);
        return new BarScale(s.GetProperty("empty").GetSingle(), s.GetProperty("full").GetSingle());
    }

    private static BicycleStatsFile ReadGameFile()
    {
        // The name must equal the one the resource is embedded under, folder prefix included;
        // otherwise the stream is null.
        using var stream = typeof(BicycleStatsFile).Assembly.GetManifestResourceStream("bicycle/" + FileName);
        if (stream is null)
        {
            Log.Error($"The game's {FileName} is missing; the garage's stat bars stay empty.");
            return new BicycleStatsFile(default, default, default, default, []);
        }
        using var reader = new StreamReader(stream);
        return Read(reader.ReadToEnd());
    }
}
