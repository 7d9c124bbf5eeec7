/*
 * Renders one SimulationResult in two forms and only reads it. Json hands ReportJson.Object a
 * callback that writes the fields in a fixed sequence, while Text fills a StringBuilder from the
 * heading down to the logged problems. Both throw on a null result before writing anything, and
 * both spell events and riders through KindName and PlayerRiderName, so the two forms agree.
 * Standings, events and stored values keep the order the result holds them in.
 */
using System.Globalization;
using System.Text;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// A simulated race written out: as JSON for tools (the field names are a contract: keep them), or as a table
/// and an event list for people.
/// </summary>
public static class SimulationReport
{
    public static string Json(SimulationResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var o = result.Options;
        return ReportJson.Object(json =>
        {
            json.WriteString("track", o.Track);
            json.WriteString("raceType", o.RaceType.ToString());
            // Taken from the result, not the options: a lap knock-out sets its own lap count, so
            // the two can differ.
            json.WriteNumber("laps", result.Laps);
            json.WriteNumber("opponents", o.Opponents);
            json.WriteString("difficulty", AiDifficultyNames.ToText(o.Difficulty));
            json.WriteNumber("seed", o.Seed);
            json.WriteString("playerRider", PlayerRiderName(o.PlayerRider));
            json.WriteNumber("simulatedSeconds", result.SimulatedSeconds);
            json.WriteNumber("wallSeconds", Math.Round(result.WallSeconds, 3));
            json.WriteNumber("timeCapSeconds", result.TimeCapSeconds);
            json.WriteBoolean("stoppedAtCap", result.StoppedAtCap);
            json.WriteStartArray("standings");
            foreach (var s in result.Standings)
            {
                json.WriteStartObject();
                json.WriteNumber("place", s.Place);
                json.WriteString("name", s.Name);
                json.WriteString("bicycle", s.Bicycle);
                json.WriteBoolean("isPlayer", s.IsPlayer);
                json.WriteBoolean("finished", s.Finished);
                json.WriteBoolean("knockedOut", s.KnockedOut);
                json.WriteNumber("totalTime", s.TotalTime);
                // The key is written even without a best lap, as null, so a reader can tell "no
                // time" from 0.
                if (s.BestLap is { } best) json.WriteNumber("bestLap", best);
                else json.WriteNull("bestLap");
                json.WriteNumber("respawns", s.Respawns);
                json.WriteNumber("punctures", s.Punctures);
                // Unlike bestLap, this key is left out when there are no points; a drift racer
                // with 0 points still gets it.
                if (s.DriftPoints is { } points) json.WriteNumber("driftPoints", points);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("events");
            foreach (var e in result.Events) ReportJson.Event(json, e.T, KindName(e.Kind), e.Text);
            json.WriteEndArray();
            json.WriteStartArray("stored");
            foreach (var s in result.Stored)
            {
                json.WriteStartObject();
                json.WriteString("key", s.Key);
                json.WriteString("before", s.Before);
                json.WriteString("after", s.After);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            ReportJson.Problems(json, result.Problems);
        });
    }

    /// <summary>
    /// These words go into the JSON as well as the text, so changing one changes the contract. Lap
    /// has no arm of its own and falls to the default; a kind added without an arm would also read
    /// "lap".
    /// </summary>
    public static string KindName(RaceEventKind kind) => kind switch
    {
        RaceEventKind.Message => "message",
        RaceEventKind.Countdown => "countdown",
        RaceEventKind.WrongWay => "wrongway",
        RaceEventKind.DriftStatus => "drift",
        RaceEventKind.Voice => "voice",
        RaceEventKind.Finished => "finished",
        RaceEventKind.Fail => "fail",
        RaceEventKind.Reward => "reward",
        RaceEventKind.Banner => "banner",
        RaceEventKind.State => "state",
        RaceEventKind.Analytics => "analytics",
        RaceEventKind.Knockout => "knockout",
        _ => "lap",
    };

    /// <summary>How <c>--player-rider</c> names the rider.</summary>
    public static string PlayerRiderName(PlayerRider rider) => rider switch
    {
        PlayerRider.Route => "route",
        PlayerRider.RouteWithNitro => "route-nitro",
        _ => "computer",
    };

    public static string Text(SimulationResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var o = result.Options;
        var text = new StringBuilder();
        // Keeps the decimal point the same whatever the machine's locale.
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"{o.Track}, {o.RaceType}, {result.Laps} laps, {o.Opponents} opponents at {AiDifficultyNames.ToText(o.Difficulty)}, seed {o.Seed}, the {PlayerRiderName(o.PlayerRider)} rider on the player's bicycle");
        // The factor is simulated over wall seconds: 90 s run in 0.5 s reads "180 times real
        // time". With no wall time measured it is infinite.
        text.AppendLine(c, $"Simulated {result.SimulatedSeconds:0.0} s in {result.WallSeconds:0.00} s ({result.RealTimeFactor:0} times real time){(result.StoppedAtCap ? $", stopped at the time cap of {result.TimeCapSeconds:0} s" : "")}.");
        text.AppendLine();
        // One racer with points is enough to add the heading, while each row below decides for
        // itself whether to print a figure.
        bool drift = result.Standings.Any(s => s.DriftPoints is not null);
        text.AppendLine("Place  Name             Bicycle      Total      Best lap   Result       Respawns  Punctures" + (drift ? "  Drift points" : ""));
        foreach (var s in result.Standings)
        {
            string name = s.IsPlayer ? s.Name + " (player)" : s.Name;
            // A knock-out is tested first, so it outranks a finish.
            string outcome = s.KnockedOut ? "knocked out" : s.Finished ? "finished" : "still riding";
            string best = s.BestLap is { } lap ? RaceManager.FormatTime((float)lap) : "-";
            string points = s.DriftPoints is { } p ? $"  {NumberFormat.N0(p),12}" : "";
            // Widths are minimums that match the heading above; longer text is not cut but pushes
            // the row right. The player's suffix takes 9 of the 16 name columns, leaving 7 for the
            // name.
            text.AppendLine(c, $"{s.Place,5}  {name,-16} {s.Bicycle,-12} {RaceManager.FormatTime((float)s.TotalTime),-10} {best,-10} {outcome,-12} {s.Respawns,8}  {s.Punctures,9}{points}");
        }
        text.AppendLine();
        foreach (var e in result.Events) text.AppendLine(c, $"{e.T,9:0.00}  {KindName(e.Kind),-9}  {e.Text}");
        text.AppendLine();
        if (result.Stored.Count == 0) text.AppendLine("The race would store nothing in the saved data.");
        else text.AppendLine("The race would store in the saved data:");
        // A null Before marks a new key and a null After a deleted one; an empty list prints no
        // lines here.
        foreach (var s in result.Stored) text.AppendLine(c, $"  {s.Key}: {s.Before ?? "(none)"} -> {s.After ?? "(deleted)"}");
        foreach (var p in result.Problems) text.AppendLine(p);
        return text.ToString();
    }
}
