using System.Globalization;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>
    /// The start: the race state becomes Racing, then after <paramref name="delay"/> seconds the numbers from
    /// <see cref="countdownFrom"/> down to 1 show a tick every 2 seconds (the first after <see cref="countdownTimer"/>),
    /// and "GO!" releases the racers. A time trial has no countdown: it starts at its start line.
    /// </summary>
    public IEnumerator<Wait> Countdown(float delay)
    {
        if (_raceType == RaceType.TimeTrial) yield break;

        SwitchRaceState(RaceState.Racing);
        if (CameraManager.instance.Live()) CameraManager.instance.ActivatePlayerCamera();
        if (SoundManager.instance.Live() && SoundManager.instance.musicStart == MusicStart.BeforeCountdown) SoundManager.instance.StartMusic();
        yield return Wait.Seconds(delay);

        startCountdown = true;
        currentCountdownTime = countdownFrom + 1;
        while (true)
        {
            countdownTimer -= Time.DeltaTime;
            if (currentCountdownTime < 1) break;
            if (countdownTimer < 0.01f) CountdownTick();
            yield return Wait.Frame;
        }

        GiveStartSignal();
        yield return Wait.Seconds(1f);
        SetCountDownText("");
    }

    private void CountdownTick()
    {
        int before = currentCountdownTime;
        currentCountdownTime -= 1;
        countdownTimer = 2.0f;
        // The intro cameras step from the third to the first while the numbers 3 and 2 go by; a shorter
        // countdown never showed those numbers and keeps the camera it has.
        if (before <= countdownFrom)
        {
            var ui = RaceUI.instance;
            if (before == 3) SwitchIntroCamera(ui?.Camera3, ui?.Camera2);
            else if (before == 2) SwitchIntroCamera(ui?.Camera2, ui?.Camera1);
        }
        if (currentCountdownTime >= 1)
        {
            SetCountDownText(currentCountdownTime.ToString(CultureInfo.InvariantCulture));
            if (SoundManager.instance.Live()) SoundManager.instance.PlayDefaultSound(SoundManager.instance.defaultSounds.countdownSound);
        }
    }

    private void GiveStartSignal()
    {
        startCountdown = false;
        SetCountDownText("GO!");
        var ui = RaceUI.instance;
        if (ui.Live())
        {
            // All three, so an intro camera a short countdown never stepped past does not stay on.
            SetActive(ui.Camera1, false);
            SetActive(ui.Camera2, false);
            SetActive(ui.Camera3, false);
            SetActive(ui.PlayerCamera, true);
        }
        ReleasePlayerBicycle();
        if (SoundManager.instance.Live()) SoundManager.instance.PlayDefaultSound(SoundManager.instance.defaultSounds.startRaceSound);
        StartRace();
    }

    private static void SwitchIntroCamera(GameObject? from, GameObject? to)
    {
        SetActive(from, false);
        SetActive(to, true);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go.Live()) go.SetActive(active);
    }

    private static void SetCountDownText(string text)
    {
        if (RaceUI.instance.Live()) RaceUI.instance.SetCountDownText(text);
    }
}
