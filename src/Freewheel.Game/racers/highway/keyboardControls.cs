using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The rider's hands on the highway, every frame after <see cref="bicycle_code1"/> has read the touch controls'
/// axes: the riding buttons push those axes; pedalling on the axis stays below the sprint (the axis over 1.112)
/// unless the sprint button or key 2 is held, while braking keeps its full strength; F and V shift the weight
/// forward and back, E and Q to the sides, X (or the rear-brake button, or the pad's left shoulder) holds the rear
/// brake, R sets the bicycle upright (with Right Shift at the start), B asks to reverse, L flashes the high beams.
/// When the vehicle is steered by tilting (the saved controller type), the tilt steers instead of the steering
/// buttons and keys, which are hidden, and E and Q tip the device rather than shift the weight.
/// While the vehicle has no control nothing is passed on.
/// </summary>
[ExecutionOrder(10)]
public class keyboardControls : Behaviour
{
    /// <summary>The axis is divided by this, so a full push pedals just short of the sprint.</summary>
    public const float SprintMargin = 1.112f;

    public controlHub? hub;
    public bicycle_code1? bicycle;
    public VehicleController? vehicle;
    public HighwayRidingButtons? buttons;

    protected override void OnEnabled() => Vrel_PlayerHandler.OnPlayerSpawned += Spawned;

    protected override void OnDisabled() => Vrel_PlayerHandler.OnPlayerSpawned -= Spawned;

    /// <summary>The hands take the bicycle put on the road: its vehicle (control, steering method, lights) and its rear brake.</summary>
    private void Spawned(Vrel_PlayerHandler scorer)
    {
        vehicle = scorer.GetComponentInParent<VehicleController>();
        bicycle = scorer.GetComponentInParent<bicycle_code1>();
    }

    protected override void OnUpdate()
    {
        var h = hub;
        if (h is null) return;
        var b = buttons;
        bool control = vehicle is null || vehicle.CanControl;
        bool tilt = vehicle is { Steering: VehicleSteering.Tilt };
        b?.ShowSteering(!tilt);
        int pedal = HighwayRidingButtons.Held(b?.pedal) + HighwayRidingButtons.Held(b?.brake);
        int steer = HighwayRidingButtons.Held(b?.right) + HighwayRidingButtons.Held(b?.left);
        TouchInput.SetAxis("Vertical", control ? pedal : 0f);
        TouchInput.SetAxis("Horizontal", control && !tilt ? steer : 0f);
        if (!control)
        {
            LetGo(h);
            return;
        }
        bool sprint = TouchInput.GetKey(KeyCode.Alpha2) || HighwayRidingButtons.Held(b?.sprint) > 0;
        float axis = TouchInput.GetAxis("Vertical");
        h.Vertical = sprint ? 1f : axis < 0f ? axis : axis / SprintMargin;
        h.Horizontal = tilt ? Math.Clamp(TouchInput.Acceleration.X, -1f, 1f) : TouchInput.GetAxis("Horizontal");
        h.VerticalMassShift = Shift(h.VerticalMassShift, KeyCode.F, KeyCode.V);
        h.HorizontalMassShift = tilt ? 0f : Shift(h.HorizontalMassShift, KeyCode.E, KeyCode.Q);
        if (bicycle is not null)
        {
            bicycle.isbreakpressed = TouchInput.GetKey(KeyCode.X) || HighwayRidingButtons.Held(b?.rearBrake) != 0
                || Input.GetGamePadButton(0, GamePadButton.LeftShoulder);
        }
        h.restartBike = TouchInput.GetKey(KeyCode.R);
        h.fullRestartBike = TouchInput.GetKey(KeyCode.RightShift);
        if (TouchInput.GetKeyDown(KeyCode.B)) h.reverse = true;
        if (vehicle is not null)
        {
            vehicle.lights.highBeamHeadLightsOn = TouchInput.GetKey(KeyCode.L);
            vehicle.SetInputs(MathF.Max(0f, h.Vertical), MathF.Max(0f, -h.Vertical), h.Horizontal);
        }
    }

    /// <summary>0.1 a frame towards +1 or -1 while a key is held, 0 when neither is.</summary>
    private static float Shift(float value, KeyCode up, KeyCode down)
    {
        bool more = TouchInput.GetKey(up), less = TouchInput.GetKey(down);
        if (more == less) return more ? value : 0f;
        return Math.Clamp(value + (more ? 0.1f : -0.1f), -1f, 1f);
    }

    private void LetGo(controlHub h)
    {
        h.Vertical = h.Horizontal = 0f;
        h.VerticalMassShift = h.HorizontalMassShift = 0f;
        h.restartBike = h.fullRestartBike = false;
        if (bicycle is not null) bicycle.isbreakpressed = false;
        if (vehicle is not null) vehicle.lights.highBeamHeadLightsOn = false;
    }
}
