using Freewheel.Platform.Physics.Colliders;
using Jitter2.Collision;

namespace Freewheel.Platform.Physics;

/// <summary>
/// Keeps Jitter from making contacts the game does not want (triggers, ignored layers and pairs, jointed bodies) and
/// those the rolling solver makes itself (spheres on dynamic bodies against static geometry).
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.IsTrigger && !cb.IsTrigger && !RollingContacts.Handles(ca, cb) && world.ShouldInteract(ca, cb);
    }
}
