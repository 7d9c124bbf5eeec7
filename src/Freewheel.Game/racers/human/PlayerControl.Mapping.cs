/*
 * Turns one device's readings into the pedalling, brake, steering and nitro that SendInputs passes
 * to the vehicle. OnUpdate runs one of the three mappings a frame, once it has found a live
 * InputManager. Keys and pad also handle camera, pause and respawn here; the touch buttons for
 * those act through click listeners instead.
 */
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Input;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Human;

public partial class PlayerControl
{
    private void KeyboardMapping(KeyboardInput keys)
    {
        float vertical = Input.GetAxis(keys.throttleAxis);
        // One axis serves both ways: -0.4 gives no pedalling and 0.4 brake. Automatic pedalling
        // stays at 1 even then, and SendInputs drops it while the brake is above 0.
        float accel = autoAcceleration ? 1f : GameMath.Clamp01(vertical);
        SendInputs(accel, GameMath.Clamp01(-vertical), Math.Clamp(Input.GetAxis(keys.steerAxis), -1f, 1f), Input.GetKey(keys.nitroKey));

        if (Input.GetKeyDown(keys.switchCameraKey)) playerCam?.CyclePositions();
        Look(Input.GetKey(keys.lookLeftKey), Input.GetKey(keys.lookRightKey), Input.GetKey(keys.lookBackKey));
        if (Input.GetKeyDown(keys.pauseKey) && RaceManager.instance.Live()) RaceManager.instance.PauseRace();
        if (Input.GetKeyDown(keys.respawnKey)) Respawn();
    }

    private void PadMapping(XboxControllerInput pad)
    {
        int p = pad.pad;
        // The triggers offset each other: 0.8 right and 0.3 left pedal at 0.5 with no brake.
        float vertical = Input.GetGamePadAxis(p, pad.throttleAxis) - Input.GetGamePadAxis(p, pad.brakeAxis);
        float accel = autoAcceleration ? 1f : GameMath.Clamp01(vertical);
        float steer = Math.Clamp(Input.GetGamePadAxis(p, pad.steerAxis), -1f, 1f);
        SendInputs(accel, GameMath.Clamp01(-vertical), steer, Input.GetGamePadButton(p, pad.nitroButton));

        if (Input.GetGamePadButtonDown(p, pad.switchCameraButton)) playerCam?.CyclePositions();
        Look(Input.GetGamePadButton(p, pad.lookLeftButton), Input.GetGamePadButton(p, pad.lookRightButton), Input.GetGamePadButton(p, pad.lookBackButton));
        if (Input.GetGamePadButtonDown(p, pad.pauseButton) && RaceManager.instance.Live()) RaceManager.instance.PauseRace();
        if (Input.GetGamePadButtonDown(p, pad.respawnButton)) Respawn();
    }

    /// <summary>Tilt or the two steering buttons steer; the pedal button pedals unless the bicycle pedals by itself.</summary>
    private void MobileMapping(MobileInput buttons)
    {
        float steer = mobileSteerType == MobileSteerType.TiltToSteer
            ? Math.Clamp(Input.Acceleration.X, -1f, 1f)
            : buttons.steerRight is null || buttons.steerLeft is null ? 0f : buttons.steerRight.inputValue - buttons.steerLeft.inputValue;
        float accel = autoAcceleration ? 1f : buttons.accelerate?.inputValue ?? 0f;
        // The value eases down after release, so pedalling stays cut until it reaches 0.
        float brake = buttons.brake?.inputValue ?? 0f;
        SendInputs(accel, brake, steer, buttons.nitro is not null && buttons.nitro.buttonPressed);
    }

    private void Look(bool left, bool right, bool back)
    {
        if (playerCam is null) return;
        // Back beats left, and left beats right; with none held the view returns ahead.
        playerCam.look = back ? RacerLook.Back : left ? RacerLook.Left : right ? RacerLook.Right : RacerLook.Ahead;
    }
}
