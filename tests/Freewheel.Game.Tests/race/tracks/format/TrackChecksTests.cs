/*
 * Makes tracks that read well as JSON but cannot be raced, and checks that TrackLoad.FromText
 * refuses them with a message about the right field. A row of BadShapes holds a name for the
 * fault, an edit to the fixture's JSON and a piece of the expected message. The test passes the
 * edit to TrackFixture.With and loads the resulting text, while Scale and Move serve the rows that
 * bend the road's shape.
 */
using System.Text.Json.Nodes;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Race.Tracks.Format;

public class TrackChecksTests
{
    /// <summary>
    /// Stretches the plan about the origin in place, leaving heights, widths and marker distances
    /// alone, so the lap changes by about the same factor. Against limits of 500 and 1000 m, the
    /// factors 0.55 and 1.4 only work while the unscaled lap is between roughly 715 and 909 m.
    /// </summary>
    private static void Scale(JsonObject track, float factor)
    {
        foreach (var point in track["controlPoints"]!.AsArray())
        {
            point!["x"] = (float)point["x"]! * factor;
            point["z"] = (float)point["z"]! * factor;
        }
    }

    /// <summary>
    /// The index counts from 0, as in the controlPoints[n] of the messages. Height, width and
    /// banking stay, so only the plan of the road changes.
    /// </summary>
    private static void Move(JsonObject track, int point, float x, float z)
    {
        track["controlPoints"]![point]!["x"] = x;
        track["controlPoints"]![point]!["z"] = z;
    }

    /// <summary>
    /// The edits lean on the fixture's own layout, such as which point lies on a straight and where
    /// the bends begin. A change to the fixture's shape can therefore turn a row's fault into a
    /// different one.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BadShapes => new()
    {
        { "lap too short", t => Scale(t, 0.55f), "Oval.json: controlPoints make a lap of" },
        { "lap too long", t => Scale(t, 1.4f), "a lap must be 500 to 1000 m" },
        { "hairpin too tight", t => Move(t, 4, 70, 132), "Oval.json: controlPoints[4] make a bend too tight to ride" },
        // Pinching the oval's waist brings its two straights together.
        { "road runs into itself", t => { Move(t, 7, 20, 30); Move(t, 1, 4, 60); }, "bring the road within" },
        { "points on top of each other", t => Move(t, 1, 0, 2), "Oval.json: controlPoints[1] is only 2 m from controlPoints[0]" },
        { "too steep", t => t["controlPoints"]![7]!["y"] = 20, "Oval.json: controlPoints[6].y and controlPoints[7].y make the road climb" },
        { "banked straight", t => t["controlPoints"]![7]!["banking"] = 5, "Oval.json: controlPoints[7].banking tilts a straight" },
        {
            "grid reaching into a bend",
            t =>
            {
                t["grid"]!["slots"] = 16;
                // The start for time trials must lie behind the grid, as the last row shows, so it
                // moves back to make room for the longer grid and leave the straight as the fault
                // under test.
                t["timeTrialStart"]!["behind"] = 120;
            },
            "Oval.json: grid must lie on a straight"
        },
        { "nitro in a bend", t => t["nitroTriggers"]![0]!["at"] = 200, "Oval.json: nitroTriggers[0] must lie on a straight" },
        { "brake zone with no bend after it", t => t["brakeZones"]![0]!["at"] = 380, "Oval.json: brakeZones[0] must end at most 40 m before a sharp bend" },
        { "jump in a bend", t => t["jumps"]![0]!["at"] = 220, "Oval.json: jumps[0] must lie on a straight" },
        { "checkpoint on the line", t => t["checkpoints"]![0]!["at"] = 790, "Oval.json: checkpoints[0].at is" },
        { "marker past the lap", t => t["checkpoints"]![0]!["at"] = 1500, "Oval.json: checkpoints[0].at must be between" },
        {
            "no speed trap",
            t => t["checkpoints"]![1] = new JsonObject { ["at"] = 450, ["type"] = "timeCheckpoint", ["timeToAdd"] = 5 },
            "Oval.json: checkpoints need at least one of type speedtrap"
        },
        {
            "checkpoint race timing out before its first checkpoint",
            t => t["checkpointStartTime"] = 10,
            "Oval.json: checkpointStartTime leaves a rider at 12 m/s out of time before checkpoints[0] on lap 1"
        },
        {
            "checkpoint adding too little time",
            t => t["checkpoints"]![0]!["timeToAdd"] = 20,
            "Oval.json: checkpoints[0].timeToAdd leaves a rider at 12 m/s out of time before the line on lap 1"
        },
        {
            "grid front at the first node",
            t =>
            {
                t["grid"]!["frontRowBehind"] = 2;
                t["pathNodeSpacing"] = 15;
            },
            "Oval.json: grid.frontRowBehind puts the front of the grid only"
        },
        { "spikes off the road", t => t["spikeStrips"]![0]!["offset"] = 5, "Oval.json: spikeStrips[0].offset puts it off the road" },
        {
            "spikes across the whole road",
            t =>
            {
                // Centred on a 12 m road, a strip 8 m wide leaves 12 - 8 = 4 m free, the figure in
                // the expected message.
                t["spikeStrips"]![0]!["offset"] = 0;
                t["spikeStrips"]![0]!["width"] = 8;
            },
            "Oval.json: spikeStrips[0].width leaves 4 m of road free"
        },
        { "spikes in a sharp bend", t => t["spikeStrips"]![0]!["at"] = 164, "Oval.json: spikeStrips[0] lies in a sharp bend" },
        { "pickup on the grid", t => t["nitroPickups"]![0]!["at"] = -15, "Oval.json: nitroPickups[0].at lies on the grid" },
        { "time trial starting on the grid", t => t["timeTrialStart"]!["behind"] = 12, "Oval.json: timeTrialStart.behind must be behind the grid" },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void A_track_that_cannot_be_raced_is_refused_naming_the_field(string fault, Action<JsonObject> change, string message)
    {
        var load = TrackLoad.FromText(TrackFixture.FileName, TrackFixture.With(change));

        Assert.Null(load.Layout);
        // One edit can break several rules at once, so a single message holding the expected piece
        // is enough and others may stand beside it. On failure the whole list is printed with the
        // fault's name.
        Assert.True(load.Errors.Messages.Any(m => m.Contains(message, StringComparison.Ordinal)), $"{fault}: expected \"{message}\" among: {string.Join(" | ", load.Errors.Messages)}");
    }
}
