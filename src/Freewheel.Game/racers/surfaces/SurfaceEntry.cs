using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>What a wheel does on one kind of ground: the particles and sound of a skid, tyre marks, and whether it is a penalty.</summary>
[Serializable]
public abstract class SurfaceEntry
{
    public string surfaceName = "";
    public SurfaceType surfaceType;

    /// <summary>The particle emitter a wheel copies and emits from while it skids here (dust off the road).</summary>
    public GameObject? skidParticle;

    public AudioClip? skidSound;

    /// <summary>Skidding here leaves tyre marks.</summary>
    public bool allowSkidmark;

    public bool isPenaltySurface;
}
