using Freewheel.Game.Bicycle.Content;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The highway bicycles: each of the player's bicycles again, built for the highway on the vehicle body with
/// <see cref="bicycle_code1"/>, registered as the resource "HighwayVehicles/" + its name.
/// </summary>
public static class HighwayBicycles
{
    public const string ResourceFolder = "HighwayVehicles/";

    public const string Default = "Road";

    /// <summary>Each bicycle's ride on the highway, by name; the faster the bicycle, the less the air holds it.</summary>
    private static readonly Dictionary<string, HighwayTuning> _tuning = new(StringComparer.Ordinal)
    {
        ["Road"] = new(Mass: 400f, AirRes: 1.45f, FrontBrake: 30f, Handling: 20f),
        ["Mountain"] = new(Mass: 420f, AirRes: 1.75f, FrontBrake: 34f, Handling: 22f),
        ["BMX"] = new(Mass: 380f, AirRes: 1.9f, FrontBrake: 32f, Handling: 26f),
        ["City"] = new(Mass: 430f, AirRes: 1.9f, FrontBrake: 28f, Handling: 18f),
        ["Track"] = new(Mass: 390f, AirRes: 1.2f, FrontBrake: 26f, Handling: 17f),
    };

    public static IEnumerable<string> Names => PlayerBicycles.Specs.Select(s => s.Name);

    public static void Register(Engine engine)
    {
        foreach (var spec in PlayerBicycles.Specs)
        {
            var tuning = _tuning.TryGetValue(spec.Name, out var t) ? t : _tuning[Default];
            engine.Resources.Register(ResourceFolder + spec.Name, () => HighwayBicycleTemplate.Build(spec, tuning));
        }
    }
}
