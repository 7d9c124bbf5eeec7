using System.Numerics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>The grip of both wheels: their colliders' materials and the frictions given to them every step.</summary>
[Serializable]
public class WheelFrictionSettings
{
    public PhysicMaterial? fPhysicMaterial;
    public PhysicMaterial? rPhysicMaterial;

    /// <summary>x static, y dynamic friction of the front wheel.</summary>
    public Vector2 fFriction;

    /// <summary>x static, y dynamic friction of the rear wheel.</summary>
    public Vector2 rFriction;
}
