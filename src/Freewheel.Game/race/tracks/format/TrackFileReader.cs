/*
 * Parses a track file's JSON and builds the definition in one pass. Read handles syntax and the
 * root's type, then ReadTrack goes through the root section by section, handing each nested object
 * to a small reader. All of them share one TrackErrors: a bad field adds a message and reading
 * goes on, so one pass can report several problems. Half-valid values may therefore sit in the
 * definition while it is built, and Read hands it out only when no error was recorded.
 */
using System.Numerics;
using System.Text.Json;

namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>
/// Turns the text of a track file into a <see cref="TrackDefinition"/>, checking every field's presence,
/// type and range. Checks that need the shape of the road (lap length, bends, what lies on a straight)
/// are <see cref="TrackChecks"/>'s.
/// </summary>
public static class TrackFileReader
{
    // Far enough for any lap of the allowed length measured from the line either way.
    private const float MaxLapDistance = 2000f;
    /// <summary>
    /// Bounds x and z of a control point either side of the origin; height has its own, much
    /// tighter range.
    /// </summary>
    private const float MaxCoordinate = 2000f;

    /// <summary>The race controller's own starting clock for checkpoint races, when a file gives none.</summary>
    public const float DefaultCheckpointStartTime = 10f;

    /// <summary>
    /// Strict JSON allows neither comments nor trailing commas; without these options such a file
    /// would end in the JsonException branch of Read.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The track, or null with the problems in <paramref name="errors"/>.</summary>
    public static TrackDefinition? Read(string fileName, string text, TrackErrors errors)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, _options);
        }
        catch (JsonException ex)
        {
            errors.Add("", $"is not valid JSON (line {(ex.LineNumber ?? 0) + 1}): {ex.Message}");
            return null;
        }
        // Elements can't be read once their document is disposed, so all reading has to finish
        // inside this block.
        using (document)
        {
            // A bare array, string or number is valid JSON too, but has no named fields to read.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                errors.Add("", "must hold one JSON object { ... }");
                return null;
            }
            var track = ReadTrack(fileName, new JsonFields(document.RootElement, "", errors));
            // Any also sees messages added before this call, so a TrackErrors that already holds
            // some makes even a good file return null.
            return errors.Any ? null : track;
        }
    }

    private static TrackDefinition ReadTrack(string fileName, JsonFields root)
    {
        var name = root.Text("name");
        var stem = System.IO.Path.GetFileNameWithoutExtension(fileName);
        // The comparison is case-sensitive: "olympia" in Olympia.json is an error. An empty name
        // skips it.
        if (name.Length > 0 && !string.Equals(name, stem, StringComparison.Ordinal)) root.Error("name", $"must be \"{stem}\", the file's own name (it is \"{name}\")");

        // Arguments are evaluated in order, so messages follow this order and not the file's.
        // Select is lazy; each ToArray makes its readers run now, while the document is open and
        // before errors are checked.
        var track = new TrackDefinition(
            name,
            fileName,
            ReadSurfaces(root.Object("surfaces")),
            root.Number("vergeWidth", 2f, 8f),
            root.Number("pathNodeSpacing", 15f, 25f),
            root.Array("controlPoints", 6, 64).Select(ReadControlPoint).ToArray(),
            ReadGrid(root.Object("grid")),
            root.Object("timeTrialStart")?.Let(f => f.Number("behind", 10f, 300f)) ?? 0f,
            root.Array("checkpoints", 2, 16).Select(ReadCheckpoint).ToArray(),
            root.Number("checkpointStartTime", 5f, 120f, DefaultCheckpointStartTime),
            root.Array("brakeZones", 0, 16, required: false).Select(f => ReadZone(f, withSpeed: true)).ToArray(),
            root.Array("nitroTriggers", 0, 8, required: false).Select(f => ReadZone(f, withSpeed: false)).ToArray(),
            root.Array("barriers", 1, 32).Select(ReadBarrier).ToArray(),
            root.Array("jumps", 0, 4, required: false).Select(ReadJump).ToArray(),
            root.Array("spikeStrips", 0, 8, required: false).Select(f => f.Let(z => new SpikeStripSpec(
                z.Number("at", -MaxLapDistance, MaxLapDistance), z.Number("offset", -7f, 7f), z.Number("width", 1f, 8f)))).ToArray(),
            root.Array("nitroPickups", 0, 8, required: false).Select(f => f.Let(z => new PickupSpec(
                z.Number("at", -MaxLapDistance, MaxLapDistance), z.Number("offset", -7f, 7f)))).ToArray(),
            ReadScenery(root.Object("scenery")),
            ReadCameras(root.Object("cameras")),
            ReadEnvironment(root.Object("environment")));
        root.RejectUnknown();
        return track;
    }

    /// <summary>
    /// Reads one object and then closes it. RejectUnknown is given no list of names, so it has to
    /// come after the reads. Called through ?. on an absent object, Let is skipped and the caller's
    /// ?? supplies the value.
    /// </summary>
    private static T Let<T>(this JsonFields fields, Func<JsonFields, T> read)
    {
        var value = read(fields);
        fields.RejectUnknown();
        return value;
    }

    private static TrackSurfaces ReadSurfaces(JsonFields? f) => f is null
        ? default
        : f.Let(s => new TrackSurfaces(s.Choice<SurfaceKind>("road"), s.Choice<SurfaceKind>("verge"), s.Choice<SurfaceKind>("offroad")));

    /// <summary>
    /// A point giving only x and z lies at height 0, 12 wide and without banking.
    /// </summary>
    private static ControlPoint ReadControlPoint(JsonFields f) => f.Let(p => new ControlPoint(
        new Vector3(p.Number("x", -MaxCoordinate, MaxCoordinate), p.Number("y", -100f, 100f, 0f), p.Number("z", -MaxCoordinate, MaxCoordinate)),
        p.Number("width", 10f, 14f, 12f),
        p.Number("banking", 0f, 15f, 0f)));

    private static GridSpec ReadGrid(JsonFields? f) => f is null
        ? default
        : f.Let(g => new GridSpec(
            g.Integer("slots", 6, 16),
            g.Number("frontRowBehind", 2f, 20f),
            g.Number("rowSpacing", 4f, 12f),
            LeftOrRight(g, "poleSide")));

    private static CheckpointSpec ReadCheckpoint(JsonFields f) => f.Let(c =>
    {
        float at = c.Number("at", -MaxLapDistance, MaxLapDistance);
        var type = c.Choice<CheckpointType>("type");
        float timeToAdd = c.Number("timeToAdd", 0f, 120f, 0f);
        // An omitted timeToAdd reads as 0, so a time checkpoint without one fails here, while a
        // speed trap may leave it out or give 0.
        if (type == CheckpointType.TimeCheckpoint && timeToAdd <= 0f) c.Error("timeToAdd", "must be more than 0 for a time checkpoint");
        if (type == CheckpointType.Speedtrap && timeToAdd > 0f) c.Error("timeToAdd", "is only for time checkpoints");
        return new CheckpointSpec(at, type, timeToAdd);
    });

    /// <summary>
    /// Without withSpeed the targetSpeed field is not read at all and the spec holds 0.
    /// </summary>
    private static ZoneSpec ReadZone(JsonFields f, bool withSpeed) => f.Let(z => new ZoneSpec(
        z.Number("at", -MaxLapDistance, MaxLapDistance),
        z.Number("length", 3f, 80f),
        withSpeed ? z.Number("targetSpeed", 5f, 100f) : 0f));

    private static BarrierSpec ReadBarrier(JsonFields f) => f.Let(b =>
    {
        // Without from and to a barrier runs the whole lap.
        float from = b.Number("from", -MaxLapDistance, MaxLapDistance, 0f);
        // BarrierBuilder compares To with WholeLap exactly, so leaving out only "to" still gives a
        // full lap, starting at from. The upper limit is therefore float.MaxValue and not the lap
        // limit.
        float to = b.Number("to", -MaxLapDistance, float.MaxValue, BarrierSpec.WholeLap);
        // A barrier over the finish line needs a negative from: -50 to 30 is 80 long, but 950 to
        // 30 is refused, as is an equal pair.
        if (to <= from) b.Error("to", $"must be past from ({TrackErrors.Show(from)})");
        return new BarrierSpec(from, to, b.Choice<Side>("side"), b.Choice<BarrierKind>("kind"));
    });

    private static JumpSpec ReadJump(JsonFields f) => f.Let(j => new JumpSpec(
        j.Number("at", -MaxLapDistance, MaxLapDistance),
        j.Number("length", 4f, 16f),
        j.Number("height", 0.3f, 2.5f)));

    /// <summary>
    /// Side also has Both, which suits barriers but not something standing in one place. Both is
    /// still returned after the error, since Read then discards the track.
    /// </summary>
    private static Side LeftOrRight(JsonFields f, string name)
    {
        var side = f.Choice<Side>(name);
        if (side == Side.Both) f.Error(name, "must be left or right");
        return side;
    }

    /// <summary>
    /// The placement's fields sit in the same JSON object as its owner's, so RejectUnknown is left
    /// to the caller's Let, after the owner's other fields are read.
    /// </summary>
    private static Placement ReadPlacement(JsonFields f, float maxDistance) => new(
        f.Number("at", -MaxLapDistance, MaxLapDistance),
        LeftOrRight(f, "side"),
        f.Number("distance", 0f, maxDistance));

    private static ScenerySpec ReadScenery(JsonFields? f)
    {
        // Empty arrays, not null, so the lists can be walked without a check.
        if (f is null) return new ScenerySpec(0, [], [], [], default);
        var scenery = new ScenerySpec(
            f.Integer("seed", int.MinValue, int.MaxValue),
            f.Array("trees", 0, 64, required: false).Select(t => t.Let(c => new TreeClusterSpec(
                ReadPlacement(c, 300f), c.Number("length", 5f, 1000f), c.Number("depth", 2f, 200f), c.Integer("count", 1, 400), c.Choice<TreeKind>("kind")))).ToArray(),
            f.Array("stands", 0, 16, required: false).Select(t => t.Let(s => new StandSpec(
                ReadPlacement(s, 100f), s.Number("length", 10f, 150f), s.Integer("rows", 3, 16)))).ToArray(),
            f.Array("buildings", 0, 48, required: false).Select(t => t.Let(b => new BuildingSpec(
                ReadPlacement(b, 400f), b.Number("width", 3f, 80f), b.Number("depth", 3f, 60f), b.Number("height", 2.5f, 60f), b.Choice<BuildingKind>("kind")))).ToArray(),
            f.Object("hills", required: false)?.Let(h => new HillsSpec(h.Integer("count", 0, 40), h.Number("distance", 200f, 1500f), h.Number("height", 10f, 400f), h.Flag("snow", false))) ?? default);
        f.RejectUnknown();
        return scenery;
    }

    /// <summary>
    /// Only the cinematic spot reads lookAt; the grid spot gets a fixed 0.
    /// </summary>
    private static CameraSpots ReadCameras(JsonFields? f) => f is null
        ? default
        : f.Let(c => new CameraSpots(
            c.Object("grid")?.Let(g => new CameraSpot(ReadPlacement(g, 60f), g.Number("height", 1f, 60f), 0f)) ?? default,
            c.Object("cinematic")?.Let(g => new CameraSpot(ReadPlacement(g, 60f), g.Number("height", 1f, 60f), g.Number("lookAt", -MaxLapDistance, MaxLapDistance))) ?? default));

    private static EnvironmentSpec ReadEnvironment(JsonFields? f)
    {
        if (f is null) return default;
        var environment = new EnvironmentSpec(
            f.Colour("sky"),
            f.Colour("horizon"),
            f.Colour("fog"),
            f.Number("fogStart", 0f, 2000f),
            f.Number("fogEnd", 50f, 5000f),
            f.Colour("sun"),
            f.Number("sunElevation", 5f, 90f),
            f.Number("sunAzimuth", 0f, 360f),
            f.Colour("ambient"),
            f.Colour("grass"),
            f.Number("undulation", 0f, 20f));
        // The two ranges overlap, so each value can pass alone: fogStart 300 with fogEnd 200 fails
        // only here, and so do equal values.
        if (environment.FogEnd <= environment.FogStart) f.Error("fogEnd", $"must be past fogStart ({TrackErrors.Show(environment.FogStart)})");
        f.RejectUnknown();
        return environment;
    }
}
