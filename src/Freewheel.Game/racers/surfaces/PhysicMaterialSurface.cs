using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>How a wheel behaves on the ground whose physic material is named like <see cref="physicMaterial"/>.</summary>
[Serializable]
public class PhysicMaterialSurface
{
    public string surfaceName = "";
    public SurfaceType surfaceType;

    /// <summary>The ground's material, matched by name.</summary>
    public PhysicMaterial? physicMaterial;

    /// <summary>The particle emitter a wheel copies and emits from while it skids here (dust off the road).</summary>
    public GameObject? skidParticle;

    public AudioClip? skidSound;

    /// <summary>Skidding here leaves tyre marks.</summary>
    public bool allowSkidmark;

    public bool isPenaltySurface;
}
