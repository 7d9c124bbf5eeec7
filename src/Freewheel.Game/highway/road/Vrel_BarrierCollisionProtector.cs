using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Road;

/// <summary>
/// A volume along one edge of the road that keeps the rider on it: while the rider's vehicle is inside, it is pushed
/// back towards the road, its sideways speed taken away and its turning stopped.
/// </summary>
public class Vrel_BarrierCollisionProtector : Behaviour
{
    public enum CollisionSide
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The push back onto the road, m/s².</summary>
    public const float Push = 100f;

    public CollisionSide collisionSide;

    [NonSerialized]
    public Rigidbody? playerRigid;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        playerRigid ??= VehicleController.Of(other)?.Body;
        if (playerRigid is null) return;
        var side = collisionSide == CollisionSide.Left ? Vector3.UnitX : -Vector3.UnitX;
        playerRigid.AddRelativeForce(side * Push, ForceMode.Acceleration);
        var v = playerRigid.Velocity;
        playerRigid.Velocity = v with { X = 0f };
        var w = playerRigid.AngularVelocity;
        playerRigid.AngularVelocity = new Vector3(w.X, 0f, 0f);
    }
}
