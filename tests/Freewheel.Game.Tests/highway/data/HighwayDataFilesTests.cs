/*
 * Checks how the highway's JSON settings and vehicle list are read, refused and replaced. The
 * readers take the text, a TrackErrors that collects messages, and a function telling whether a
 * resource path exists, so most tests need no engine. A refused text gives null plus a message
 * naming the field. Load sits on top of a reader: it turns a missing or refused text into built-in
 * values and writes the reasons to the log.
 */
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Highway.Data;

public class HighwayDataFilesTests
{
    /// <summary>
    /// A list with one valid entry. The broken rows further down vary this shape, mostly one field
    /// at a time.
    /// </summary>
    private const string GoodCars = """{ "cars": [ { "playerCar": "HighwayVehicles/Road", "maxSpeed": 110, "maxHandling": 20, "maxBraking": 7, "unlocked": true, "price": 0 } ] }""";

    [Fact]
    public void The_games_own_files_read_without_a_problem_and_name_only_what_exists()
    {
        var world = new GameTestWorld();

        var settings = world.Engine.Resources.Load<Vrel_SkyrunProperties>(Vrel_SkyrunProperties.ResourcePath)!;
        var cars = world.Engine.Resources.Load<Vrel_PlayerCars>(Vrel_PlayerCars.ResourcePath)!;

        // Built-in values would also give a usable object, so the log is what shows that the
        // shipped texts were accepted.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(80, settings._minimumSpeedForHighSpeed);
        // The settings name the layer in words, and reading turns the name into a mask with that
        // layer's bit set.
        Assert.Equal(1 << Platform.Core.Layers.Traffic, settings.trafficCarsLayer);
        Assert.NotEmpty(settings.gameplayClips);
        Assert.Equal(5, cars.cars.Count);
        Assert.All(cars.cars, c => Assert.NotNull(c.Template));
        // Compares in order, so the template list must follow the order of the vehicle list, which
        // is also what the garage's indexes count by.
        Assert.Equal(cars.cars.Select(c => c.playerCar), HighwayDataFiles.VehicleTemplates());
    }

    /// <summary>
    /// Rows that test another field name the Road vehicle, which the existence check in the test
    /// accepts, so the path is not what they fail on. The row with maxSped also holds a correct
    /// maxSpeed, which shows that an unknown field is enough for refusal.
    /// </summary>
    [Theory]
    [InlineData("""{ "cars": [ """, "Vrel_Assets/Vrel_PlayerCars.json: is not valid JSON")]
    [InlineData("""{ "cars": [] }""", "cars must hold 1 to 32 entries (it holds 0)")]
    [InlineData("""{ "cars": [ { "playerCar": "HighwayVehicles/Road", "maxSpeed": 0, "maxHandling": 20, "maxBraking": 7, "unlocked": true, "price": 0 } ] }""", "cars[0].maxSpeed must be between 1 and 400 (it is 0)")]
    [InlineData("""{ "cars": [ { "playerCar": "HighwayVehicles/Unicycle", "maxSpeed": 90, "maxHandling": 20, "maxBraking": 7, "unlocked": true, "price": 0 } ] }""", "cars[0].playerCar names \"HighwayVehicles/Unicycle\", which is not one of the game's resources")]
    [InlineData("""{ "cars": [ { "playerCar": "HighwayVehicles/Road", "maxSpeed": 90, "maxHandling": 20, "maxBraking": 7, "unlocked": false, "price": 10 } ] }""", "cars[0].unlocked must be true")]
    [InlineData("""{ "cars": [ { "playerCar": "HighwayVehicles/Road", "maxSped": 90, "maxSpeed": 90, "maxHandling": 20, "maxBraking": 7, "unlocked": true, "price": 0 } ] }""", "cars[0].maxSped is not a field of a highway data file")]
    [InlineData("""{ "cars": [ { "playerCar": "HighwayVehicles/Road", "maxSpeed": "fast", "maxHandling": 20, "maxBraking": 7, "unlocked": true, "price": 0 } ] }""", "cars[0].maxSpeed must be a number")]
    public void A_broken_vehicle_list_is_refused_with_the_file_and_the_field_named(string text, string message)
    {
        // The name given here is put in front of the messages, as the first row expects.
        var errors = new TrackErrors("Vrel_Assets/Vrel_PlayerCars.json");

        var cars = HighwayDataFiles.ReadPlayerCars(text, errors, path => path.StartsWith("HighwayVehicles/Road", StringComparison.Ordinal));

        Assert.Null(cars);
        // Looks for part of one message, so a text may raise further errors without failing the
        // test.
        Assert.Contains(errors.Messages, m => m.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_list_reads_as_written()
    {
        var cars = HighwayDataFiles.ReadPlayerCars(GoodCars, new TrackErrors("cars.json"), _ => true)!;

        var car = Assert.Single(cars.cars);
        // Comparing tuples checks the six fields in one assertion. The whole numbers of the JSON
        // arrive as floats for speed, handling and braking.
        Assert.Equal(("HighwayVehicles/Road", 110f, 20f, 7f, true, 0), (car.playerCar, car.maxSpeed, car.maxHandling, car.maxBraking, car.unlocked, car.price));
    }

    /// <summary>
    /// Each row swaps one fragment of the shipped settings. The second raises the scoring speed to
    /// 90, above the high-speed limit of 80; the last removes a field together with its comma, so
    /// the JSON stays valid and the missing field is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("\"trafficCarsLayer\": \"Traffic\"", "\"trafficCarsLayer\": \"Cars\"", "trafficCarsLayer names \"Cars\", which is not a layer")]
    [InlineData("\"_minimumSpeedForGainScore\": 40", "\"_minimumSpeedForGainScore\": 90", "_minimumSpeedForGainScore must not be above _minimumSpeedForHighSpeed (80)")]
    [InlineData("\"gameplayClips\": [\"Music/Highway\"]", "\"gameplayClips\": [\"Music/Polka\"]", "gameplayClips[0] names \"Music/Polka\"")]
    [InlineData("\"_totalNearMissMoneyMP\": 15,", "", "_totalNearMissMoneyMP is missing")]
    public void Broken_settings_are_refused_with_the_field_named(string replace, string with, string message)
    {
        var text = ShippedSettings().Replace(replace, with, StringComparison.Ordinal);
        // Replace returns the text unchanged when the fragment is not found, so this catches a row
        // that no longer matches the shipped settings.
        Assert.NotEqual(ShippedSettings(), text);
        var errors = new TrackErrors("Vrel_Assets/Vrel_SkyrunProperties.json");

        // The function accepts the sounds and the three other paths listed here, so Music/Polka
        // counts as unknown.
        Assert.Null(HighwayDataFiles.ReadSkyrun(text, errors, path => path.StartsWith("Sounds/", StringComparison.Ordinal) || path is "Music/Highway" or "Music/Menu" or "Effects/BombExplosion"));
        Assert.Contains(errors.Messages, m => m.Contains(message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "Vrel_Assets/Vrel_PlayerCars.json: is missing from the game's content files")]
    [InlineData("{ \"cars\": 3 }", "Vrel_Assets/Vrel_PlayerCars.json: cars must be an array")]
    public void A_missing_or_broken_file_falls_back_to_the_first_bicycle_and_logs_why(string? text, string message)
    {
        AmbientScope.BeginFresh();

        // A null text stands for a missing file. The reader and the source of the built-in values
        // are passed in, so Load itself does not depend on the kind of data.
        var cars = HighwayDataFiles.Load("Vrel_Assets/Vrel_PlayerCars.json", text, (t, e) => HighwayDataFiles.ReadPlayerCars(t, e, _ => true), HighwayDataFiles.FallbackCars);

        var car = Assert.Single(cars.cars);
        Assert.Equal("HighwayVehicles/Road", car.playerCar);
        Assert.True(car.unlocked);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(message, StringComparison.Ordinal));
        Assert.Contains(Log.Entries, e => e.Message == "Vrel_Assets/Vrel_PlayerCars.json: the highway uses its built-in values instead");
    }

    private static string ShippedSettings()
    {
        // The settings are embedded in the game's assembly under their resource path plus .json.
        // If that name changes, the stream is null and the StreamReader constructor throws.
        using var stream = typeof(HighwayDataFiles).Assembly.GetManifestResourceStream(Vrel_SkyrunProperties.ResourcePath + ".json")!;
        return new StreamReader(stream).ReadToEnd();
    }
}
