using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The intro rider's walk: its animator's "Speed" follows how fast its path mover carries it, so the stride keeps
/// step with the ground and the rider stands still when it stops.
/// </summary>
public class RiderWalk : Behaviour
{
    [NonSerialized]
    private PathMover? _mover;

    [NonSerialized]
    private Animator? _animator;

    protected override void OnStart()
    {
        _mover = GetComponent<PathMover>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        float speed = _mover is { IsActiveAndEnabled: true } ? _mover.CurrentSpeed : 0f;
        _animator?.SetFloat("Speed", speed);
    }
}
