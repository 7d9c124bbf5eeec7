using System.Numerics;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Platform.Rendering.Effects;

/// <summary>
/// The game's particle looks, applied to a system on an object: content adds a system, calls a preset,
/// then adjusts what it needs. Each preset's summary says how it is meant to be played.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Brown dust kicked up behind a wheel: emission on while riding on dirt.</summary>
    public static ParticleSystem Dust(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = 160;
        p.EmissionRate = 30f;
        p.StartLifetime = new FloatRange(0.8f, 1.6f);
        p.StartSpeed = new FloatRange(0.4f, 1.4f);
        p.StartSize = new FloatRange(0.3f, 0.6f);
        p.EndSizeFactor = 3f;
        p.StartColor = new Color(0.62f, 0.52f, 0.38f, 0.55f);
        p.EndColor = new Color(1f, 1f, 1f, 0f);
        p.Gravity = new Vector3(0f, 0.3f, 0f);
        p.Drag = 1.2f;
        p.Shape = ParticleShape.Cone(50f, 0.2f);
        p.Blend = RenderMode.Transparent;
        p.StartSpin = new FloatRange(-1f, 1f);
        return p;
    }

    /// <summary>A hot blue-white to orange flame out of the back of a nitro bottle: emit a few each physics step while boosting.</summary>
    public static ParticleSystem NitroFlame(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = 200;
        p.EmissionRate = 80f;
        p.StartLifetime = new FloatRange(0.15f, 0.3f);
        p.StartSpeed = new FloatRange(4f, 6f);
        p.StartSize = new FloatRange(0.18f, 0.28f);
        p.EndSizeFactor = 0.3f;
        p.StartColor = new Color(0.55f, 0.75f, 1f, 1f);
        p.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        p.Shape = ParticleShape.Cone(8f, 0.04f);
        p.SimulationSpace = ParticleSpace.Local;
        p.Blend = RenderMode.Additive;
        return p;
    }

    /// <summary>Bright paper flakes bursting up and fluttering down over the finish line: play once.</summary>
    public static ParticleSystem Confetti(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = 400;
        p.Loop = false;
        p.Duration = 1.5f;
        p.Burst = 160;
        p.EmissionRate = 90f;
        p.StartLifetime = new FloatRange(2.5f, 4f);
        p.StartSpeed = new FloatRange(5f, 9f);
        p.StartSize = new FloatRange(0.12f, 0.2f);
        p.StartColor = Color.White;
        p.Palette =
        [
            Color.FromHex(0xF94144), Color.FromHex(0xF8961E), Color.FromHex(0xF9C74F),
            Color.FromHex(0x90BE6D), Color.FromHex(0x43AA8B), Color.FromHex(0x577590), Color.FromHex(0xC77DFF),
        ];
        p.EndColor = Color.White;
        p.Gravity = new Vector3(0f, -4f, 0f);
        p.Drag = 1.4f;
        p.StartSpin = new FloatRange(-8f, 8f);
        p.Shape = ParticleShape.Cone(35f, 0.5f);
        p.Blend = RenderMode.Transparent;
        return p;
    }

    /// <summary>Grey smoke rising and spreading from a wreck or a burnt-out tyre: loops.</summary>
    public static ParticleSystem Smoke(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = 120;
        p.EmissionRate = 12f;
        p.StartLifetime = new FloatRange(3f, 4.5f);
        p.StartSpeed = new FloatRange(0.8f, 1.4f);
        p.StartSize = new FloatRange(0.6f, 1f);
        p.EndSizeFactor = 4f;
        p.StartColor = new Color(0.35f, 0.35f, 0.36f, 0.5f);
        p.EndColor = new Color(1.4f, 1.4f, 1.4f, 0f);
        p.Gravity = new Vector3(0.25f, 0.4f, 0f);
        p.Drag = 0.3f;
        p.StartSpin = new FloatRange(-0.6f, 0.6f);
        p.Shape = ParticleShape.Cone(15f, 0.3f);
        p.Blend = RenderMode.Transparent;
        return p;
    }

    /// <summary>A fireball: one burst of fast orange sparks that slow and darken. Play once (the bomb going off).</summary>
    public static ParticleSystem Explosion(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = 300;
        p.Loop = false;
        p.Duration = 0.1f;
        p.Burst = 220;
        p.EmissionRate = 0f;
        p.StartLifetime = new FloatRange(0.5f, 1.3f);
        p.StartSpeed = new FloatRange(3f, 11f);
        p.StartSize = new FloatRange(0.4f, 0.9f);
        p.EndSizeFactor = 2.2f;
        p.StartColor = new Color(1f, 0.8f, 0.35f, 1f);
        p.EndColor = new Color(0.5f, 0.12f, 0.04f, 0f);
        p.Gravity = new Vector3(0f, 1.5f, 0f);
        p.Drag = 2.5f;
        p.Shape = ParticleShape.Sphere(0.4f);
        p.Blend = RenderMode.Additive;
        return p;
    }
}
