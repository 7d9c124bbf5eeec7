using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>Seconds the nitro burns when fired at a nitro pad.</summary>
    public const float NitroSeconds = 5f;

    /// <summary>A nitro pad fires the nitro by chance.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(TrackScene.NitroTriggerTag) && Rand.Range(0f, 1f) <= nitroProbability) StartSequence(UseNitro(NitroSeconds));
    }

    /// <summary>Inside a brake zone the rider keeps to its speed.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        var zone = other.GameObject.GetComponent<Brakezone>();
        if (zone is null) return;
        brakezone = true;
        brakeSpeed = zone.targetSpeed;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.GetComponent<Brakezone>() is not null) brakezone = false;
    }

    /// <summary>Bumping into a racer ahead starts an overtake of it.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Transform.Root.GameObject;
        if (other == GameObject || other.GetComponent<Statistics>() is null) return;
        if (Vectors.Angle(Transform.Forward, other.Transform.Position - Transform.Position) >= 90f) return;
        overtakeTarget = other;
        if (aiState != AiState.Overtaking) StartSequence(AttemptOvertake());
    }

    /// <summary>Burns the nitro for <paramref name="time"/> seconds, unless it already burns or the racer is out.</summary>
    private IEnumerator<Wait> UseNitro(float time)
    {
        if (!Enabled || vehicle is null || (stats is not null && stats.knockedOut) || vehicle.Sprint) yield break;
        vehicle.Sprint = true;
        _firedNitro = true;
        yield return Wait.Seconds(time);
        vehicle.Sprint = false;
        _firedNitro = false;
    }
}
