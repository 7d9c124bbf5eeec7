namespace Freewheel.Platform.Physics.Joints;

/// <summary>Whether a joint lets its body move along (or turn about) one of its axes.</summary>
public enum JointMotion
{
    Locked = 0,
    Limited = 1,
    Free = 2,
}
