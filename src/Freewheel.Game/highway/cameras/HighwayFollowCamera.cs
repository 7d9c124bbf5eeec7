using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Highway.Cameras;

/// <summary>
/// A chase camera for the highway: behind and above the rider, turning with the rider's heading (never the lean),
/// catching up with a lag that shortens with speed; after the run's end it drifts on at the speed it had. It learns
/// of the rider from the scorer's notifications, as the highway camera with its views will.
/// </summary>
public class HighwayFollowCamera : Behaviour
{
    public float distance = 5.5f;
    public float height = 2.2f;

    /// <summary>How far ahead of the rider the camera looks, and how high.</summary>
    public float lookAhead = 6f;

    public float lookHeight = 0.9f;

    /// <summary>How quickly the camera closes on its place, per second, and per km/h on top.</summary>
    public float follow = 4f;

    public float followPerSpeed = 0.06f;

    [NonSerialized]
    public Rigidbody? target;

    [NonSerialized]
    public bool gameover;

    [NonSerialized]
    private Vector3 _drift;

    [NonSerialized]
    private Vector3 _last;

    protected override void OnEnabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned += Spawned;
        Vrel_PlayerHandler.OnPlayerDied += Died;
    }

    protected override void OnDisabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned -= Spawned;
        Vrel_PlayerHandler.OnPlayerDied -= Died;
    }

    private void Spawned(Vrel_PlayerHandler scorer)
    {
        target = scorer.rigid;
        gameover = false;
        if (target is not null) Transform.SetPositionAndRotation(Place(target), Look(target, Place(target)));
        _last = Transform.Position;
    }

    private void Died(Vrel_PlayerHandler scorer) => gameover = true;

    protected override void OnLateUpdate()
    {
        float dt = Time.DeltaTime;
        if (target is null || dt <= 0f) return;
        var t = Transform;
        if (gameover)
        {
            if (Time.TimeScale > 0f) t.Position += _drift * dt;
            return;
        }
        var goal = Place(target);
        float rate = follow + (target.Velocity.Length() * 3.6f * followPerSpeed);
        var position = Vector3.Lerp(t.Position, goal, 1f - MathF.Exp(-rate * dt));
        t.SetPositionAndRotation(position, Look(target, position));
        _drift = (position - _last) / dt;
        _last = position;
    }

    /// <summary>Behind and above the rider along its heading.</summary>
    private Vector3 Place(Rigidbody body)
    {
        var heading = Heading(body);
        return body.InterpolatedPosition - (heading * distance) + (Vector3.UnitY * height);
    }

    private Quaternion Look(Rigidbody body, Vector3 from)
    {
        var at = body.InterpolatedPosition + (Heading(body) * lookAhead) + (Vector3.UnitY * lookHeight);
        return Rotations.LookRotation(at - from);
    }

    private static Vector3 Heading(Rigidbody body)
    {
        var forward = Rotations.Forward(body.InterpolatedRotation);
        return Vectors.NormalizedOrZero(new Vector3(forward.X, 0f, forward.Z)) is { } level && level != Vector3.Zero ? level : Vector3.UnitZ;
    }
}
