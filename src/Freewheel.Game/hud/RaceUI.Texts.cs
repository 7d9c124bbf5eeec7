using Freewheel.Game.Race;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>The countdown text ("3", "2", "1", "GO!" or empty).</summary>
    public string countdownText = "";

    /// <summary>The race message on screen and its colour; its alpha fades it out.</summary>
    public string raceInfoText = "";

    public Color raceInfoColor;

    /// <summary>The word shown when the race ends.</summary>
    public string finishedText = "";

    /// <summary>The knocked-out panel's title and reason.</summary>
    public string failTitle = "";

    public string failReason = "";

    /// <summary>The reward lines.</summary>
    public string rewardCurrency = "";

    public string rewardVehicle = "";
    public string rewardTrack = "";

    /// <summary>The race state the panels were last switched for; null before the first switch.</summary>
    public RaceState? panelsShownFor;

    /// <summary>The race HUD is hidden but for the finished word.</summary>
    public bool racePanelHidden;

    /// <summary>Live standings rows shown: one per racer, none in a race of one.</summary>
    public int standingsRowsShown;

    public void SetCountDownText(string value) => countdownText = value;

    public void SetFinishedText(string word) => finishedText = word;

    public void SetFailRace(string title, string reason)
    {
        failTitle = title;
        failReason = reason;
    }

    /// <summary>Each text given fills its line; empty ones leave their line as it is.</summary>
    public void SetRewardText(string currency, string vehicleUnlock, string trackUnlock)
    {
        if (currency.Length > 0) rewardCurrency = "You won : " + currency;
        if (vehicleUnlock.Length > 0) rewardVehicle = "You Unlocked : " + vehicleUnlock;
        if (trackUnlock.Length > 0) rewardTrack = "You Unlocked : " + trackUnlock;
    }

    /// <summary>Switches the panels for the race controller's current state.</summary>
    public void UpdateUIPanels()
    {
        if (RaceManager.instance.Live()) panelsShownFor = RaceManager.instance._raceState;
    }

    public void DisableRacePanelChildren() => racePanelHidden = true;

    public void RefreshInRaceStandings()
    {
        int racers = RankManager.instance.Live() ? RankManager.instance.totalRacers : 0;
        standingsRowsShown = racers >= 2 ? racers : 0;
    }

    /// <summary>
    /// Shows a race message for <paramref name="time"/> seconds, then fades it out in half a second. While one is
    /// on screen, new ones wait and follow newest first, each for 2 seconds in white.
    /// </summary>
    public void ShowRaceInfo(string info, float time, Color c) => StartSequence(RaceInfo(info, time, c));

    private IEnumerator<Wait> RaceInfo(string info, float time, Color c)
    {
        if (raceInfoText.Length > 0)
        {
            raceInfos.Add(info);
            yield break;
        }
        raceInfoText = info;
        raceInfoColor = c.WithAlpha(1f);
        yield return Wait.Seconds(time);
        while (raceInfoColor.A > 0f)
        {
            raceInfoColor = raceInfoColor.WithAlpha(raceInfoColor.A - (2f * Time.DeltaTime));
            yield return Wait.Frame;
        }
        raceInfoText = "";
        CheckRaceInfoList();
    }

    public void CheckRaceInfoList()
    {
        if (raceInfos.Count == 0) return;
        string latest = raceInfos[^1];
        raceInfos.RemoveAt(raceInfos.Count - 1);
        ShowRaceInfo(latest, 2f, Color.White);
    }
}
