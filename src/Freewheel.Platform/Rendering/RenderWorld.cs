using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Poses;
using Freewheel.Platform.Rendering.PostEffects;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Platform.Rendering;

/// <summary>
/// Everything one engine draws: the enabled cameras, renderers, lights and effects, the scene's look
/// (<see cref="Environment"/>) and the quality level. Components join while they are enabled on an
/// active object. Effects (particles, skid-mark fading) step here after the frame's game logic, in game
/// time, so a paused game freezes them.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private readonly Engine _engine;

    private readonly InterpolatedPoses _interpolated;
    private IRenderPoseSource _poseSource;

    private RenderWorld(Engine engine)
    {
        _engine = engine;
        _interpolated = new InterpolatedPoses(engine);
        _poseSource = _interpolated;
    }

    /// <summary>The engine's render world, made on first use.</summary>
    public static RenderWorld Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var world = engine.GetSystem<RenderWorld>();
        if (world is null)
        {
            world = new RenderWorld(engine);
            engine.AddSystem(world);
        }
        return world;
    }

    internal static RenderWorld Current => Of(Engine.Current);

    public RenderEnvironment Environment { get; } = new();

    public Quality Quality { get; } = new();

    /// <summary>Where renderers take the world pose of what they draw; bodies between physics steps unless replaced (see <see cref="InterpolatedPoses"/>).</summary>
    public IRenderPoseSource PoseSource
    {
        get => _poseSource;
        set
        {
            if (value is null) Log.Warning("The render pose source cannot be null; bodies are drawn between physics steps again.");
            _poseSource = value ?? _interpolated;
        }
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    public IReadOnlyList<TextMesh> Texts => _texts;

    public IReadOnlyList<SkidmarkStrip> Skidmarks => _skidmarks;

    public IReadOnlyList<LensFlare> LensFlares => _flares;

    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<SkidmarkStrip> _skidmarks = [];
    private readonly List<LensFlare> _flares = [];

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);

    internal void Add(ParticleSystem p) => _particles.Add(p);

    internal void Remove(ParticleSystem p) => _particles.Remove(p);

    internal void Add(TextMesh t) => _texts.Add(t);

    internal void Remove(TextMesh t) => _texts.Remove(t);

    internal void Add(SkidmarkStrip s) => _skidmarks.Add(s);

    internal void Remove(SkidmarkStrip s) => _skidmarks.Remove(s);

    internal void Add(LensFlare f) => _flares.Add(f);

    internal void Remove(LensFlare f) => _flares.Remove(f);

    /// <summary>
    /// The enabled cameras in drawing order: lower depth first, then the order they were enabled in. A camera that a
    /// later one paints over entirely (the whole screen, cleared) is left out: nothing of it would show, and drawing a
    /// scene twice would halve the frame rate while, say, an intro camera covers the chase camera.
    /// </summary>
    public void GetCamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(_cameras);
        // Insertion sort: stable, allocation-free, and camera lists are tiny.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
        for (int i = into.Count - 1; i > 0; i--)
        {
            if (!PaintsEverything(into[i])) continue;
            into.RemoveRange(0, i);
            break;
        }
    }

    private static bool PaintsEverything(Camera camera) =>
        camera.Rect == ViewportRect.Full && camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;

    void IEngineSystem.OnLateFrame()
    {
        var clock = _engine.Clock;
        float dt = clock.DeltaTime;
        float now = (float)clock.GameTime;
        float multiplier = Quality.ParticleMultiplier;
        for (int i = 0; i < _particles.Count; i++) _particles[i].Simulate(dt, multiplier);
        for (int i = 0; i < _skidmarks.Count; i++) _skidmarks[i].Fade(now);
    }
}
