using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Joints;

namespace Freewheel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = [];

    internal void AddJoint(Joint joint)
    {
        joint._world = this;
        _joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        ReleaseJoint(joint);
        _joints.Remove(joint);
        joint._world = null;
    }

    /// <summary>
    /// A body left the world, and Jitter dropped its constraints with it: the joints built on it are released and
    /// build again once both bodies are back. Other joints keep their rest.
    /// </summary>
    private void JointsBodyRemoved(Rigidbody body)
    {
        foreach (var joint in _joints)
        {
            if (joint._builtOwn == body || joint._builtConnected == body) ReleaseJoint(joint);
        }
    }

    private void JointsBeforeStep(float dt)
    {
        foreach (var joint in _joints) joint.BeforeStep(this, dt);
    }

    internal void BuildJoint(Joint joint, Rigidbody own, Rigidbody? connected, in JointLayout layout, System.Numerics.Vector3 anchor, System.Numerics.Vector3 connectedAnchor, float dt)
    {
        Unpair(joint);
        joint._constraints.Build(_world, connected?._body ?? _world.NullBody, own._body!, layout, anchor, connectedAnchor, dt, Substeps);
        joint._builtOwn = own;
        joint._builtConnected = connected;
        if (connected is not null && !joint.EnableCollision)
        {
            own._unpaired.Add(connected);
            connected._unpaired.Add(own);
            PurgeContacts(own._body!);
        }
    }

    internal void ReleaseJoint(Joint joint)
    {
        Unpair(joint);
        joint._constraints.Clear(_world);
        joint._builtOwn = null;
        joint._builtConnected = null;
    }

    private static void Unpair(Joint joint)
    {
        if (joint._builtOwn is not { } own || joint._builtConnected is not { } connected) return;
        own._unpaired.Remove(connected);
        connected._unpaired.Remove(own);
    }

    /// <summary>Bodies tied by a joint that does not enable collision pass through each other.</summary>
    private static bool JointedWithoutCollision(Rigidbody a, Rigidbody b)
    {
        foreach (var other in a._unpaired)
        {
            if (other == b) return true;
        }
        return false;
    }
}
