using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Racers.Human;

/// <summary>
/// The player's hands on a racer bicycle: every frame the keyboard, the game pad or the touch controls become
/// its pedalling, brake, steering and nitro. Keys and buttons also switch the race camera's view, look aside,
/// pause the race and ask to be put back on the route.
/// </summary>
public partial class PlayerControl : Behaviour, IHumanDriver
{
    public InputTypes inputType = InputTypes.Desktop;
    public Motorbike_Controller? bike_controller;
    public InputController inputController = InputController.Keyboard;

    /// <summary>Each physics step, switch to whichever device the player touched last.</summary>
    public bool autoDetect = true;

    public MobileSteerType mobileSteerType = MobileSteerType.TouchSteer;

    /// <summary>The bicycle pedals by itself (the stored "AutoAcceleration" setting).</summary>
    public bool autoAcceleration;

    public RacerCamera? playerCam;

    /// <summary>What is ridden: the racer controller, or another vehicle on the racer's object.</summary>
    public IRacerVehicle? vehicle;

    protected override void OnCreated()
    {
        bike_controller = GetComponent<Motorbike_Controller>();
        vehicle = (IRacerVehicle?)bike_controller ?? GetComponent<IRacerVehicle>();
    }

    protected override void OnStart()
    {
        if (!InputManager.instance.Live())
        {
            Log.Error("There is no InputManager in the scene, so the player's bicycle cannot be ridden; add one.");
            Enabled = false;
            return;
        }
        playerCam = FindObjectOfType<RacerCamera>();
        if (playerCam is not null) playerCam.Follow(GameObject);
        autoAcceleration = SettingsTexts.IsTrue(SettingsStore.GetString(SettingsKeys.AutoAcceleration));
        var touch = MobileControlManager.instance;
        if (touch.Live() && inputType != InputTypes.Desktop)
        {
            touch.Attach(this);
            touch.UpdateControls(this);
        }
    }

    protected override void OnUpdate()
    {
        var inputs = InputManager.instance;
        if (!inputs.Live()) return;
        if (inputType == InputTypes.Desktop)
        {
            if (inputController == InputController.Keyboard) KeyboardMapping(inputs.keyboardInput);
            else PadMapping(inputs.xboxControllerInput);
        }
        else
        {
            MobileMapping(inputs.mobileInput);
        }
    }

    protected override void OnFixedStep()
    {
        if (!autoDetect || inputType != InputTypes.Desktop) return;
        if (inputController == InputController.Keyboard && Input.AnyGamePadActivity)
        {
            inputController = InputController.XboxController;
            Log.Info("Switched to Controller input");
        }
        else if (inputController == InputController.XboxController && Input.AnyKey)
        {
            inputController = InputController.Keyboard;
            Log.Info("Switched to Keyboard input");
        }
    }

    /// <summary>Pedalling gives way to the brake. (A bicycle has no handbrake, so the pad's and the screen's handbrake do nothing.)</summary>
    public void SendInputs(float accel, float brake, float steer, bool nitro)
    {
        if (vehicle is null) return;
        vehicle.Drive(brake > 0f ? 0f : accel, brake, steer);
        vehicle.Sprint = nitro;
    }

    /// <summary>Asks race control to put the racer back on the last path node it passed.</summary>
    public void Respawn()
    {
        var race = RaceManager.instance;
        var stats = GetComponent<Statistics>();
        if (race.Live() && stats.Live()) race.RespawnRacer(GameObject, stats.lastPassedNode, OpponentControl.RespawnGhostSeconds);
    }
}
