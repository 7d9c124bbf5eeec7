using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Race.Progress;

public partial class Statistics
{
    private Rigidbody? _body;

    /// <summary>The speed of the racer's rigid body; a racer without one stands still.</summary>
    private float BodySpeed()
    {
        _body ??= GetComponent<Rigidbody>();
        return _body is null ? 0f : _body.Velocity.Length();
    }

    protected override void OnTriggerEnter(Collider other) => EnterRaceTrigger(other.GameObject);
}
