/*
 * Checks how the text of a track file becomes a track or a list of problems. The untouched fixture
 * must load without a message and give known values; edited copies must give exact messages with
 * the file name and the path of the field. Tests that need only the messages go through Problems,
 * while those that also check for a missing Layout keep the whole TrackLoad. The last test asks
 * TrackLibrary for an unknown name instead of handing over text.
 */
using System.Text.Json.Nodes;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Race.Tracks.Format;

public class TrackFileReaderTests
{
    private static IReadOnlyList<string> Problems(string text) => TrackLoad.FromText(TrackFixture.FileName, text).Errors.Messages;

    [Fact]
    public void The_fixture_loads_with_every_field_read()
    {
        var load = TrackLoad.FromText(TrackFixture.FileName, TrackFixture.Text);

        // Checked before the layout is used, so a fixture that no longer loads shows its messages
        // here and not a null reference below.
        Assert.Empty(load.Errors.Messages);
        var track = load.Layout!.Track;
        Assert.Equal("Oval", track.Name);
        Assert.Equal(13, track.ControlPoints.Count);
        Assert.Equal(8f, track.ControlPoints[4].Banking);
        Assert.Equal(12f, track.ControlPoints[0].Width);
        Assert.Equal(SurfaceKind.Grass, track.Surfaces.Verge);
        Assert.Equal(Freewheel.Game.Race.CheckpointType.Speedtrap, track.Checkpoints[1].Type);
        Assert.Equal(25f, track.CheckpointStartTime);
        Assert.Equal(BarrierSpec.WholeLap, track.Barriers[0].To);
        // A colour written as #RRGGBB is read as three parts from 0 to 1: 0x80 is 128, and 128 /
        // 255 is about 0.502.
        Assert.Equal(new System.Numerics.Vector3(0x40, 0x80, 0xC0) / 255f, track.Environment.Sky);
    }

    /// <summary>
    /// These are whole messages, not pieces, so a change to the reader's wording, its limits or its
    /// list of choices must be repeated here. Where a value is present but not allowed, several
    /// messages quote it in brackets.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BadFields => new()
    {
        {
            "out of range",
            t => t["controlPoints"]![12]!["width"] = 16,
            "Oval.json: controlPoints[12].width must be between 10 and 14 (it is 16)"
        },
        { "missing", t => t.Remove("grid"), "Oval.json: grid is missing" },
        { "missing inside an entry", t => t["controlPoints"]![3]!.AsObject().Remove("z"), "Oval.json: controlPoints[3].z is missing" },
        {
            "misspelt",
            t => t["controlPoints"]![1]!["widht"] = 12,
            "Oval.json: controlPoints[1].widht is not a field of a track file"
        },
        { "wrong type", t => t["grid"]!["slots"] = "eight", "Oval.json: grid.slots must be a whole number" },
        {
            "unknown choice",
            t => t["barriers"]![0]!["kind"] = "fence",
            "Oval.json: barriers[0].kind must be one of armco, wall, tyres (it is \"fence\")"
        },
        { "both sides for a placement", t => t["cameras"]!["grid"]!["side"] = "both", "Oval.json: cameras.grid.side must be left or right" },
        { "name of another file", t => t["name"] = "Olympia", "Oval.json: name must be \"Oval\", the file's own name (it is \"Olympia\")" },
        {
            "time on a speed trap",
            t => t["checkpoints"]![1]!["timeToAdd"] = 5,
            "Oval.json: checkpoints[1].timeToAdd is only for time checkpoints"
        },
        { "no time on a time checkpoint", t => t["checkpoints"]![0]!.AsObject().Remove("timeToAdd"), "Oval.json: checkpoints[0].timeToAdd must be more than 0 for a time checkpoint" },
        { "bad colour", t => t["environment"]!["fog"] = "grey", "Oval.json: environment.fog must be a colour written #RRGGBB (it is \"grey\")" },
        { "too few control points", t => t["controlPoints"] = new JsonArray(), "Oval.json: controlPoints must hold 6 to 64 entries (it holds 0)" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_named_with_its_file_and_path(string fault, Action<JsonObject> change, string message)
    {
        var problems = Problems(TrackFixture.With(change));

        // Contains compares complete list entries here, so a message with extra words does not
        // count; further messages beside the expected one are accepted.
        Assert.True(problems.Contains(message), $"{fault}: expected \"{message}\" among: {string.Join(" | ", problems)}");
    }

    [Fact]
    public void Every_bad_field_of_a_file_is_reported_in_one_pass()
    {
        // Two unrelated fields are spoilt together, one above its range and one below it. A reader
        // that stopped at the first fault would report only one of them.
        var problems = Problems(TrackFixture.With(t =>
        {
            t["vergeWidth"] = 20;
            t["pathNodeSpacing"] = 5;
        }));

        Assert.Contains("Oval.json: vergeWidth must be between 2 and 8 (it is 20)", problems);
        Assert.Contains("Oval.json: pathNodeSpacing must be between 15 and 25 (it is 5)", problems);
    }

    [Theory]
    [InlineData("{ \"name\": \"Oval\", ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void Text_that_is_no_track_object_is_refused_with_the_files_name(string text)
    {
        var load = TrackLoad.FromText(TrackFixture.FileName, text);

        Assert.Null(load.Layout);
        // Text cut off inside an object and valid JSON of another shape both end in exactly one
        // message. Assert.Single would fail if the reader went on to list the absent fields too.
        Assert.StartsWith("Oval.json: ", Assert.Single(load.Errors.Messages));
    }

    [Fact]
    public void A_track_the_game_does_not_hold_is_reported_missing()
    {
        // An unknown name comes back as a load with an error, not as an exception, and the message
        // forms the file name by adding .json to the name asked for.
        var load = TrackLibrary.Load("Nowhere");

        Assert.Null(load.Layout);
        Assert.Equal("Nowhere.json: is missing from the game's track files", Assert.Single(load.Errors.Messages));
    }
}
