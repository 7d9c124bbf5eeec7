namespace Freewheel.Platform.Physics.Colliders;

/// <summary>A Jitter shape that knows the collider it was made for, so queries and contacts lead back to game objects.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
