/*
 * Holds one complete JSON track description as a constant string and makes altered copies of it
 * for tests. With parses the constant afresh on each call, hands the mutable tree to the caller's
 * delegate and returns the result as text, so a change made for one test cannot reach another.
 */
using System.Text.Json.Nodes;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A small valid track file: an oval of about 800 m, flat, with every kind of marker. Tests change one
/// field of it and read what the loader says.
/// </summary>
internal static class TrackFixture
{
    public const string FileName = "Oval.json";

    /// <summary>
    /// The two straights at x = 0 and x = 140 run 180 m each, from z = -60 to z = 120, and the
    /// bends are half circles of about 70 m radius: 2 x 180 + 2 x 3.14 x 70 comes to about 800 m.
    /// Moving a control point changes that length, and the "at" values have to stay within it.
    /// </summary>
    public const string Text = """
        {
          "name": "Oval",
          "surfaces": { "road": "asphalt", "verge": "grass", "offroad": "grass" },
          "vergeWidth": 4,
          "pathNodeSpacing": 20,
          "controlPoints": [
            { "x": 0, "z": 0 },
            { "x": 0, "z": 60 },
            { "x": 0, "z": 120 },
            { "x": 21, "z": 171, "banking": 6 },
            { "x": 70, "z": 190, "banking": 8 },
            { "x": 119, "z": 171, "banking": 6 },
            { "x": 140, "z": 120 },
            { "x": 140, "z": 30 },
            { "x": 140, "z": -60 },
            { "x": 119, "z": -111, "banking": 6 },
            { "x": 70, "z": -130, "banking": 8 },
            { "x": 21, "z": -111, "banking": 6 },
            { "x": 0, "z": -60 }
          ],
          "grid": { "slots": 6, "frontRowBehind": 5, "rowSpacing": 7, "poleSide": "left" },
          "timeTrialStart": { "behind": 40 },
          "checkpoints": [
            { "at": 200, "type": "timeCheckpoint", "timeToAdd": 70 },
            { "at": 450, "type": "speedtrap" }
          ],
          "checkpointStartTime": 25,
          "brakeZones": [ { "at": 115, "length": 20, "targetSpeed": 30 } ],
          "nitroTriggers": [ { "at": 30, "length": 8 } ],
          "barriers": [ { "side": "both", "kind": "armco" } ],
          "jumps": [ { "at": 400, "length": 8, "height": 1 } ],
          "spikeStrips": [ { "at": 60, "offset": 3.5, "width": 4 } ],
          "nitroPickups": [ { "at": 40, "offset": -3 } ],
          "scenery": { "seed": 1 },
          "cameras": {
            "grid": { "at": 10, "side": "right", "distance": 10, "height": 5 },
            "cinematic": { "at": 150, "side": "left", "distance": 12, "height": 4, "lookAt": 170 }
          },
          "environment": {
            "sky": "#4080C0", "horizon": "#C0D0E0", "fog": "#B0C0D0", "fogStart": 100, "fogEnd": 800,
            "sun": "#FFFFFF", "sunElevation": 40, "sunAzimuth": 120, "ambient": "#808080", "grass": "#508040", "undulation": 2
          }
        }
        """;

    /// <summary>The fixture with one change made to its JSON tree.</summary>
    public static string With(Action<JsonObject> change)
    {
        // The delegate edits this tree in place. For example, root => root["name"] = "Ring" gives
        // the same track under another name.
        var root = JsonNode.Parse(Text)!.AsObject();
        change(root);
        return root.ToJsonString();
    }
}
