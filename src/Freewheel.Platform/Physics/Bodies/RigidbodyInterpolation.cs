namespace Freewheel.Platform.Physics.Bodies;

/// <summary>Whether a body's drawn pose is blended between the last two physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The drawn pose is the pose of the last physics step.</summary>
    None = 0,

    /// <summary>The drawn pose is blended between the last two steps by how far the frame is past the last one.</summary>
    Interpolate = 1,
}
