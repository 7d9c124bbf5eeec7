using System.Numerics;

namespace Freewheel.Platform.Rendering.Effects;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    /// <summary>World position, or local to the system in <see cref="ParticleSpace.Local"/>.</summary>
    public Vector3 Position;

    public Vector3 Velocity;

    public Color Color;

    public float Age;

    public float Lifetime;

    public float Size;

    /// <summary>Turn of the sprite about the view direction, radians.</summary>
    public float Rotation;

    public float Spin;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0f ? Age / Lifetime : 1f;
}
