using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Content.Effects;

/// <summary>
/// The ground answers the wheels: riding over gravel or sand raises a tan dust behind the rear wheel, over grass a
/// spray of green bits, more the faster the bicycle goes; asphalt, concrete and the air raise nothing. The ground
/// says what it is made of by its <see cref="GroundKind"/>.
/// </summary>
public class SurfaceDust : Behaviour
{
    /// <summary>Below this speed (m/s) nothing is raised.</summary>
    public float fromSpeed = 2.5f;

    /// <summary>Puffs a second at 10 m/s.</summary>
    public float rate = 36f;

    public ParticleSystem? dust;
    public Rigidbody? body;

    private static readonly Color Dust = new(0.7f, 0.62f, 0.47f, 0.5f);
    private static readonly Color Grass = new(0.36f, 0.5f, 0.2f, 0.7f);

    protected override void OnUpdate()
    {
        // A race nobody watches (the simulator) raises no dust and casts no ray for it.
        if (dust is null || !UiSystem.Of(Engine.Current).IsSeen) return;
        float speed = body is null ? 0f : body.Velocity.Length();
        var kind = speed > fromSpeed ? GroundUnder() : null;
        if (kind is SurfaceKind.Gravel or SurfaceKind.Sand or SurfaceKind.Grass)
        {
            bool grass = kind == SurfaceKind.Grass;
            dust.StartColor = grass ? Grass : Dust;
            dust.StartSize = grass ? new FloatRange(0.08f, 0.16f) : new FloatRange(0.3f, 0.55f);
            dust.EmissionRate = rate * GameMath.Clamp01(speed / 10f);
            if (!dust.IsPlaying) dust.Play();
        }
        else if (dust.IsPlaying)
        {
            dust.Stop();
        }
    }

    private SurfaceKind? GroundUnder()
    {
        var from = dust!.Transform.Position + (Vector3.UnitY * 0.5f);
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, 1.2f, 1 << Layers.Track, QueryTriggerInteraction.Ignore)) return null;
        return hit.Collider.GameObject.GetComponent<GroundKind>()?.kind;
    }

    /// <summary>Gives a bicycle its dust behind the wheel <paramref name="rearAxle"/> metres along it (negative: behind the origin).</summary>
    public static SurfaceDust Attach(GameObject bicycle, Rigidbody body, float rearAxle)
    {
        var emitter = new GameObject("Surface dust", bicycle.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, 0.05f, rearAxle - 0.2f);
        emitter.Transform.LocalRotation = Rotations.FromEuler(-25f, 180f, 0f);
        var particles = ParticlePresets.Dust(emitter.AddComponent<ParticleSystem>());
        particles.PlayOnAwake = false;
        var surface = bicycle.AddComponent<SurfaceDust>();
        surface.dust = particles;
        surface.body = body;
        return surface;
    }
}
