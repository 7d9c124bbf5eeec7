using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// On the highway bicycle, what its rider and pedal crank read: the bicycle's crash status, reverse and speed
/// (<see cref="bicycle_code1"/>), and the vehicle's steering, throttle and speed (<see cref="VehicleController"/>).
/// It keeps the body's velocity of the last few physics steps, so a rider thrown off by a knock that stopped the
/// bicycle flies on at the speed it had before.
/// </summary>
public sealed class HighwayRiderLink : Behaviour, IRiddenBicycle, IHighwayVehicle
{
    /// <summary>A thrown rider leaves with the velocity of this many physics steps before.</summary>
    public const int ThrowSteps = 3;

    [NonSerialized] private bicycle_code1? _bicycle;
    [NonSerialized] private VehicleController? _vehicle;
    [NonSerialized] private Rigidbody? _body;
    [NonSerialized] private readonly Vector3[] _velocities = new Vector3[ThrowSteps];
    [NonSerialized] private int _steps;

    protected override void OnEnabled()
    {
        _bicycle = GetComponent<bicycle_code1>();
        _vehicle = GetComponent<VehicleController>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void OnFixedStep()
    {
        if (_body is null || _body.IsKinematic) return;
        _velocities[_steps % ThrowSteps] = _body.Velocity;
        _steps++;
    }

    public bool crashed
    {
        get => _bicycle?.crashed ?? false;
        set
        {
            if (_bicycle is not null) _bicycle.crashed = value;
        }
    }

    public bool isReverseOn => _bicycle?.isReverseOn ?? false;

    public float bikeSpeed => _bicycle?.bikeSpeed ?? 0f;

    public Vector3 ThrowVelocity => _steps == 0 ? Vector3.Zero : _velocities[_steps % ThrowSteps];

    public float SteerInput => _vehicle?.SteerInput ?? 0f;

    public float ThrottleInput => _vehicle?.ThrottleInput ?? 0f;

    public float Speed => _vehicle?.Speed ?? 0f;
}
