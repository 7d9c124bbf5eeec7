using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Vehicles;

/// <summary>How the rider steers a vehicle: with the steering buttons and keys, or by tilting the device.</summary>
public enum VehicleSteering
{
    Keypad = 0,
    Tilt = 1,
}

/// <summary>
/// A vehicle on the rigid body of its object: the rider's throttle, brake and steering as the vehicle takes them,
/// whether it takes them at all (<see cref="CanControl"/>), its speed, its engine and engine sound
/// (<see cref="VehicleEngine"/>) and its head lights (<see cref="VehicleLights"/>). It moves nothing itself: the
/// scripts on the vehicle turn its inputs into wheel torques and forces, and read them back from here, so any
/// body with wheels of its own can be ridden as a vehicle.
/// </summary>
public sealed class VehicleController : Behaviour
{
    /// <summary>Metres per second to the kilometres per hour <see cref="Speed"/> is given in.</summary>
    public const float KilometresPerHour = 3.6f;

    /// <summary>The saved setting of <see cref="Steering"/>: 0 the keypad, 1 tilting.</summary>
    public const string ControllerTypeKey = "ControllerType";

    [NonSerialized]
    private Rigidbody? _body;

    [NonSerialized]
    private bool _reportedNoBody;

    /// <summary>The engine: running or not, its revolutions and its sound.</summary>
    public VehicleEngine engine = new();

    /// <summary>The low-beam and high-beam head lights.</summary>
    public VehicleLights lights = new();

    /// <summary>How the rider steers, from the saved setting (<see cref="ReadControllerType"/>).</summary>
    public VehicleSteering Steering { get; private set; }

    /// <summary>Whether the vehicle takes its rider's inputs; while false they read as nothing.</summary>
    public bool CanControl { get; private set; } = true;

    /// <summary>0..1, the pedal or the accelerator.</summary>
    public float ThrottleInput { get; private set; }

    /// <summary>0..1.</summary>
    public float BrakeInput { get; private set; }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float SteerInput { get; private set; }

    /// <summary>The body's speed, km/h, whichever way it moves.</summary>
    public float Speed => Body is { } body ? body.Velocity.Length() * KilometresPerHour : 0f;

    /// <summary>The rigid body on the vehicle's object; null (and logged once) without one.</summary>
    public Rigidbody? Body
    {
        get
        {
            if (_body is not null) return _body;
            _body = GetComponent<Rigidbody>();
            if (_body is null && !_reportedNoBody)
            {
                _reportedNoBody = true;
                Log.Warning($"The vehicle '{Name}' has no rigid body on its object: it has no speed.");
            }
            return _body;
        }
    }

    /// <summary>Gives control to the rider or takes it away; without it the inputs are let go at once.</summary>
    public void SetCanControl(bool state)
    {
        CanControl = state;
        if (!state) SetInputs(0f, 0f, 0f);
    }

    /// <summary>The rider's inputs this frame, clamped to their ranges; ignored while the vehicle is not controllable.</summary>
    public void SetInputs(float throttle, float brake, float steer)
    {
        if (!CanControl)
        {
            ThrottleInput = BrakeInput = SteerInput = 0f;
            return;
        }
        ThrottleInput = Clamp(throttle, 0f, 1f);
        BrakeInput = Clamp(brake, 0f, 1f);
        SteerInput = Clamp(steer, -1f, 1f);
    }

    /// <summary>
    /// Takes the steering method from the saved "ControllerType" (0 the keypad, 1 tilting); a missing value is the
    /// keypad, any other is logged and read as the keypad.
    /// </summary>
    public void ReadControllerType()
    {
        int stored = SettingsStore.GetInt(ControllerTypeKey, 0);
        if (stored is not (0 or 1)) Log.Warning($"The saved controller type {stored} is neither 0 (keypad) nor 1 (tilt); the vehicle steers by the keypad.");
        Steering = stored == 1 ? VehicleSteering.Tilt : VehicleSteering.Keypad;
    }

    public void StartEngine() => engine.Start();

    /// <summary>Marks the engine as not running; it falls silent.</summary>
    public void KillEngine() => engine.Kill();

    /// <summary>The vehicle a collider belongs to (the collider's object or one above it), or null.</summary>
    public static VehicleController? Of(Collider? collider) => collider is null ? null : collider.GameObject.GetComponentInParent<VehicleController>();

    protected override void OnStart()
    {
        ReadControllerType();
        engine.Prepare(GameObject);
        lights.Apply();
    }

    protected override void OnUpdate()
    {
        engine.Update(Speed, ThrottleInput);
        lights.Apply();
    }

    private static float Clamp(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : 0f;
}
