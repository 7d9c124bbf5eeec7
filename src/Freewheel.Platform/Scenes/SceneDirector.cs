using System.Diagnostics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Scenes;

/// <summary>
/// The scene registry and the loaded scenes. A load replaces every object of the active scene;
/// objects kept across loads live in a scene of their own and stay.
/// </summary>
public sealed class SceneDirector
{
    private readonly Engine _engine;
    private readonly List<SceneEntry> _entries = [];
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _loads = [];
    private readonly List<Scene> _live = [];

    internal SceneDirector(Engine engine)
    {
        _engine = engine;
        Active = new Scene("Untitled", -1, live: true);
        Kept = new Scene("DontDestroyOnLoad", -1, live: true);
        Templates = new Scene("Templates", -1, live: false);
        _live.Add(Active);
        _live.Add(Kept);
    }

    /// <summary>The scene new objects go into and whose name the game reads.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>The template store: objects here never run; copies of them do.</summary>
    public Scene Templates { get; }

    /// <summary>
    /// How long a frame may spend building a background load: steps are taken until this much time has gone (at
    /// least one a frame). Zero takes one step a frame; null (the default, for headless runs) builds it all in one
    /// frame. A window sets a few milliseconds, so it keeps drawing while a scene loads and loads no slower than it must.
    /// </summary>
    public TimeSpan? BackgroundBudget { get; set; }

    /// <summary>Raised when a background load begins, with the load.</summary>
    public event Action<SceneLoad>? BackgroundLoadStarted;

    /// <summary>Raised after a scene has become active and its objects' creation hooks have run.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene? BuildTarget { get; set; }

    internal Scene CreationTarget => BuildTarget ?? Active;

    internal IReadOnlyList<Scene> LiveScenes => _live;

    public int Count => _entries.Count;

    /// <summary>Registers a scene built by content code; build indexes follow the order of registration.</summary>
    public void Register(string name, Action build) => Register(name, () => BuildAtOnce(build));

    /// <summary>Registers a scene whose build yields its progress (0..1) as it goes, so a background load spreads over frames.</summary>
    public void Register(string name, Func<IEnumerable<float>> build)
    {
        if (_byName.ContainsKey(name)) throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        var entry = new SceneEntry(name, _entries.Count, build);
        _entries.Add(entry);
        _byName.Add(name, entry);
    }

    private static IEnumerable<float> BuildAtOnce(Action build)
    {
        build();
        yield return 1f;
    }

    public bool Has(string name) => _byName.ContainsKey(name);

    public string? NameOf(int buildIndex) => (uint)buildIndex < (uint)_entries.Count ? _entries[buildIndex].Name : null;

    /// <summary>Loads at the end of this frame. An unknown scene is logged and nothing changes.</summary>
    public void Load(string name)
    {
        var load = Begin(name);
        if (load is not null) load.Steps = null;
    }

    public void Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
            return;
        }
        Load(name);
    }

    /// <summary>Builds the scene a step per frame while the current one runs, then switches to it.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        var load = Begin(name);
        if (load is null) return null;
        load.Steps = load.Entry.Build().GetEnumerator();
        load.Target = new Scene(load.Entry.Name, load.Entry.BuildIndex, live: false);
        BackgroundLoadStarted?.Invoke(load);
        return load;
    }

    public SceneLoad? LoadAsync(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
            return null;
        }
        return LoadAsync(name);
    }

    private SceneLoad? Begin(string name)
    {
        if (!_byName.TryGetValue(name, out var entry))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return null;
        }
        var load = new SceneLoad(entry);
        _loads.Add(load);
        return load;
    }

    /// <summary>Moves a root object and its tree into the kept scene.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Kept) return;
        if (!root.Scene.IsLive)
        {
            Log.Warning($"'{root.Name}' is not in a running scene and cannot be kept across loads.");
            return;
        }
        root.Scene.RemoveRoot(root);
        root.Transform.MoveToScene(Kept);
        Kept.AddRoot(root);
    }

    /// <summary>Opens a build scope on the active scene (content code that adds objects to the running scene).</summary>
    public BuildScope Build(Scene target) => new(_engine, target);

    /// <summary>End of frame: background loads take a step; finished or immediate loads switch scenes.</summary>
    internal void ProcessLoads()
    {
        if (_loads.Count == 0) return;
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Steps is null)
            {
                // An immediate load: everything at once, and any earlier pending loads are superseded.
                _loads.Clear();
                Activate(load, BuildAll(load));
                return;
            }
            bool builtBefore = load.Progress >= 0.9f;
            StepBackground(load);
            // Within a budget, a load whose last step ran this frame becomes active the next: building and
            // switching over are each a good part of a frame.
            bool ready = BackgroundBudget is null ? load.Progress >= 0.9f : builtBefore;
            if (ready && load.AllowSceneActivation)
            {
                _loads.RemoveAt(i);
                Activate(load, load.Target!);
                return;
            }
        }
    }

    private Scene BuildAll(SceneLoad load)
    {
        var scene = new Scene(load.Entry.Name, load.Entry.BuildIndex, live: false);
        using (Build(scene))
        {
            RunGuarded(load, () =>
            {
                foreach (var _ in load.Entry.Build())
                {
                }
            });
        }
        return scene;
    }

    private void StepBackground(SceneLoad load)
    {
        if (load.Progress >= 0.9f) return;
        long started = Stopwatch.GetTimestamp();
        using (Build(load.Target!))
        {
            bool more = true;
            while (more)
            {
                RunGuarded(load, () =>
                {
                    more = load.Steps!.MoveNext();
                    if (more) load.Progress = Math.Clamp(load.Steps.Current, 0f, 1f) * 0.9f;
                });
                if (load.Progress >= 0.9f) more = false;
                if (BackgroundBudget is { } budget && Stopwatch.GetElapsedTime(started) >= budget) break;
            }
            if (!more) load.Progress = 0.9f;
        }
    }

    private void RunGuarded(SceneLoad load, Action step)
    {
        if (_engine.RethrowErrors)
        {
            step();
            return;
        }
        try
        {
            step();
        }
        catch (Exception ex)
        {
            // A broken scene still loads what it built, so the player is never left on a dead frame.
            Log.Error($"Building scene '{load.Entry.Name}' failed: {ex}");
            load.Progress = 0.9f;
        }
    }

    private void Activate(SceneLoad load, Scene scene)
    {
        var old = Active;
        foreach (var root in old.RootList.ToArray()) _engine.Lifecycle.DestroyNow(root);
        _live[0] = scene;
        Active = scene;
        scene.IsLive = true;
        _engine.Clock.SceneStartTime = _engine.Clock.GameTime;
        _engine.Lifecycle.Suspend();
        foreach (var root in scene.RootList.ToArray()) _engine.Lifecycle.RefreshActivity(root);
        _engine.Lifecycle.Resume();
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Visits every object of the running scenes, depth first in hierarchy order.</summary>
    internal void VisitLive(Action<GameObject> visit)
    {
        foreach (var scene in _live)
        {
            var roots = scene.RootList;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i].Transform, visit);
        }
    }

    /// <summary>
    /// The first object, in the order <see cref="VisitLive"/> walks, that the test accepts; the walk stops there.
    /// The state is handed to the test so callers pass a static one: look-ups some behaviours make every frame
    /// cost no closure.
    /// </summary>
    internal GameObject? FindLive<TState>(TState state, Func<GameObject, TState, bool> test)
    {
        foreach (var scene in _live)
        {
            var roots = scene.RootList;
            for (int i = 0; i < roots.Count; i++)
            {
                if (Find(roots[i].Transform, state, test) is { } hit) return hit;
            }
        }
        return null;
    }

    private static GameObject? Find<TState>(Transform t, TState state, Func<GameObject, TState, bool> test)
    {
        if (test(t.GameObject, state)) return t.GameObject;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (Find(children[i], state, test) is { } hit) return hit;
        }
        return null;
    }

    private static void Visit(Transform t, Action<GameObject> visit)
    {
        visit(t.GameObject);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], visit);
    }
}
