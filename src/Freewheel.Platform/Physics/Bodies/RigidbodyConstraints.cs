namespace Freewheel.Platform.Physics.Bodies;

/// <summary>
/// Degrees of freedom a rigid body gives up. Position freezes are along the world axes; rotation freezes are
/// about the body's own axes (freezing z keeps a bicycle from rolling whichever way it faces).
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
