namespace Freewheel.Platform.Physics.Bodies;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting for one physics step; heavier bodies accelerate less.</summary>
    Force = 0,

    /// <summary>An acceleration in m/s², acting for one physics step whatever the mass.</summary>
    Acceleration = 5,

    /// <summary>An impulse in N·s, at once; heavier bodies change speed less.</summary>
    Impulse = 1,

    /// <summary>A change of velocity in m/s, at once, whatever the mass.</summary>
    VelocityChange = 2,
}
