using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

public abstract partial class BikerLogic
{
    [NonSerialized] private readonly Quaternion[] _pose = new Quaternion[RiderSkeleton.PosedBones.Length];
    [NonSerialized] private readonly List<Rigidbody> _bodies = [];
    [NonSerialized] private GameObject? _ragdoll;

    /// <summary>The ragdoll this rider threw out, while it lasts.</summary>
    public GameObject? Ragdoll => _ragdoll.Live() ? _ragdoll : null;

    /// <summary>
    /// Hides the rider and throws out a copy of the ragdoll where it sat, its eleven bones turned as the rider's were,
    /// flying on at the speed the bicycle had before it was stopped. Once only, until a restart.
    /// </summary>
    public void createRagDoll()
    {
        if (ragdollLaunched) return;
        for (int i = 0; i < _pose.Length; i++) _pose[i] = Transform.Find(RiderSkeleton.PosedBones[i])?.LocalRotation ?? Quaternion.Identity;
        Transform.Find("root/Hips")?.GameObject.SetActive(false);
        if (ragDoll.Live())
        {
            _ragdoll = Instantiate(ragDoll, Transform.Position, Transform.Rotation);
            for (int i = 0; i < _pose.Length; i++)
            {
                var bone = _ragdoll.Transform.Find(RiderSkeleton.PosedBones[i]);
                if (bone is not null) bone.LocalRotation = _pose[i];
            }
            // Switched on posed, so its bodies start in the pose; then they are given the bicycle's speed.
            _ragdoll.SetActive(true);
            var velocity = bikeStatusCrashed?.ThrowVelocity ?? Vector3.Zero;
            _bodies.Clear();
            _ragdoll.GetComponentsInChildren(_bodies);
            foreach (var body in _bodies) body.Velocity = velocity;
        }
        ragdollLaunched = true;
        if (bikeStatusCrashed is { crashed: false } bicycle) bicycle.crashed = true;
    }

    /// <summary>The restart: the rider's own ragdoll goes (there may be none) and the rider shows again.</summary>
    private void Restart()
    {
        if (_ragdoll.Live()) Destroy(_ragdoll);
        _ragdoll = null;
        Transform.Find("root/Hips")?.GameObject.SetActive(true);
        ragdollLaunched = false;
    }
}
