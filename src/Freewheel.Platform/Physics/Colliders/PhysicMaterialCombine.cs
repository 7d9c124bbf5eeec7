namespace Freewheel.Platform.Physics.Colliders;

/// <summary>How the friction or bounciness of two touching colliders is combined; when the two differ, the later mode in this list wins.</summary>
public enum PhysicMaterialCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}
