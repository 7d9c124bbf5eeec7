using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Freewheel.Platform.Physics;

/// <summary>
/// Which pairs of shapes the broad phase's tree keeps as possible contacts: Jitter's own rule (no pair within one
/// body), and no pair of two static shapes. Static shapes never touch each other, yet every road triangle would
/// otherwise be paired with the kerb, wall and verge triangles around it: tens of thousands of pairs that Jitter
/// would look at every step until it had slowly pruned them, most of a race's first seconds.
/// </summary>
internal static class StaticPairs
{
    public static bool MayTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return bodyA != bodyB && !(bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static);
    }
}
