using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Reports;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// A racer's crash and comeback. A knock on a wall or another racer closing at <see cref="crashImpact"/> m/s or more
/// along the contact, while the racer races, brings it down: the rider braces for a moment and is then thrown off as a
/// ragdoll at the speed the bicycle had (the rider script sees <see cref="crashed"/>), the bicycle brakes to a halt
/// and falls on its side, and after <see cref="comebackSeconds"/> race control puts it back on its last path node with
/// the rider on it again. It is also what the rider and the crank read of the racer: its crash, reverse and speed,
/// and its steering and pedalling as the rider's inputs.
/// </summary>
[ExecutionOrder(10)]
public class RacerCrash : Behaviour, IRiddenBicycle, IRiderInputs
{
    public Motorbike_Controller? bicycle;
    public BikerLogic? rider;

    /// <summary>Closing speed along a contact's normal, m/s, that brings the racer down.</summary>
    public float crashImpact = 8f;

    /// <summary>How long the rider braces before the bicycle goes down, and how long it lies there.</summary>
    public float braceSeconds = 0.12f;

    public float comebackSeconds = 3.5f;

    /// <summary>The fallen bicycle's roll, degrees, reached in <see cref="fallSeconds"/>.</summary>
    public float fallAngle = 76f;

    public float fallSeconds = 0.5f;

    public bool crashed { get; set; }

    public bool restartBike { get; private set; }

    public bool isReverseOn => bicycle is { reversing: true };

    public float bikeSpeed => _body is null ? 0f : GameMath.RoundHalfEven(_body.Velocity.Length() * 36f) / 10f;

    public Vector3 ThrowVelocity { get; private set; }

    public float Horizontal => bicycle?.steerInput ?? 0f;

    public float Vertical => bicycle is null ? 0f : bicycle.motorInput - bicycle.brakeInput;

    public float HorizontalMassShift => 0f;

    public float VerticalMassShift => 0f;

    /// <summary>Between the knock and the comeback.</summary>
    public bool Down { get; private set; }

    [NonSerialized] private Rigidbody? _body;
    [NonSerialized] private Vector3 _lastVelocity;
    [NonSerialized] private bool _wasControllable;
    [NonSerialized] private float _fallen;
    [NonSerialized] private float _fallSide = 1f;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        bicycle ??= GetComponent<Motorbike_Controller>();
    }

    protected override void OnFixedStep()
    {
        if (_body is null) return;
        if (!Down)
        {
            _lastVelocity = _body.Velocity;
            return;
        }
        // Down: both wheels locked, the drawn bicycle falls over on the side it leaned to.
        if (bicycle?.rearWheelCollider is { } rear) rear.BrakeTorque = 2000f;
        if (bicycle?.frontWheelCollider is { } front) front.BrakeTorque = 2000f;
        _fallen = MathF.Min(1f, _fallen + (Time.DeltaTime / fallSeconds));
        if (bicycle?.chassis is { } chassis)
        {
            var c = chassis.Transform;
            float eased = 1f - ((1f - _fallen) * (1f - _fallen));
            c.LocalRotation = Rotations.FromEuler(0f, c.LocalEulerAngles.Y, _fallSide * fallAngle * eased);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Down || bicycle is not { controllable: true }) return;
        float impact = 0f;
        foreach (var contact in collision.Contacts) impact = MathF.Max(impact, MathF.Abs(Vector3.Dot(collision.RelativeVelocity, contact.Normal)));
        if (impact >= crashImpact) StartSequence(Crash());
    }

    /// <summary>The knock, the brace, the fall, the wait, and the comeback.</summary>
    public IEnumerator<Wait> Crash()
    {
        if (Down) yield break;
        Down = true;
        _fallen = 0f;
        _fallSide = bicycle is { lean: < 0f } ? -1f : 1f;
        ThrowVelocity = _lastVelocity + new Vector3(0f, 1.5f, 0f);
        _wasControllable = bicycle?.controllable ?? false;
        if (bicycle is not null) bicycle.controllable = false;
        rider?.Brace();
        yield return Wait.Seconds(braceSeconds);
        crashed = true;
        yield return Wait.Seconds(comebackSeconds);
        Comeback();
        yield return Wait.Frame;
        restartBike = false;
    }

    /// <summary>Back on the last path node (where race control can put it), upright, riding, the rider back on.</summary>
    private void Comeback()
    {
        var race = RaceManager.instance;
        var stats = GetComponent<Statistics>();
        if (race.Live() && stats is not null) race.RespawnRacer(GameObject, stats.lastPassedNode, 3f);
        crashed = false;
        Down = false;
        restartBike = true;
        if (bicycle is null) return;
        if (bicycle.rearWheelCollider is { } rear) rear.BrakeTorque = 0f;
        if (bicycle.frontWheelCollider is { } front) front.BrakeTorque = 0f;
        if (bicycle.chassis is { } chassis) chassis.Transform.LocalRotation = Rotations.FromEuler(0f, chassis.Transform.LocalEulerAngles.Y, 0f);
        bicycle.controllable = _wasControllable && (!race.Live() || race.raceStarted);
    }
}
