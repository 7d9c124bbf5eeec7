using System.Text.Json;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Highway.Data;

/// <summary>
/// The highway's two content files, kept inside the game's assembly as "Vrel_Assets/Vrel_SkyrunProperties.json" and
/// "Vrel_Assets/Vrel_PlayerCars.json" and registered as the resources of those names. Each is checked field by field
/// (presence, type, range, unknown names, and that every sound, template and layer it names exists); a file that
/// fails is logged, message by message, and its resource falls back to safe values so the highway still runs.
/// </summary>
public static class HighwayDataFiles
{
    private const string FileKind = "a highway data file";

    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void Register(Engine engine)
    {
        engine.Resources.Register(Vrel_SkyrunProperties.ResourcePath, () => Load(Vrel_SkyrunProperties.ResourcePath + ".json",
            (text, errors) => ReadSkyrun(text, errors, engine.Resources.Has), () => new Vrel_SkyrunProperties()));
        engine.Resources.Register(Vrel_PlayerCars.ResourcePath, () => Load(Vrel_PlayerCars.ResourcePath + ".json",
            (text, errors) => ReadPlayerCars(text, errors, engine.Resources.Has), FallbackCars));
    }

    /// <summary>
    /// The vehicles' template paths in the garage's order, read straight from the content file (no engine needed, as
    /// when the command line stores a run before the game starts); the built-in list when the file cannot be read.
    /// </summary>
    public static IReadOnlyList<string> VehicleTemplates()
    {
        var fileName = Vrel_PlayerCars.ResourcePath + ".json";
        var text = ReadFile(fileName);
        var list = text is null ? null : ReadPlayerCars(text, new TrackErrors(fileName), _ => true);
        return [.. (list ?? FallbackCars()).cars.Select(c => c.playerCar)];
    }

    /// <summary>The settings, or null with the problems in <paramref name="errors"/>; <paramref name="exists"/> says whether a resource path is known.</summary>
    public static Vrel_SkyrunProperties? ReadSkyrun(string text, TrackErrors errors, Func<string, bool> exists) => Read(text, errors, root =>
    {
        var p = new Vrel_SkyrunProperties
        {
            _minimumSpeedForGainScore = root.Integer("_minimumSpeedForGainScore", 0, 300),
            _minimumSpeedForHighSpeed = root.Integer("_minimumSpeedForHighSpeed", 1, 300),
            _minimumCollisionForGameOver = root.Integer("_minimumCollisionForGameOver", 0, 100),
            _defaultBloom = root.Flag("_defaultBloom", false),
            _defaultHQLights = root.Flag("_defaultHQLights", true),
            _defaultFlares = root.Flag("_defaultFlares", false),
            _shakeCamera = root.Flag("_shakeCamera", true),
            _tiltCamera = root.Flag("_tiltCamera", true),
            _totalDistanceMoneyMP = root.Integer("_totalDistanceMoneyMP", 0, 100_000),
            _totalNearMissMoneyMP = root.Integer("_totalNearMissMoneyMP", 0, 100_000),
            _totalOverspeedMoneyMP = root.Integer("_totalOverspeedMoneyMP", 0, 100_000),
            _totalOppositeDirectionMP = root.Integer("_totalOppositeDirectionMP", 0, 100_000),
            explosionEffect = Resource(root, "explosionEffect", exists),
            mainMenuClips = Resources(root, "mainMenuClips", exists),
            gameplayClips = Resources(root, "gameplayClips", exists),
            buttonClickAudioClip = Resource(root, "buttonClickAudioClip", exists),
            nearMissAudioClip = Resource(root, "nearMissAudioClip", exists),
            labelSlideAudioClip = Resource(root, "labelSlideAudioClip", exists),
            countingPointsAudioClip = Resource(root, "countingPointsAudioClip", exists),
            bombTimerAudioClip = Resource(root, "bombTimerAudioClip", exists),
            trafficCarsLayer = LayerMask(root, "trafficCarsLayer"),
        };
        if (p._minimumSpeedForGainScore > p._minimumSpeedForHighSpeed)
        {
            root.Error("_minimumSpeedForGainScore", $"must not be above _minimumSpeedForHighSpeed ({p._minimumSpeedForHighSpeed})");
        }
        return p;
    });

    /// <summary>The vehicle list, or null with the problems in <paramref name="errors"/>.</summary>
    public static Vrel_PlayerCars? ReadPlayerCars(string text, TrackErrors errors, Func<string, bool> exists) => Read(text, errors, root =>
    {
        var list = new Vrel_PlayerCars();
        foreach (var entry in root.Array("cars", 1, 32))
        {
            list.cars.Add(new PlayerCar
            {
                playerCar = Resource(entry, "playerCar", exists),
                maxSpeed = entry.Number("maxSpeed", 1f, 400f),
                maxHandling = entry.Number("maxHandling", 0f, 90f),
                maxBraking = entry.Number("maxBraking", 0f, 50f),
                unlocked = entry.Flag("unlocked", false),
                price = entry.Integer("price", 0, 10_000_000),
            });
            entry.RejectUnknown();
        }
        if (list.cars.Count > 0 && !list.cars[0].unlocked) root.Error("cars[0].unlocked", "must be true: the first vehicle is the one every player owns");
        return list;
    });

    private static T? Read<T>(string text, TrackErrors errors, Func<JsonFields, T> read)
        where T : class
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
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                errors.Add("", "must hold one JSON object { ... }");
                return null;
            }
            var root = new JsonFields(document.RootElement, "", errors, FileKind);
            var value = read(root);
            root.RejectUnknown();
            return errors.Any ? null : value;
        }
    }

    private static string Resource(JsonFields fields, string name, Func<string, bool> exists)
    {
        var path = fields.Text(name);
        if (path.Length > 0 && !exists(path)) fields.Error(name, $"names \"{path}\", which is not one of the game's resources");
        return path;
    }

    private static List<string> Resources(JsonFields fields, string name, Func<string, bool> exists)
    {
        var paths = fields.Texts(name, 0, 16);
        for (int i = 0; i < paths.Count; i++)
        {
            if (!exists(paths[i])) fields.Error($"{name}[{i}]", $"names \"{paths[i]}\", which is not one of the game's resources");
        }
        return paths;
    }

    private static int LayerMask(JsonFields fields, string name)
    {
        var layer = fields.Text(name);
        int index = Layers.NameToLayer(layer);
        if (index < 0)
        {
            fields.Error(name, $"names \"{layer}\", which is not a layer");
            return 1 << Layers.Traffic;
        }
        return 1 << index;
    }

    private static T Load<T>(string fileName, Func<string, TrackErrors, T?> read, Func<T> fallback)
        where T : class => Load(fileName, ReadFile(fileName), read, fallback);

    /// <summary>The file's value, or (with every problem logged) the fallback when it is missing or broken.</summary>
    internal static T Load<T>(string fileName, string? text, Func<string, TrackErrors, T?> read, Func<T> fallback)
        where T : class
    {
        var errors = new TrackErrors(fileName);
        T? value = null;
        if (text is null) errors.Add("", "is missing from the game's content files");
        else value = read(text, errors);
        if (value is not null) return value;
        foreach (var message in errors.Messages) Log.Error(message);
        Log.Error($"{fileName}: the highway uses its built-in values instead");
        return fallback();
    }

    /// <summary>Without a readable list, every player rides the first highway bicycle.</summary>
    internal static Vrel_PlayerCars FallbackCars() => new()
    {
        cars = [new PlayerCar { playerCar = Racers.Highway.HighwayBicycles.ResourceFolder + Racers.Highway.HighwayBicycles.Default, maxSpeed = 90f, maxHandling = 20f, maxBraking = 6f, unlocked = true }],
    };

    private static string? ReadFile(string fileName)
    {
        using var stream = typeof(HighwayDataFiles).Assembly.GetManifestResourceStream(fileName);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
