using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// The ground surfaces a track's colliders are made of, by their material's name, and what racers' wheels leave
/// on each: tyre marks and a squeal on the road and kerbs, grit on the verge, dust and a rumble off the road.
/// </summary>
internal static class RacerSurfaces
{
    /// <summary>The scene's surface list and its tyre-mark strip.</summary>
    public static void Build()
    {
        var holder = new GameObject("Surfaces");
        var manager = holder.AddComponent<SurfaceManager>();
        // The particle templates wait, switched off, for the wheels to copy them.
        var templates = new GameObject("Surface particles", holder.Transform);
        templates.SetActive(false);
        var smoke = Emitter(templates, "Tyre smoke", p =>
        {
            ParticlePresets.Smoke(p);
            p.StartColor = new Color(0.8f, 0.8f, 0.8f, 0.35f);
            p.StartSize = new FloatRange(0.15f, 0.3f);
        });
        var grit = Emitter(templates, "Grit", p =>
        {
            ParticlePresets.Dust(p);
            p.StartColor = new Color(0.55f, 0.5f, 0.4f, 0.4f);
            p.StartSize = new FloatRange(0.15f, 0.3f);
        });
        var dust = Emitter(templates, "Dust", p => ParticlePresets.Dust(p));
        var clippings = Emitter(templates, "Grass clippings", p =>
        {
            ParticlePresets.Dust(p);
            p.StartColor = new Color(0.35f, 0.55f, 0.2f, 0.7f);
            p.StartSize = new FloatRange(0.05f, 0.12f);
        });

        var squeal = Resources.Load<AudioClip>(GameSounds.TyreSkid);
        var rumble = OffRoadRumble.Clip;
        manager.physicMaterialSurface =
        [
            Surface(SurfaceMaterials.Road, SurfaceType.OnRoad, smoke, squeal, skidmarks: true),
            Surface(SurfaceMaterials.Kerb, SurfaceType.OnRoad, smoke, squeal, skidmarks: true),
            Surface(SurfaceMaterials.Verge, SurfaceType.OnRoad, grit, squeal, skidmarks: false),
            Surface(SurfaceMaterials.OffRoad, SurfaceType.OffRoad, dust, rumble, skidmarks: false),
        ];
        // The ground beyond the verges: grass clippings where it grows lush, dust where it has dried.
        manager.terrainSurfaceTypes =
        [
            new TerrainSurface { surfaceName = TerrainBuilder.LushGrass, surfaceType = SurfaceType.OffRoad, texture = TerrainBuilder.LushGrass, skidParticle = clippings, skidSound = rumble },
            new TerrainSurface { surfaceName = TerrainBuilder.DryGrass, surfaceType = SurfaceType.OffRoad, texture = TerrainBuilder.DryGrass, skidParticle = dust, skidSound = rumble },
        ];

        new GameObject("Skidmarks").AddComponent<Skidmark>();
    }

    private static PhysicMaterialSurface Surface(string name, SurfaceType type, GameObject particle, AudioClip? sound, bool skidmarks) => new()
    {
        surfaceName = name,
        surfaceType = type,
        physicMaterial = new PhysicMaterial(name),
        skidParticle = particle,
        skidSound = sound,
        allowSkidmark = skidmarks,
    };

    private static GameObject Emitter(GameObject holder, string name, Action<ParticleSystem> look)
    {
        var go = new GameObject(name, holder.Transform);
        var particles = go.AddComponent<ParticleSystem>();
        look(particles);
        particles.EmissionEnabled = false;
        return go;
    }
}
