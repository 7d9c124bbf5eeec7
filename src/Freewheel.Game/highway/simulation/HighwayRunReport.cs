/*
 * Formats one finished HighwayRunResult in two independent ways, without changing it. Json writes
 * fixed field names and short end codes from EndName, while Text words the same figures, and the
 * ending, for reading. Both list the events in the order the result holds them and put the
 * problems last. A new kind of ending needs an arm in EndName and in the switch inside Text, or
 * both report it as still riding.
 */
using System.Globalization;
using System.Text;
using Freewheel.Game.Race.Simulation;

namespace Freewheel.Game.Highway.Simulation;

/// <summary>
/// A simulated highway run written out: as JSON for tools (the field names are a contract: keep them), or as a
/// summary and an event list for people.
/// </summary>
public static class HighwayRunReport
{
    public static string Json(HighwayRunResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var o = result.Options;
        return ReportJson.Object(json =>
        {
            // This is the enum member's own name, so renaming a mode changes the JSON; the ending
            // avoids that by going through EndName.
            json.WriteString("mode", o.Choice.Mode.ToString());
            json.WriteNumber("scene", o.Choice.Scene);
            json.WriteString("sceneName", o.Choice.SceneName);
            json.WriteString("bicycle", o.Choice.Bicycle);
            json.WriteNumber("seed", o.Seed);
            json.WriteNumber("secondsAllowed", o.Seconds);
            json.WriteString("end", EndName(result.End));
            json.WriteNumber("riddenSeconds", result.RiddenSeconds);
            json.WriteNumber("simulatedSeconds", result.SimulatedSeconds);
            // Rounded to milliseconds here; the other numbers are written as the result holds
            // them.
            json.WriteNumber("wallSeconds", Math.Round(result.WallSeconds, 3));
            json.WriteNumber("score", result.Score);
            json.WriteNumber("nearMisses", result.NearMisses);
            json.WriteNumber("bestChain", result.BestChain);
            json.WriteNumber("kilometres", result.Kilometres);
            json.WriteNumber("fastSeconds", result.FastSeconds);
            json.WriteNumber("oncomingSeconds", result.OncomingSeconds);
            json.WriteNumber("recoveries", result.Recoveries);
            // The coins key is present either way: an object when the run paid out, null when it
            // didn't, so a reader can tell no payout from a payout of 0.
            if (result.Coins is { } c)
            {
                json.WriteStartObject("coins");
                json.WriteNumber("distance", c.Distance);
                json.WriteNumber("nearMisses", c.NearMisses);
                // The JSON names differ from the properties here: Overspeed becomes fastRiding and
                // OppositeDirection becomes oncoming.
                json.WriteNumber("fastRiding", c.Overspeed);
                json.WriteNumber("oncoming", c.OppositeDirection);
                json.WriteNumber("total", c.Total);
                json.WriteEndObject();
            }
            else
            {
                json.WriteNull("coins");
            }
            // Written even when there are no events, as an empty array.
            json.WriteStartArray("events");
            foreach (var e in result.Events) ReportJson.Event(json, e.T, e.Kind, e.Text);
            json.WriteEndArray();
            ReportJson.Problems(json, result.Problems);
        });
    }

    /// <summary>
    /// These codes are part of the JSON contract. Any value without its own arm falls through to
    /// stillRiding.
    /// </summary>
    public static string EndName(HighwayRunEnd end) => end switch
    {
        HighwayRunEnd.Crash => "crash",
        HighwayRunEnd.TimeUp => "timeUp",
        HighwayRunEnd.Bomb => "bomb",
        _ => "stillRiding",
    };

    public static string Text(HighwayRunResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var o = result.Options;
        // Passed to each formatted line so that decimals use a point and thousands a comma on
        // every machine: a score of 12345 prints as 12,345.
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"{o.Choice.Mode} on scene {o.Choice.Scene} ({o.Choice.SceneName}), {o.Choice.Bicycle} bicycle, seed {o.Seed}");
        text.AppendLine(c, $"Simulated {result.SimulatedSeconds:0.0} s in {result.WallSeconds:0.00} s ({result.RealTimeFactor:0} times real time).");
        // Only the last arm names the allowed time, because there the limit, not the game, ended
        // the run.
        string end = result.End switch
        {
            HighwayRunEnd.Crash => "crashed into traffic",
            HighwayRunEnd.TimeUp => "the time ran out",
            HighwayRunEnd.Bomb => "the bomb went off",
            _ => $"still riding when the {o.Seconds:0} s allowed ran out",
        };
        text.AppendLine(c, $"Rode {result.RiddenSeconds:0.0} s and {result.Kilometres:0.00} km: {end}.");
        text.AppendLine(c, $"Score {result.Score:N0}; {result.NearMisses} near misses (best chain {result.BestChain}); {result.FastSeconds:0.0} s fast, {result.OncomingSeconds:0.0} s oncoming; {result.Recoveries} recoveries.");
        // The choice between two strings is made before AppendLine sees it, so the culture has to
        // be given to string.Create instead.
        text.AppendLine(result.Coins is { } coins
            ? string.Create(c, $"Coins {coins.Total:N0}: {coins.Distance} distance, {coins.NearMisses} near misses, {coins.Overspeed} fast riding, {coins.OppositeDirection} oncoming.")
            : "No coins: the run had not ended.");
        text.AppendLine();
        // Times are right-aligned in 9 characters and kinds padded to 9, which "analytics" fills
        // exactly; a longer kind would push its text out of the column.
        foreach (var e in result.Events) text.AppendLine(c, $"{e.T,9:0.00}  {e.Kind,-9}  {e.Text}");
        foreach (var p in result.Problems) text.AppendLine(p);
        return text.ToString();
    }
}
