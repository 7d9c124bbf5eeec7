using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>What falls from the sky over a highway scene.</summary>
internal enum Weather
{
    Clear,
    Rain,
}

/// <summary>What lines the road of a highway scene.</summary>
internal enum Roadside
{
    /// <summary>Runways and hangars on open grass.</summary>
    Airport,

    /// <summary>A promenade by the sea on one side, a lit town on the other.</summary>
    Seafront,

    /// <summary>Towers, shop fronts and neon on both sides.</summary>
    Downtown,
}

/// <summary>
/// How one highway scene looks: its light and sky, its fog, its road surface (a wet road is dark and glossy), what
/// lines the road, whether the street lamps are lit and what the weather does.
/// </summary>
internal sealed record HighwayLook(
    string SceneName,
    Vrel_GamePlayHandler.DayOrNight Time,
    Roadside Roadside,
    Weather Weather,
    Color Sky,
    Color Horizon,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color Sun,
    float SunElevation,
    float SunAzimuth,
    Color Ambient,
    Color Asphalt,
    float AsphaltGloss,
    Color Ground,
    bool LampsLit);
