using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Platform.Rendering.Effects;

/// <summary>
/// A pool of sprites born at the object, flying, fading and dying in game time. Emission runs while the
/// system plays; <see cref="Emit"/> adds particles at once, playing or not. The pool has a fixed size
/// (<see cref="MaxParticles"/>): when it is full new particles are not born, and nothing is allocated
/// while it runs. The quality level scales how many are born. Presets: <see cref="ParticlePresets"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static int _seedCounter;

    [NonSerialized]
    private Particle[] _particles = new Particle[DefaultCapacity];

    [NonSerialized]
    private int _count;

    [NonSerialized]
    private float _emitDebt;

    [NonSerialized]
    private float _time;

    [NonSerialized]
    private bool _playing;

    [NonSerialized]
    private bool _startedOnce;

    /// <summary>Its own dice, so particles never shift the game's seeded random draws.</summary>
    [NonSerialized]
    private readonly GameRandom _random = new(Interlocked.Increment(ref _seedCounter));

    private int _maxParticles = DefaultCapacity;

    public const int DefaultCapacity = 256;

    /// <summary>Size of the pool. Changing it empties the pool (do it while building content).</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            _particles = new Particle[_maxParticles];
            _count = 0;
        }
    }

    /// <summary>Starts playing as soon as it is first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts over after <see cref="Duration"/>; otherwise emission stops then.</summary>
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 5f;

    /// <summary>Continuous emission on or off; <see cref="Emit"/> works either way.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles born per second of play.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles born at once when play starts (explosions, confetti).</summary>
    public int Burst { get; set; }

    public FloatRange StartLifetime { get; set; } = new(1f, 1.5f);

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    public FloatRange StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>Size at death as a multiple of the size at birth.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random (confetti), tinted by <see cref="StartColor"/>.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>Colour multiplier at death; the tint fades to it over the particle's life (alpha 0 fades it out).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World acceleration, metres per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of its speed a particle loses per second, 0..1 and more.</summary>
    public float Drag { get; set; }

    public FloatRange StartSpin { get; set; } = new(0f, 0f);

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    public RenderMode Blend { get; set; } = RenderMode.Transparent;

    /// <summary>The sprite; none draws a soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    public bool IsPlaying => _playing;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds played since the last start.</summary>
    public float Time => _time;

    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        if (Burst > 0) EmitScaled(Burst, RenderWorld.Current.Quality.ParticleMultiplier);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Adds <paramref name="count"/> particles now, scaled by the quality level.</summary>
    public void Emit(int count) => EmitScaled(count, RenderWorld.Current.Quality.ParticleMultiplier);

    /// <summary>Steps the particles by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt, float multiplier)
    {
        if (dt <= 0f) return;
        AgeParticles(dt);
        if (!_playing) return;
        _time += dt;
        if (EmissionEnabled && EmissionRate > 0f)
        {
            _emitDebt += EmissionRate * dt;
            int whole = (int)_emitDebt;
            _emitDebt -= whole;
            if (whole > 0) EmitScaled(whole, multiplier);
        }
        if (_time >= Duration)
        {
            if (Loop) _time -= Duration;
            else _playing = false;
        }
    }

    private void AgeParticles(float dt)
    {
        var gravity = Gravity * dt;
        float keep = MathF.Max(0f, 1f - (Drag * dt));
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter and nothing moves but one slot.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    /// <summary>Emits the quality-scaled share of <paramref name="count"/>, carrying fractions over so a trickle of single particles still thins out evenly.</summary>
    private void EmitScaled(int count, float multiplier)
    {
        _scaleDebt += count * multiplier;
        int n = (int)_scaleDebt;
        _scaleDebt -= n;
        for (int k = 0; k < n && _count < _particles.Length; k++) Spawn();
    }

    [NonSerialized]
    private float _scaleDebt;

    private void Spawn()
    {
        var shape = Shape;
        Vector3 offset;
        Vector3 direction;
        switch (shape.Kind)
        {
            case ParticleShapeKind.Sphere:
                direction = _random.OnUnitSphere;
                offset = direction * (shape.Radius * MathF.Cbrt(_random.Value));
                break;
            case ParticleShapeKind.Box:
                offset = new Vector3(_random.Range(-0.5f, 0.5f), _random.Range(-0.5f, 0.5f), _random.Range(-0.5f, 0.5f)) * shape.BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                var disc = _random.InsideUnitCircle * shape.Radius;
                offset = new Vector3(disc.X, disc.Y, 0f);
                direction = ConeDirection(shape.Angle);
                break;
        }

        var t = Transform;
        Vector3 position;
        Vector3 velocity = direction * Pick(StartSpeed);
        if (SimulationSpace == ParticleSpace.World)
        {
            position = t.TransformPoint(offset);
            velocity = t.TransformDirection(velocity);
        }
        else
        {
            position = offset;
        }

        var color = StartColor;
        if (Palette is { Length: > 0 } palette) color *= palette[_random.Range(0, palette.Length)];
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Color = color,
            Lifetime = MathF.Max(0.01f, Pick(StartLifetime)),
            Size = Pick(StartSize),
            Rotation = _random.Range(0f, MathF.Tau),
            Spin = Pick(StartSpin),
        };
    }

    /// <summary>A direction within <paramref name="angle"/> degrees of forward, spread evenly over the cone's cap.</summary>
    private Vector3 ConeDirection(float angle)
    {
        float cosMax = MathF.Cos(Math.Clamp(angle, 0f, 180f) * MathF.PI / 180f);
        float z = 1f - (_random.Value * (1f - cosMax));
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        float a = _random.Range(0f, MathF.Tau);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private float Pick(FloatRange range) => range.Min == range.Max ? range.Min : _random.Range(range.Min, range.Max);

    internal override void RunEnabled()
    {
        // A copy of a template starts with a pool of the default size: match the copied capacity.
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
        RenderWorld.Current.Add(this);
        if (PlayOnAwake && !_startedOnce)
        {
            _startedOnce = true;
            Play();
        }
    }

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
