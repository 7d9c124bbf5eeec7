using Freewheel.Game.Race.Cameras;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Manager;

public partial class GameManager
{
    /// <summary>Presses the bicycle's brake from code, exactly as the player's finger does.</summary>
    public void isbreakpressDown()
    {
        if (PlayerBicycle()?.mobileControls.backward is { } brake) brake.Hold();
        if (MyPlayer.Live() && MyPlayer.GetComponent<bicycle_code>() is { } code) code.isbreakpressed = true;
    }

    /// <summary>Finds the player again and lets go of a brake that code pressed (the player's own press stays).</summary>
    public void isbreakpressUp()
    {
        MyPlayer = GameObject.FindWithTag(Tags.Player);
        if (!MyPlayer.Live() || MyPlayer.GetComponent<bicycle_code>() is not { } code) return;
        if (code.isbreakpressed && PlayerBicycle()?.mobileControls.backward is { } brake) brake.LetGo();
        code.isbreakpressed = false;
    }

    /// <summary>Toggles between the chase camera and the first-person camera; the first press goes to first person.</summary>
    public void Camera_Switch()
    {
        backcamera = !backcamera;
        myPCamera?.SetActive(backcamera);
        fpscamera?.SetActive(!backcamera);
        // The ears go with the eyes, or a hidden camera would take the only listener away with it.
        var shown = backcamera ? myPCamera : fpscamera;
        if (CameraManager.instance.Live() && shown.Live()) CameraManager.instance.SetAudioListerParent(shown.Transform);
    }

    /// <summary>The hop button's relay: the chase camera turns to its stunt view.</summary>
    public void bnhopcaller() => PlayerBicycle()?.bhopdown();

    /// <summary>Presses and lets go of the pedal from code.</summary>
    public void sprintdown() => PlayerBicycle()?.sprintforward_down();

    public void sprintup() => PlayerBicycle()?.sprintforward_up();
}
