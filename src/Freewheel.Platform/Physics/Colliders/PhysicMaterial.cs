using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>
/// Surface properties of colliders. A material is shared by every collider that uses it and may be changed at
/// any time; changes take effect at the next physics step. A resting contact uses the static friction, a sliding
/// one the dynamic friction.
/// </summary>
public sealed class PhysicMaterial
{
    private float _staticFriction = 0.6f;
    private float _dynamicFriction = 0.6f;
    private float _bounciness;

    public PhysicMaterial(string name = "Material") => Name = name ?? "";

    public string Name { get; set; }

    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = Checked(value, _staticFriction, nameof(StaticFriction), float.PositiveInfinity);
    }

    public float DynamicFriction
    {
        get => _dynamicFriction;
        set => _dynamicFriction = Checked(value, _dynamicFriction, nameof(DynamicFriction), float.PositiveInfinity);
    }

    /// <summary>0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Checked(value, _bounciness, nameof(Bounciness), 1f);
    }

    public PhysicMaterialCombine FrictionCombine { get; set; }

    public PhysicMaterialCombine BounceCombine { get; set; }

    public override string ToString() => Name;

    private float Checked(float value, float previous, string property, float max)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"Physic material '{Name}': {property} cannot be NaN; it stays {previous}.");
            return previous;
        }
        if (value < 0f || value > max)
        {
            float clamped = Math.Clamp(value, 0f, max);
            Log.Warning($"Physic material '{Name}': {property} {value} is out of range; using {clamped}.");
            return clamped;
        }
        return value;
    }

    /// <summary>The value for a touching pair, combined by the stronger of the two modes.</summary>
    internal static float Combine(float a, PhysicMaterialCombine modeA, float b, PhysicMaterialCombine modeB)
    {
        var mode = modeA > modeB ? modeA : modeB;
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            _ => 0.5f * (a + b),
        };
    }
}
