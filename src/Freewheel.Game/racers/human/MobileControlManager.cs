using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Racers.Human;

/// <summary>
/// The touch controls of a racer bicycle: shows the touch-steering or the tilt panel as the stored
/// "MobileControlType" says, and hands its on-screen buttons to the input manager and the player's driver.
/// </summary>
public class MobileControlManager : Behaviour
{
    private static readonly Ambient<MobileControlManager?> _instance = new();

    public static MobileControlManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public PlayerControl? playerControl;
    public GameObject? touchPanel;
    public GameObject? tiltPanel;

    [NonSerialized]
    private bool _wired;

    protected override void OnCreated()
    {
        instance = this;
        if (!SettingsStore.HasKey(SettingsKeys.MobileControlType)) SettingsStore.SetString(SettingsKeys.MobileControlType, SettingsTexts.Touch);
    }

    protected override void OnStart() => Attach(FindObjectOfType<PlayerControl>());

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes the player's driver (the player's racer may appear after the manager starts) and wires the buttons once.</summary>
    public void Attach(PlayerControl? control)
    {
        if (control is null) return;
        playerControl = control;
        if (!_wired) WireButtons();
    }

    /// <summary>"Touch" shows the touch panel and steers by its buttons, "Tilt" the tilt panel; anything else changes nothing.</summary>
    public void UpdateControls(PlayerControl control)
    {
        switch (SettingsStore.GetString(SettingsKeys.MobileControlType))
        {
            case SettingsTexts.Touch:
                SetActive(touchPanel, true);
                SetActive(tiltPanel, false);
                control.mobileSteerType = MobileSteerType.TouchSteer;
                break;
            case SettingsTexts.Tilt:
                SetActive(touchPanel, false);
                SetActive(tiltPanel, true);
                control.mobileSteerType = MobileSteerType.TiltToSteer;
                break;
        }
    }

    private void WireButtons()
    {
        var inputs = InputManager.instance;
        var control = playerControl;
        if (!inputs.Live() || control is null) return;
        _wired = true;
        var slots = inputs.mobileInput;
        foreach (var button in GetComponentsInChildren<UIButton>(includeInactive: true))
        {
            switch (button.buttonAction)
            {
                case ButtonAction.Accelerate: slots.accelerate = button; break;
                case ButtonAction.Brake: slots.brake = button; break;
                case ButtonAction.Handbrake: slots.handBrake = button; break;
                case ButtonAction.SteerLeft: slots.steerLeft = button; break;
                case ButtonAction.SteerRight: slots.steerRight = button; break;
                case ButtonAction.Nitro: slots.nitro = button; break;
                case ButtonAction.Respawn:
                    button.Hold?.OnClick.AddListener(control.Respawn);
                    break;
                case ButtonAction.SwitchCamera:
                    if (control.playerCam is { } camera) button.Hold?.OnClick.AddListener(camera.CyclePositions);
                    break;
                case ButtonAction.Pause:
                    button.Hold?.OnClick.AddListener(PauseRace);
                    break;
            }
        }
    }

    private static void PauseRace()
    {
        if (RaceManager.instance.Live()) RaceManager.instance.PauseRace();
    }

    private static void SetActive(GameObject? panel, bool active)
    {
        if (panel.Live()) panel.SetActive(active);
    }
}
