using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Manager;

public partial class GameManager
{
    /// <summary>The field of view the chase camera returns to when the fuel runs out.</summary>
    public const float DefaultFieldOfView = 60f;

    /// <summary>
    /// A tenth of a second. The nearest float to 0.1 is a hair more, which a wait in game seconds would round up
    /// to a whole extra physics step each time; a hair less keeps the checks at five steps.
    /// </summary>
    private const float FuelCheckSeconds = 0.1f - 1e-5f;
    private const float ZoomStepDegrees = 5f;

    /// <summary>The player's nitro effect is the bicycle's second child.</summary>
    private const int NitroEffectChild = 1;

    /// <summary>Nitro pressed: the fuel starts burning, the chase camera widens its view, the flame and the sound come on.</summary>
    public void NitroBoosterDown(float maxfieldofview)
    {
        Log.Info("nitrodown....");
        StartSequence(BurnFuel(maxfieldofview));
        if (ChaseCameraInUse() is { } camera) StartSequence(ZoomOut(camera, maxfieldofview));
        SetNitroEffect(true);
        if (nitro_sound is { IsPlaying: false }) nitro_sound.Play();
    }

    /// <summary>Nitro let go or spent: the view narrows, the flame and sound stop, and sprint and pedal are let go.</summary>
    public void NitroBoosterUp(float minfieldofview)
    {
        Log.Info("nitroup....");
        if (ChaseCameraInUse() is { } camera) StartSequence(ZoomIn(camera, minfieldofview));
        SetNitroEffect(false);
        var buttons = PlayerBicycle()?.mobileControls;
        if (buttons?.sprint is not null) buttons.sprint.buttonPressed = 0;
        if (buttons?.forward is not null) buttons.forward.buttonPressed = 0;
        nitro_sound?.Stop();
    }

    /// <summary>A nitro pickup fills the tank and brings the button back.</summary>
    public void resetNitro()
    {
        nitro_button?.SetActive(true);
        Nitro_value = FullNitro;
        ShowFuel();
    }

    /// <summary>
    /// Every 0.1 s while sprint is held, <see cref="nitrouse"/> burns. With the defaults the tank reads 0 after 6.0 s,
    /// -5 at 6.1 s, and is found spent at 6.2 s: the boost ends, the view goes back to 60 degrees and the button hides.
    /// </summary>
    private IEnumerator<Wait> BurnFuel(float endFieldOfView)
    {
        while (true)
        {
            yield return Wait.Seconds(FuelCheckSeconds);
            if (Nitro_value >= 0f && PlayerBicycle()?.mobileControls.sprint is { buttonPressed: not 0 })
            {
                Nitro_value -= nitrouse;
                ShowFuel();
                Log.Info("nitrodecremet02...........");
                continue;
            }
            if (Nitro_value <= 0f)
            {
                sprintup();
                NitroBoosterUp(DefaultFieldOfView);
                nitro_button?.SetActive(false);
            }
            NitroBoosterUp(endFieldOfView);
            yield break;
        }
    }

    /// <summary>Widens the view 5 degrees a frame until it reaches <paramref name="target"/> (it may pass it by up to 5).</summary>
    private static IEnumerator<Wait> ZoomOut(Camera camera, float target)
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!camera.Live() || camera.FieldOfView >= target) yield break;
            camera.FieldOfView += ZoomStepDegrees;
        }
    }

    private static IEnumerator<Wait> ZoomIn(Camera camera, float target)
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!camera.Live() || camera.FieldOfView <= target) yield break;
            camera.FieldOfView -= ZoomStepDegrees;
        }
    }

    private Camera? ChaseCameraInUse() => myPCamera.Live() && myPCamera.ActiveInHierarchy ? myPCamera.GetComponent<Camera>() : null;

    private void SetNitroEffect(bool on)
    {
        if (!MyPlayer.Live()) return;
        if (MyPlayer.Transform.ChildCount <= NitroEffectChild)
        {
            WarnOnce(ref _warnedNoNitroEffect, $"The player '{MyPlayer.Name}' has no nitro effect at child {NitroEffectChild}.");
            return;
        }
        MyPlayer.Transform.GetChild(NitroEffectChild).GameObject.SetActive(on);
    }

    [NonSerialized]
    private bool _warnedNoNitroEffect;

    private void ShowFuel()
    {
        if (nitrobtnimage is not null) nitrobtnimage.FillAmount = Nitro_value / FullNitro;
    }
}
