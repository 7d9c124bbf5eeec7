using System.Numerics;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Content.RiderGround;

/// <summary>
/// Rides a racer bicycle on the rider ground in place of its computer rider: round a circle at an easy pace, or
/// straight at the wall from <see cref="CrashStart"/>, and after each crash's comeback back to the start to go again.
/// </summary>
public sealed class GroundRider : Behaviour
{
    public const float CircleRadius = 14f;

    public static readonly Vector3 CrashStart = new(0f, 0f, 10f);

    public bool circle;

    /// <summary>The middle of the circle.</summary>
    public Vector3 centre = new(0f, 0f, 15f);

    [NonSerialized] private Motorbike_Controller? _bicycle;
    [NonSerialized] private RacerCrash? _crash;
    [NonSerialized] private bool _wasDown;

    protected override void OnStart()
    {
        _bicycle = GetComponent<Motorbike_Controller>();
        _crash = GetComponent<RacerCrash>();
        if (GetComponent<OpponentControl>() is { } ai) ai.Enabled = false;
        if (_bicycle is not null) _bicycle.controllable = true;
    }

    protected override void OnFixedStep()
    {
        if (_bicycle is null) return;
        bool down = _crash is { Down: true };
        if (_wasDown && !down && !circle)
        {
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            Transform.SetPositionAndRotation(CrashStart, Quaternion.Identity);
        }
        _wasDown = down;
        if (circle)
        {
            // Keep turning so the racer's heading follows the tangent of the circle round its middle.
            var outward = Vectors.NormalizedOrZero((Transform.Position - centre) with { Y = 0f });
            float drift = (Vector3.Distance(Transform.Position with { Y = 0f }, centre) - CircleRadius) * 0.08f;
            var ahead = Vector3.Cross(Vector3.UnitY, outward);
            float error = Vectors.SignedAngle(Transform.Forward with { Y = 0f }, ahead - (outward * drift), Vector3.UnitY);
            _bicycle.motorInput = _bicycle.currentSpeed < 14f ? 0.6f : 0f;
            _bicycle.steerInput = Math.Clamp(error * 0.05f, -1f, 1f);
        }
        else
        {
            _bicycle.motorInput = _bicycle.currentSpeed < 26f ? 1f : 0f;
            _bicycle.steerInput = 0f;
        }
    }
}
