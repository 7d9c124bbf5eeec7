/*
 * Holds the fixed settings of the highway scenes, which HighwayScene.Build and HighwayMaterials
 * turn into light, fog, materials and weather. Static fields are set in the order they are
 * written, so All must stay below the looks it lists, or it would hold nulls.
 */
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>The three highway scenes: a bright noon past an airport, a night along a seafront, a downpour downtown.</summary>
internal static class HighwayLooks
{
    /// <summary>
    /// Time set to Day is what gives the sun its lens flare. Ground has the same numbers as Grass
    /// in AirportScenery, which doesn't read them from here.
    /// </summary>
    public static readonly HighwayLook Airport = new(
        "Airport", Vrel_GamePlayHandler.DayOrNight.Day, Roadside.Airport, Weather.Clear,
        Sky: new Color(0.24f, 0.47f, 0.86f), Horizon: new Color(0.7f, 0.82f, 0.95f), Fog: new Color(0.72f, 0.8f, 0.9f), FogStart: 160f, FogEnd: 480f,
        Sun: new Color(1f, 0.96f, 0.88f), SunElevation: 52f, SunAzimuth: 150f, Ambient: new Color(0.42f, 0.46f, 0.52f),
        Asphalt: new Color(0.3f, 0.3f, 0.31f), AsphaltGloss: 0.15f, Ground: new Color(0.36f, 0.56f, 0.24f), LampsLit: false);

    /// <summary>
    /// Night makes the building fronts unlit, so their windows show at full brightness. The dim,
    /// bluish Sun is still the scene's directional light.
    /// </summary>
    public static readonly HighwayLook SaintMarines = new(
        "SaintMarines", Vrel_GamePlayHandler.DayOrNight.Night, Roadside.Seafront, Weather.Clear,
        Sky: new Color(0.01f, 0.02f, 0.06f), Horizon: new Color(0.05f, 0.08f, 0.17f), Fog: new Color(0.03f, 0.05f, 0.11f), FogStart: 60f, FogEnd: 330f,
        Sun: new Color(0.22f, 0.27f, 0.42f), SunElevation: 38f, SunAzimuth: 250f, Ambient: new Color(0.1f, 0.11f, 0.18f),
        Asphalt: new Color(0.2f, 0.2f, 0.22f), AsphaltGloss: 0.3f, Ground: new Color(0.12f, 0.15f, 0.12f), LampsLit: true);

    /// <summary>
    /// Rain starts the falling rain and makes ground, scenery and traffic paint glossier. FogEnd
    /// also sets the camera's far plane, here 250 + 40 = 290.
    /// </summary>
    public static readonly HighwayLook TaipeiShowers = new(
        "TaipeiShowers", Vrel_GamePlayHandler.DayOrNight.Rainy, Roadside.Downtown, Weather.Rain,
        Sky: new Color(0.36f, 0.39f, 0.44f), Horizon: new Color(0.5f, 0.53f, 0.57f), Fog: new Color(0.46f, 0.49f, 0.53f), FogStart: 30f, FogEnd: 250f,
        Sun: new Color(0.5f, 0.52f, 0.56f), SunElevation: 64f, SunAzimuth: 200f, Ambient: new Color(0.36f, 0.38f, 0.42f),
        Asphalt: new Color(0.12f, 0.12f, 0.13f), AsphaltGloss: 0.9f, Ground: new Color(0.25f, 0.3f, 0.24f), LampsLit: true);

    /// <summary>The scenes in the order the game lists them: scene 1, 2 and 3 of the highway.</summary>
    public static readonly IReadOnlyList<HighwayLook> All = [Airport, SaintMarines, TaipeiShowers];
}
