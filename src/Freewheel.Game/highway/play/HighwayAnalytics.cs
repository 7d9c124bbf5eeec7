using Freewheel.Game.Services;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The analytics of a highway run: a progression event and a named event when the run starts and when it ends,
/// named after the rule set and the scene ("SP_OneWay_Airport_Started"). Snowy scenes report nothing.
/// </summary>
public static class HighwayAnalytics
{
    /// <summary>The rule set as the analytics name it: the bomb mode is "BombMode".</summary>
    public static string? ModeName(Vrel_GamePlayHandler.Mode mode) => mode switch
    {
        Vrel_GamePlayHandler.Mode.OneWay => "OneWay",
        Vrel_GamePlayHandler.Mode.TwoWay => "TwoWay",
        Vrel_GamePlayHandler.Mode.TimeAttack => "TimeAttack",
        Vrel_GamePlayHandler.Mode.Bomb => "BombMode",
        _ => null,
    };

    /// <summary>The scene as the analytics name it, or null for a scene that reports nothing.</summary>
    public static string? SceneName(Vrel_GamePlayHandler.DayOrNight scene) => scene switch
    {
        Vrel_GamePlayHandler.DayOrNight.Day => "Airport",
        Vrel_GamePlayHandler.DayOrNight.Night => "SaintMarines",
        Vrel_GamePlayHandler.DayOrNight.Rainy => "TaipeiShowers",
        _ => null,
    };

    /// <summary>The progression text and the event name of a run's start (or end), or null when the run reports none.</summary>
    public static (string Progression, string Event)? Texts(Vrel_GamePlayHandler.Mode mode, Vrel_GamePlayHandler.DayOrNight scene, bool end)
    {
        if (ModeName(mode) is not { } m || SceneName(scene) is not { } s) return null;
        string stage = end ? "Completed" : "Started";
        return ($"Mode SinglePlayer(Vrel) RaceType {m} Track {s} {stage}", $"SP_{m}_{s}_{stage}");
    }

    public static void Send(Vrel_GamePlayHandler.Mode mode, Vrel_GamePlayHandler.DayOrNight scene, bool end)
    {
        if (Texts(mode, scene, end) is not { } texts) return;
        Analytics.ProgressionEvent(end ? ProgressionStatus.Complete : ProgressionStatus.Start, texts.Progression);
        Analytics.NamedEvent(texts.Event);
    }
}
