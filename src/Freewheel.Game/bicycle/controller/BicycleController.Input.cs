using Freewheel.Game.Bicycle.Controls;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>Every frame: the buttons become the driving axes, a held hop button turns the chase camera to its stunt view, then the hop.</summary>
    protected override void OnUpdate()
    {
        ApplyCustomInput();
        if (mobileControls.bHop?.buttonPressed == 1 && playercam is { stuntCamera: false })
        {
            playercam.stuntCamera = true;
            playercam.stuntcamMethod();
        }
        BunnyHop();
    }

    /// <summary>
    /// Pedal and brake make the acceleration axis, right and left the steering and (five times more slowly) the lean,
    /// each smoothed on real time; the flip buttons the flip axis, which a freestyle bicycle turns in the air; sprint and hop follow their buttons, or Left Shift and Space without them. A
    /// pair of buttons that is missing leaves its axes as they are; a played-back ride takes no input.
    /// </summary>
    public void ApplyCustomInput()
    {
        if (wayPointSystem.recordingState == RecordingState.Playback) return;
        var c = mobileControls;
        if (c.forward is not null && c.backward is not null)
        {
            int a = Pressed(c.forward) + Pressed(c.backward);
            customAccelerationAxis = MobileInput(a, ref customAccelerationAxis, 1f, 1f, isRaw: false);
            rawCustomAccelerationAxis = 2f * a;
        }
        if (c.right is not null && c.left is not null)
        {
            int s = Pressed(c.right) + Pressed(c.left);
            customSteerAxis = MobileInput(s, ref customSteerAxis, 5f, 5f, isRaw: false);
            customLeanAxis = MobileInput(s, ref customLeanAxis, 1f, 1f, isRaw: false);
        }
        // The flip axis is positive for a back flip (nose up): the front flip button (+1) pitches the other way.
        if (c.FrontFlip is not null && c.BackFlip is not null) rawCAAxis_bicycleflip = -(Pressed(c.FrontFlip) + Pressed(c.BackFlip));
        sprint = c.sprint is not null ? Pressed(c.sprint) == 1 : controllable && Input.GetKey(KeyCode.LeftShift);
        if (c.bHop is not null)
        {
            int hop = Pressed(c.bHop);
            bunnyHopInputState = c.prevBHopInput == 1 && hop == 0 ? -1 : hop;
            c.prevBHopInput = hop;
        }
        else
        {
            bunnyHopInputState = !controllable ? 0 : Input.GetKey(KeyCode.Space) ? 1 : Input.GetKeyUp(KeyCode.Space) ? -1 : 0;
        }
    }

    /// <summary>Until the bicycle is controllable its buttons count as let go.</summary>
    private int Pressed(MobileButtonHandler button) => controllable ? button.buttonPressed : 0;

    /// <summary>
    /// The smoothing rule on real time (it goes on while the game is paused): the instruction, doubled, moves the axis
    /// by instruction × sensitivity per second up to ±1; without one the axis falls back by gravity per second.
    /// </summary>
    public static float MobileInput(float instruction, ref float axis, float sensitivity, float gravity, bool isRaw) =>
        Smooth(2f * instruction, ref axis, sensitivity, gravity, isRaw);

    /// <summary>The same rule fed by an engine input axis, undoubled.</summary>
    public static float CustomInput(string name, ref float axis, float sensitivity, float gravity, bool isRaw) =>
        Smooth(Input.GetAxisRaw(name), ref axis, sensitivity, gravity, isRaw);

    /// <summary>The same rule fed by a recorded instruction, undoubled.</summary>
    public static float WayPointInput(float instruction, ref float axis, float sensitivity, float gravity, bool isRaw) =>
        Smooth(instruction, ref axis, sensitivity, gravity, isRaw);

    private static float Smooth(float instruction, ref float axis, float sensitivity, float gravity, bool isRaw)
    {
        float dt = Time.UnscaledDeltaTime;
        float result;
        if (isRaw) result = instruction;
        else if (instruction != 0f) result = Math.Clamp((instruction * sensitivity * dt) + axis, -1f, 1f);
        else result = Math.Clamp(MathF.Abs(axis) - (dt * gravity), 0f, 1f) * (axis >= 0f ? 1f : -1f);
        axis = result;
        return result;
    }

    /// <summary>Presses the pedal from code (the sprint relay).</summary>
    public void sprintforward_down()
    {
        if (mobileControls.forward is not null) mobileControls.forward.buttonPressed = 1;
    }

    public void sprintforward_up()
    {
        if (mobileControls.forward is not null) mobileControls.forward.buttonPressed = 0;
    }

    /// <summary>The hop relay: the chase camera turns to its stunt view.</summary>
    public void bhopdown()
    {
        if (playercam is null) return;
        playercam.stuntCamera = true;
        playercam.stuntcamMethod();
    }
}
