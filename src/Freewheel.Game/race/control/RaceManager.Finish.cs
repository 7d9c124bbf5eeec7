using System.Globalization;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Replay;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>The player finished in place <paramref name="rank"/>: rewards now, results three seconds later.</summary>
    public void EndRace(int rank)
    {
        StartSequence(EndSequence(rank));
        raceCompleted = true;
        CalculateRaceRewards(rank);
        StopReplayRecording();
    }

    private void StopReplayRecording() => GetComponent<ReplayManager>()?.StopRecording();

    /// <summary>
    /// The replay starts by itself after the finish, behind the end panels: the screen fades in from black, the
    /// cinematic camera follows the player and nobody rides. Nothing happens without a recorded frame.
    /// </summary>
    public void AutoStartReplay()
    {
        var replay = GetComponent<ReplayManager>();
        if (replay is null || !replay.CanView) return;
        var ui = RaceUI.instance;
        if (ui.Live()) ui.StartSequence(ui.ScreenFadeOut(0.5f));
        _raceState = RaceState.Replay;
        if (CameraManager.instance.Live()) CameraManager.instance.ActivateCinematicCamera();
        replay.DisableInputs();
        replay.BeginPlayback();
    }

    private IEnumerator<Wait> EndSequence(int rank)
    {
        yield return Wait.Frame;
        if (RaceUI.instance.Live())
        {
            RaceUI.instance.DisableRacePanelChildren();
            RaceUI.instance.SetFinishedText("RACE COMPLETED");
        }
        yield return Wait.Seconds(3f);
        if (autoStartReplay) AutoStartReplay();
        SwitchRaceState(rank <= 1 ? RaceState.Complete : RaceState.KnockedOut);
        RaceAnalytics.SendRaceComplete(_raceType);
    }

    /// <summary>Pays the reward entry of place <paramref name="pos"/>: coins, and unlocks the player does not have yet.</summary>
    public void CalculateRaceRewards(int pos)
    {
        // Places count from 1, the list from 0: with three entries, place 3 reads index 2 and
        // place 4 gets nothing, without a warning.
        if (pos < 1 || raceRewards.Count < pos)
        {
            if (pos < 1) Log.Warning($"No reward for place {pos}: places count from 1.");
            return;
        }
        var reward = raceRewards[pos - 1];
        if (reward is null) return;
        var ui = RaceUI.instance;

        // An amount of zero or less is neither paid nor shown.
        if (reward.currency >= 1)
        {
            PlayerData.AddCurrency(reward.currency);
            if (ui.Live()) ui.SetRewardText(NumberFormat.N0(reward.currency), "", "");
            Log.Info("Reward Currency : " + reward.currency.ToString(CultureInfo.InvariantCulture));
        }
        if (!string.IsNullOrEmpty(reward.vehicleUnlock) && !SettingsStore.HasKey(reward.vehicleUnlock))
        {
            PlayerData.Unlock(reward.vehicleUnlock);
            if (ui.Live()) ui.SetRewardText("", reward.vehicleUnlock, "");
            Log.Info("Reward Vehicle : " + reward.vehicleUnlock);
        }
        if (!string.IsNullOrEmpty(reward.trackUnlock) && !SettingsStore.HasKey(reward.trackUnlock))
        {
            PlayerData.Unlock(reward.trackUnlock);
            if (ui.Live()) ui.SetRewardText("", "", reward.trackUnlock);
            Log.Info("Reward Track : " + reward.trackUnlock);
        }
    }
}
