using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>Shows the panels of the race controller's current state; race control calls it at every change of state.</summary>
    public void UpdateUIPanels()
    {
        var race = RaceManager.instance;
        if (!race.Live()) return;
        var state = race._raceState;
        SetShown(startingGridPanel, state == RaceState.StartingGrid);
        SetShown(racePanel, state == RaceState.Racing);
        SetShown(pausePanel, state == RaceState.Paused);
        SetShown(failRacePanel, state == RaceState.KnockedOut);
        // The race-complete panel waits for the finish sequence.
        if (state != RaceState.Complete) SetShown(raceCompletePanel, false);
        SetShown(replayPanel, state == RaceState.Replay);
        // The winner's banner waits behind the replay; the results bring it back.
        if (state == RaceState.Replay) SetShown(YouWinRace, false);
        ShowReplayButtons();

        if (state == RaceState.Complete) BeginEndSequence();
        else if (state == RaceState.KnockedOut && failRacePanel.Live())
        {
            Invoke(nameof(GameFail), 3f);
            SetShown(GamePadUi, false);
        }
    }

    /// <summary>The finish camera and the winner's banner for three seconds, with the crowd silenced, then the results.</summary>
    private void BeginEndSequence()
    {
        StartSequence(FinishSequence());
        var crowd = crowd_sound.Live() ? crowd_sound.GetComponent<AudioSource>() : null;
        if (crowd.Live()) crowd.Mute = true;
        SetShown(Camera1, true);
        SetShown(YouWinRace, true);
        SetShown(PlayerCamera, false);
        // The scene's one pair of ears rides on the camera that is on, or the race falls silent but for the world's origin.
        HearFrom(Camera1);
    }

    private static void HearFrom(GameObject? camera)
    {
        if (camera.Live() && CameraManager.instance.Live()) CameraManager.instance.SetAudioListerParent(camera.Transform);
    }

    private IEnumerator<Wait> FinishSequence()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(3f);
        SetShown(Camera1, false);
        SetShown(PlayerCamera, true);
        HearFrom(PlayerCamera);
        SetShown(raceCompletePanel, true);
        var race = RaceManager.instance;
        if (race.Live()) SetShown(race.player, false);
    }

    /// <summary>The countdown's number or "GO!"; the start banner leaves as the first number comes.</summary>
    public void SetCountDownText(string value)
    {
        if (value.Length > 0) PlayerNotices.Tell(NoticeKind.Countdown, value);
        SetText(racingUI.countdown, value);
        if (value.Length > 0) SetShown(startimage, false);
    }

    public void SetFinishedText(string word)
    {
        PlayerNotices.Tell(NoticeKind.Finished, word);
        SetText(racingUI.finishedText, word);
    }

    /// <summary>Hides the race HUD but for the finished word (and what holds it).</summary>
    public void DisableRacePanelChildren()
    {
        var word = racingUI.finishedText;
        if (!word.Live() || !racePanel.Live()) return;
        HideAllBut(racePanel.Transform, word.Transform);
    }

    /// <summary>Hides every active object below <paramref name="parent"/> except <paramref name="keep"/> and its parents.</summary>
    private static void HideAllBut(Transform parent, Transform keep)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child == keep) continue;
            if (keep.IsChildOf(child))
            {
                HideAllBut(child, keep);
                continue;
            }
            if (child.GameObject.ActiveSelf) child.GameObject.SetActive(false);
        }
    }

    /// <summary>Four seconds after the results: the game manager's completion.</summary>
    public void GameComplete()
    {
        if (GameManager.instance.Live()) GameManager.instance.Complete();
    }

    /// <summary>Three seconds after the knocked-out panel: the game manager's fail panel, with game time stopped.</summary>
    public void GameFail()
    {
        if (GameManager.instance.Live()) GameManager.instance.Fail();
    }

    /// <summary>The knocked-out panel's title and reason.</summary>
    public void SetFailRace(string title, string reason)
    {
        if (PlayerNotices.Listening) PlayerNotices.Tell(NoticeKind.Fail, title + ": " + reason);
        SetText(failTitle, title);
        SetText(failReason, reason);
    }

    /// <summary>Each text given fills its reward line; empty ones leave their line as it is.</summary>
    public void SetRewardText(string currency, string vehicleUnlock, string trackUnlock)
    {
        if (currency.Length > 0) SetRewardLine(rewardTexts.rewardCurrency, "You won : " + currency);
        if (vehicleUnlock.Length > 0) SetRewardLine(rewardTexts.rewardVehicle, "You Unlocked : " + vehicleUnlock);
        if (trackUnlock.Length > 0) SetRewardLine(rewardTexts.rewardTrack, "You Unlocked : " + trackUnlock);
    }

    private static void SetRewardLine(Platform.UI.Typography.Text? line, string text)
    {
        PlayerNotices.Tell(NoticeKind.Reward, text);
        SetText(line, text);
    }
}
