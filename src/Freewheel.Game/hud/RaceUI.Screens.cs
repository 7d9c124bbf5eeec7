using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>
    /// Fades the overlay from opaque to clear at <paramref name="speed"/> alpha a second of game time. An overlay
    /// that is already showing is left as it is.
    /// </summary>
    public IEnumerator<Wait> ScreenFadeOut(float speed)
    {
        var fade = screenFade;
        if (!fade.Live() || fade.Color.A > 0f) yield break;
        fade.Color = fade.Color.WithAlpha(1f);
        while (fade.Live() && fade.Color.A > 0f)
        {
            yield return Wait.Frame;
            if (fade.Live()) fade.Color = fade.Color.WithAlpha(Math.Max(0f, fade.Color.A - (speed * Time.DeltaTime)));
        }
    }

    /// <summary>Fades the overlay from clear to opaque, then loads <paramref name="scene"/>.</summary>
    public IEnumerator<Wait> ScreenFadeIn(float speed, string scene)
    {
        var fade = screenFade;
        if (!fade.Live()) yield break;
        fade.Color = fade.Color.WithAlpha(0f);
        while (fade.Live() && fade.Color.A < 1f)
        {
            yield return Wait.Frame;
            if (fade.Live()) fade.Color = fade.Color.WithAlpha(Math.Min(1f, fade.Color.A + (speed * Time.DeltaTime)));
        }
        SceneManager.LoadScene(scene);
    }

    /// <summary>Asks race control to pause or resume.</summary>
    public void PauseResume()
    {
        if (RaceManager.instance.Live()) RaceManager.instance.PauseRace();
    }

    /// <summary>Rides the same track again: an interstitial advert, then it unpauses, fades out and loads the running scene anew.</summary>
    public void Restart()
    {
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
        LeaveFor(SceneManager.ActiveScene.Name);
    }

    /// <summary>Back to the menu: unpauses, fades out and loads the menu scene.</summary>
    public void Exit() => LeaveFor(menuScene);

    private void LeaveFor(string scene)
    {
        if (RaceManager.instance.Live() && RaceManager.instance._raceState == RaceState.Paused) PauseResume();
        // The fail panel stops game time without pausing; the fade runs on game time, so the race is let go on.
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
        if (fadeOnExit && screenFade.Live()) StartSequence(ScreenFadeIn(2f * fadeSpeed, scene));
        else SceneManager.LoadScene(scene);
    }

    /// <summary>A time trial has no countdown to show the riding controls; the race intro shows them.</summary>
    public void delayingamepad()
    {
        var race = RaceManager.instance;
        if (race.Live() && race._raceType == RaceType.TimeTrial) SetShown(GamePadUi, true);
    }

    /// <summary>The starting grid's start: race control counts down after <paramref name="time"/> seconds, seen through the first start camera.</summary>
    public void StartCountDown(float time)
    {
        var race = RaceManager.instance;
        if (race.Live()) race.StartSequence(race.Countdown(time));
        SetShown(PlayerCamera, false);
        SetShown(Camera3, true);
    }
}
