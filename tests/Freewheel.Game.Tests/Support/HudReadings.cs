using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Tests.Support;

/// <summary>What the race screen shows, read from its widgets as a player would see them.</summary>
internal static class HudReadings
{
    public static string CountdownText(this RaceUI ui) => ui.racingUI.countdown!.Content;

    public static string RaceInfoText(this RaceUI ui) => ui.racingUI.raceInfo!.Content;

    public static Color RaceInfoColor(this RaceUI ui) => ui.racingUI.raceInfo!.Color;

    public static string FinishedText(this RaceUI ui) => ui.racingUI.finishedText!.Content;

    public static string FailTitleText(this RaceUI ui) => ui.failTitle!.Content;

    public static string FailReasonText(this RaceUI ui) => ui.failReason!.Content;

    public static string RewardCurrency(this RaceUI ui) => ui.rewardTexts.rewardCurrency!.Content;

    public static string RewardVehicle(this RaceUI ui) => ui.rewardTexts.rewardVehicle!.Content;

    public static string RewardTrack(this RaceUI ui) => ui.rewardTexts.rewardTrack!.Content;

    /// <summary>The race state whose panels are on screen; the complete state shows the finish banner first.</summary>
    public static RaceState? ShownState(this RaceUI ui)
    {
        if (ui.pausePanel!.ActiveSelf) return RaceState.Paused;
        if (ui.failRacePanel!.ActiveSelf) return RaceState.KnockedOut;
        if (ui.replayPanel!.ActiveSelf) return RaceState.Replay;
        if (ui.startingGridPanel!.ActiveSelf) return RaceState.StartingGrid;
        if (ui.racePanel!.ActiveSelf) return RaceState.Racing;
        if (ui.YouWinRace!.ActiveSelf || ui.raceCompletePanel!.ActiveSelf) return RaceState.Complete;
        return null;
    }

    /// <summary>Every part of the race HUD is hidden but the one holding the finished word.</summary>
    public static bool RacePanelHiddenButFinishedWord(this RaceUI ui)
    {
        var panel = ui.racePanel!.Transform;
        var word = ui.racingUI.finishedText!.Transform;
        for (int i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.GameObject.ActiveSelf != word.IsChildOf(child)) return false;
        }
        return true;
    }

    public static int StandingsRowsShown(this RaceUI ui) =>
        ui.racingUI.inRaceStandings.Count(row => row.position!.Transform.Parent!.GameObject.ActiveSelf);
}
