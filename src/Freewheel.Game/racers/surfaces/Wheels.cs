using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>
/// A racer's physics wheel and what it leaves on the ground: it finds the surface under it by the ground's
/// material, and while it skids (or rides off the road) emits that surface's particles, lays tyre marks where
/// the surface allows them and plays its skid sound. Needs the scene's <see cref="SurfaceManager"/>.
/// </summary>
public class Wheels : Behaviour
{
    /// <summary>Engines name a renderer's own copy of a material like this; it is the same surface.</summary>
    public const string InstanceSuffix = " (Instance)";

    /// <summary>Faster than this (m/s) off the road, a wheel throws up the ground.</summary>
    public const float OffRoadEmitSpeed = 5f;

    public SurfaceManager? surfaceManager;

    /// <summary>The material of the ground under the wheel when last on the ground.</summary>
    public PhysicMaterial? currentPhysicMaterial;

    /// <summary>On a terrain, its strongest layer under the wheel when last on it.</summary>
    public string currentTexture = "";

    /// <summary>The terrain last ridden on, when the ground is one.</summary>
    public Terrain? terrain;

    public WheelCollider? wheelCollider;
    public WheelHit wheelHit;
    public Skidmark? skidmarks;

    /// <summary>The wheel's last tyre mark, −1 for none.</summary>
    public int lastSkid = -1;

    public AudioSource? skidAudioSource;

    /// <summary>The wheel is skidding (or throwing up the ground) this frame.</summary>
    public bool shouldEmit;

    public bool wheelOnPenaltySurface;
    public ParticleSystem? particleToEmit;
    public bool useSkidmarks;

    /// <summary>Names of the surfaces' particle emitters copied onto the wheel.</summary>
    public List<string> wheelParticleChildren = [];

    /// <summary>The copied emitter of each surface entry, in the entry order: material entries, then terrain entries.</summary>
    [NonSerialized]
    private ParticleSystem?[] _entryParticles = [];

    [NonSerialized]
    private ParticleSystem?[] _terrainParticles = [];

    /// <summary>The collider last stood on, so its terrain is looked up only when the ground changes.</summary>
    [NonSerialized]
    private Collider? _ground;

    [NonSerialized]
    private Rigidbody? _body;

    /// <summary>The suspension's spring and damper (keeping where it rests), the wheel's mass, and a damping rate of 1.</summary>
    public void SetupWheelCollider(float mass, float spring, float damper)
    {
        wheelCollider ??= GetComponent<WheelCollider>();
        if (wheelCollider is not null) Motorbike_Controller.SetupWheelCollider(wheelCollider, mass, spring, damper);
    }

    protected override void OnStart()
    {
        surfaceManager = FindObjectOfType<SurfaceManager>();
        wheelCollider ??= GetComponent<WheelCollider>();
        skidmarks = FindObjectOfType<Skidmark>();
        _body = wheelCollider?.AttachedRigidbody;
        if (skidAudioSource is not null) skidAudioSource.Volume = 0f;
        if (surfaceManager is null) return;
        var copies = new Dictionary<string, ParticleSystem?>(StringComparer.Ordinal);
        _entryParticles = CopySurfaceParticles(surfaceManager.physicMaterialSurface, copies);
        _terrainParticles = CopySurfaceParticles(surfaceManager.terrainSurfaceTypes, copies);
    }

    /// <summary>One copy of each surface's emitter under the wheel, at the tyre's foot; a name already copied is shared.</summary>
    private ParticleSystem?[] CopySurfaceParticles<T>(List<T> entries, Dictionary<string, ParticleSystem?> copies)
        where T : SurfaceEntry
    {
        var emitters = new ParticleSystem?[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var template = entries[i]?.skidParticle;
            if (template is null) continue;
            string name = template.Name + "(Clone)";
            if (!copies.TryGetValue(name, out var emitter))
            {
                var copy = Instantiate(template, Transform);
                copy.Transform.LocalPosition = FootOfTyre();
                wheelParticleChildren.Add(copy.Name);
                emitter = copy.GetComponent<ParticleSystem>();
                if (emitter is not null) emitter.EmissionEnabled = false;
                copies[name] = emitter;
            }
            emitters[i] = emitter;
        }
        return emitters;
    }

    private System.Numerics.Vector3 FootOfTyre()
    {
        if (wheelCollider is null) return default;
        return wheelCollider.Center - (System.Numerics.Vector3.UnitY * (wheelCollider.Radius + (wheelCollider.SuspensionDistance * 0.5f)));
    }

    protected override void OnUpdate()
    {
        if (surfaceManager is null || wheelCollider is null) return;
        wheelCollider.GetGroundHit(out wheelHit);
        var collider = wheelHit.Collider;
        var material = collider?.Material;
        if (material is not null)
        {
            currentPhysicMaterial = material;
            MatchSurface(material.Name);
        }
        if (collider is not null && collider != _ground)
        {
            _ground = collider;
            terrain = collider.GetComponent<Terrain>();
        }
        if (collider is not null && terrain?.terrainData is { } data) MatchTerrain(data, wheelHit.Point);
        Emit();
        KeepSkidSound();
    }

    /// <summary>The skid sound plays while it can be heard: a silent voice would only take a slot from one that can.</summary>
    private void KeepSkidSound()
    {
        var source = skidAudioSource;
        if (source is null) return;
        bool audible = source.Volume > 0f && source.Clip is not null;
        if (audible && !source.IsPlaying) source.Play();
        else if (!audible && source.IsPlaying) source.Stop();
    }

    private void MatchSurface(string materialName)
    {
        var name = materialName.AsSpan();
        if (name.EndsWith(InstanceSuffix, StringComparison.Ordinal)) name = name[..^InstanceSuffix.Length];
        var entries = surfaceManager!.physicMaterialSurface;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry?.physicMaterial is null || !name.Equals(entry.physicMaterial.Name, StringComparison.Ordinal)) continue;
            Use(entry, i < _entryParticles.Length ? _entryParticles[i] : null);
        }
    }

    /// <summary>On a terrain, the entry of the strongest layer under the wheel has the same effects as a material's.</summary>
    private void MatchTerrain(TerrainData data, System.Numerics.Vector3 point)
    {
        int layer = data.DominantLayer(point);
        if (layer < 0) return;
        currentTexture = data.splatPrototypes[layer];
        var entries = surfaceManager!.terrainSurfaceTypes;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry is null || !string.Equals(entry.texture, currentTexture, StringComparison.Ordinal)) continue;
            Use(entry, i < _terrainParticles.Length ? _terrainParticles[i] : null);
        }
    }

    private void Use(SurfaceEntry entry, ParticleSystem? particles)
    {
        if (skidAudioSource is not null) skidAudioSource.Clip = entry.skidSound;
        particleToEmit = particles;
        if (entry.surfaceType == SurfaceType.OffRoad && _body is not null && _body.Velocity.Length() > OffRoadEmitSpeed)
        {
            shouldEmit = true;
            SetSkidVolume(0.5f);
        }
        useSkidmarks = entry.allowSkidmark;
        wheelOnPenaltySurface = entry.isPenaltySurface;
    }

    private void Emit()
    {
        if (shouldEmit && wheelCollider!.IsGrounded)
        {
            particleToEmit?.Emit(1);
            if (skidmarks is not null && useSkidmarks)
            {
                var ahead = _body is null ? default : _body.Velocity * Time.FixedDeltaTime;
                lastSkid = skidmarks.AddSkidMark(wheelHit.Point + ahead, wheelHit.Normal, 0.5f, lastSkid);
            }
            else
            {
                lastSkid = -1;
            }
            SetSkidVolume(MathF.Abs(wheelHit.SidewaysSlip) + MathF.Abs(wheelHit.ForwardSlip) + 0.5f);
            return;
        }
        lastSkid = -1;
        if (skidAudioSource is not null) SetSkidVolume(skidAudioSource.Volume - Time.DeltaTime);
    }

    private void SetSkidVolume(float volume)
    {
        if (skidAudioSource is not null) skidAudioSource.Volume = Math.Clamp(volume, 0f, 1f);
    }
}
