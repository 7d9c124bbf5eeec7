/*
 * Checks the life of particles: the pool's limit, emission, stopping, pausing, thinning by quality
 * level, allocation and simulation space. Emitter makes a system with known settings, and the
 * tests drive it by calling Emit or Play and then advancing the TestWorld by whole frames.
 * Particles are born and age in game time, so the expected counts depend on how many frames have
 * run.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// The object is inactive while the settings are made, so that PlayOnAwake and the rest are in
    /// place when it wakes. Changing them after activation would be too late for a system that
    /// starts by itself.
    /// </summary>
    private static ParticleSystem Emitter(bool playOnAwake = false)
    {
        var go = new GameObject("emitter");
        go.SetActive(false);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = playOnAwake;
        p.MaxParticles = 50;
        p.EmissionRate = 100f;
        p.StartLifetime = 1f;
        go.SetActive(true);
        return p;
    }

    [Fact]
    public void The_pool_never_grows_past_its_size()
    {
        var p = Emitter();
        // The extra 30 particles are dropped. Playing on at 100 a second must not push the full
        // pool past 50 either.
        p.Emit(80);
        Assert.Equal(50, p.ParticleCount);
        p.Play();
        _world.Frame(10);
        Assert.Equal(50, p.ParticleCount);
    }

    [Fact]
    public void Stopping_ends_emission_and_the_particles_live_out_their_lives()
    {
        var p = Emitter(playOnAwake: true);
        _world.Frame(10);
        Assert.True(p.IsPlaying);
        int alive = p.ParticleCount;
        // At 100 particles a second this range stands for about 0.2 s of play over ten frames.
        Assert.InRange(alive, 15, 25);
        p.Stop();
        // After 25 more frames some particles are still within their 1 s life; 30 frames later the
        // last have passed it.
        _world.Frame(25);
        Assert.InRange(p.ParticleCount, 1, alive);
        _world.Frame(30);
        Assert.Equal(0, p.ParticleCount);
        p.Emit(5);
        p.Stop(clear: true);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void A_one_shot_bursts_once_and_stops_after_its_duration()
    {
        var p = Emitter();
        ParticlePresets.Explosion(p);
        p.Play();
        // The burst comes from Play itself, before a frame has run. The preset must also enlarge
        // the pool, as Emitter had set it to 50.
        Assert.Equal(220, p.ParticleCount);
        _world.Frame(10);
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void Paused_game_time_freezes_particles()
    {
        var p = Emitter(playOnAwake: true);
        _world.Frame(5);
        // ToArray takes a copy, which the frames that follow can't alter.
        var before = p.Particles.ToArray();
        Time.TimeScale = 0f;
        _world.Frame(20);
        Assert.Equal(before, p.Particles.ToArray());
    }

    [Theory]
    [InlineData(Quality.Low, 35)]
    [InlineData(Quality.Medium, 65)]
    [InlineData(Quality.High, 100)]
    public void The_quality_level_thins_out_emission_evenly(int level, int expected)
    {
        RenderWorld.Of(_world.Engine).Quality.SetLevel(level);
        var p = Emitter();
        // The pool must be larger than the 100 particles asked for, or its limit of 50 would hide
        // the effect of the level.
        p.MaxParticles = 500;
        // Single particles are the hard case: at 35 percent each call is worth 0.35 of one, and
        // rounding each call by itself would give 0 or 100. The fraction has to carry over between
        // calls. One particle fewer is allowed for rounding.
        for (int i = 0; i < 100; i++) p.Emit(1);
        Assert.InRange(p.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Particles_never_move_the_games_seeded_dice()
    {
        Rand.Seed(42);
        float expected = Rand.Value;
        Rand.Seed(42);
        var p = Emitter(playOnAwake: true);
        ParticlePresets.Confetti(p);
        p.Emit(30);
        _world.Frame(5);
        // After the second seeding the next draw must still be the first of the sequence; a single
        // draw taken by the particles would shift it.
        Assert.Equal(expected, Rand.Value);
    }

    [Fact]
    public void Running_particle_effects_allocate_nothing_frame_to_frame()
    {
        var presets = new Func<ParticleSystem, ParticleSystem>[] { ParticlePresets.Dust, ParticlePresets.NitroFlame, ParticlePresets.Confetti, ParticlePresets.Smoke, ParticlePresets.Explosion };
        foreach (var preset in presets)
        {
            var p = preset(Emitter());
            // Looping keeps one-shot effects such as the explosion emitting while allocations are
            // measured.
            p.Loop = true;
            p.Play();
        }
        // These frames let buffers reach their full size first, so that only steady running is
        // measured.
        _world.Frame(200);
        Assert.Equal(0, Allocations.Fewest(() => _world.Frame(100)));
    }

    [Fact]
    public void A_local_space_system_keeps_its_particles_with_it_and_a_world_one_leaves_them_behind()
    {
        var local = Emitter();
        local.SimulationSpace = ParticleSpace.Local;
        // Without speed of their own, particles could change position only through the emitter's
        // move.
        local.StartSpeed = 0f;
        var world = Emitter();
        world.StartSpeed = 0f;
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        _world.Frame();
        Assert.Equal(Vector3.Zero, local.Particles[0].Position);
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        // The stored position is relative to the emitter, so its matrix is needed to see that the
        // particle moved along to x = 5.
        Assert.Equal(new Vector3(5f, 0f, 0f), Vector3.Transform(local.Particles[0].Position, local.Transform.LocalToWorldMatrix));
    }
}
