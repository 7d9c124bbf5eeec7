using System.Numerics;

namespace Freewheel.Platform.Rendering.Effects;

/// <summary>A value drawn uniformly between two bounds each time a particle is born.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
}

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShapeKind
{
    /// <summary>From a point or a disc of <see cref="ParticleShape.Radius"/>, spreading within <see cref="ParticleShape.Angle"/> of the forward axis.</summary>
    Cone,

    /// <summary>Anywhere in a ball of <see cref="ParticleShape.Radius"/>, flying outward.</summary>
    Sphere,

    /// <summary>Anywhere in a box of <see cref="ParticleShape.BoxSize"/>, flying along the forward axis.</summary>
    Box,
}

public readonly record struct ParticleShape(ParticleShapeKind Kind, float Angle = 25f, float Radius = 0f, Vector3 BoxSize = default)
{
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone, angle, radius);

    public static ParticleShape Sphere(float radius) => new(ParticleShapeKind.Sphere, 0f, radius);

    public static ParticleShape Box(Vector3 size) => new(ParticleShapeKind.Box, 0f, 0f, size);
}

public enum ParticleSpace
{
    /// <summary>Particles stay where they were born when the system moves (smoke trails, dust).</summary>
    World,

    /// <summary>Particles move with the system (a flame on an exhaust).</summary>
    Local,
}
