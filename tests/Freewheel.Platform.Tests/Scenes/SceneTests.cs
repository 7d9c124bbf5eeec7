/*
 * Drives scene loading through a simulated frame loop: a test requests a load, runs frames, then
 * checks the active scene, the surviving objects and a journal of object hooks. The constructor
 * registers one scene built in a single call and one built in four yielded steps, and points the
 * static recorder at this test's journal. Requests take effect only as frames run, so the order of
 * request, frame and check matters. Resource templates are covered too, since their copies join
 * the active scene.
 */
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Scenes;

public class SceneTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];

    public SceneTests()
    {
        // Set before any recorder exists, because recorders write to this static list. xUnit makes
        // a new instance for each test, so each starts with an empty journal.
        Recorder.Shared = _journal;
        _world.Engine.Scenes.Register("Menu", () => new GameObject("menu-object").AddComponent<Recorder>());
        // Registration order gives the build index: Menu is 0 and Track is 1.
        _world.Engine.Scenes.Register("Track", BuildTrackSlowly);
    }

    private static IEnumerable<float> BuildTrackSlowly()
    {
        for (int i = 0; i < 4; i++)
        {
            new GameObject($"piece{i}").AddComponent<Recorder>();
            // Yields the fraction built so far: 0.25, 0.5, 0.75, then 1.
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void A_load_replaces_every_object_except_those_kept_across_loads()
    {
        SceneManager.LoadScene("Menu");
        _world.Frame();
        var kept = new GameObject("ads").AddComponent<Recorder>();
        SceneManager.DontDestroyOnLoad(kept.GameObject);
        var menuObject = GameObject.Find("menu-object")!;

        SceneManager.LoadScene(1);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name); // loads happen at the end of the frame
        _world.Frame();

        Assert.Equal("Track", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        // The reference is still set; the object's conversion to bool is what reports that it was
        // destroyed.
        Assert.False(menuObject);
        Assert.True(kept);
        Assert.NotNull(GameObject.Find("ads"));
        Assert.NotNull(GameObject.Find("piece3"));
        Assert.Contains("menu-object.destroyed", _journal);
    }

    /// <summary>
    /// Building counts for 0.9 of the progress, so the first of four steps shows 0.25 × 0.9 = 0.225
    /// and the last 0.9; the switch brings it to 1. A negative number stands for no budget, as an
    /// attribute cannot hold a TimeSpan.
    /// </summary>
    [Theory]
    [InlineData(0.0, new[] { 0.225f, 0.45f, 0.675f, 0.9f, 1f })] // a step a frame; the switch a frame after the last
    [InlineData(-1.0, new[] { 1f })]                            // no budget: built and switched in one frame
    public void A_background_load_spreads_over_frames_while_the_old_scene_runs(double budgetMs, float[] expected)
    {
        _world.Engine.Scenes.BackgroundBudget = budgetMs < 0 ? null : TimeSpan.FromMilliseconds(budgetMs);
        SceneLoad? started = null;
        _world.Engine.Scenes.BackgroundLoadStarted += l => started = l;
        SceneManager.LoadScene("Menu");
        _world.Frame();
        // Drops the entries from opening Menu, so the order checked below comes from the
        // background load alone.
        _journal.Clear();

        var load = SceneManager.LoadSceneAsync("Track")!;
        Assert.Same(load, started);
        var progress = new List<float>();
        while (!load.IsDone)
        {
            _world.Frame();
            progress.Add(load.Progress);
            // Stops the test from looping forever if the load never finishes.
            Assert.True(progress.Count < 20);
        }

        Assert.Equal(expected, progress.Select(p => MathF.Round(p, 3)));
        // The new objects' creation hooks ran only when the scene became active, after the old scene went.
        int firstCreated = _journal.IndexOf("piece0.created");
        Assert.True(firstCreated > _journal.IndexOf("menu-object.destroyed"));
        Assert.True(_journal.IndexOf("menu-object.update") < firstCreated);
        // The switch comes at the end of a frame, so no scene time has passed yet.
        Assert.Equal(0f, Time.SinceSceneLoad);
    }

    [Fact]
    public void Holding_activation_keeps_the_old_scene_until_allowed()
    {
        var load = SceneManager.LoadSceneAsync("Menu")!;
        load.AllowSceneActivation = false;
        _world.Frame(5);
        // The build is complete at 0.9; the remaining tenth waits for permission to switch.
        Assert.Equal(0.9f, load.Progress);
        Assert.NotEqual("Menu", SceneManager.ActiveScene.Name);
        load.AllowSceneActivation = true;
        _world.Frame();
        Assert.True(load.IsDone);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scenes_are_logged_and_nothing_changes()
    {
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync(7));
        _world.Frame();
        Assert.True(Log.Contains("Scene 'Nowhere' couldn't be loaded because it is not registered.", LogLevel.Error));
        Assert.True(Log.Contains("Scene with build index 7 couldn't be loaded because it is not registered.", LogLevel.Error));
    }

    [Fact]
    public void Scene_time_restarts_at_each_load()
    {
        _world.Frame(10);
        Assert.Equal(0.2f, Time.SinceSceneLoad, 4);
        SceneManager.LoadScene("Menu");
        _world.Frame(3);
        // The load happens at the end of the first of the three frames, so only two frames of 0.02
        // s count.
        Assert.Equal(0.04f, Time.SinceSceneLoad, 4);
    }

    [Fact]
    public void Resource_templates_never_run_and_their_copies_do()
    {
        _world.Engine.Resources.Register("PlayerVehicles/Road", () =>
        {
            var bike = new GameObject("Road");
            bike.AddComponent<Recorder>();
            return bike;
        });

        var template = Resources.Load<GameObject>("PlayerVehicles/Road")!;
        Assert.Same(template, Resources.Load<GameObject>("PlayerVehicles/Road"));
        Assert.Null(Resources.Load<GameObject>("PlayerVehicles/Missing"));
        // Asking for a registered path as the wrong type gives null, as a missing path does.
        Assert.Null(Resources.Load<TextAsset>("PlayerVehicles/Road"));
        Assert.Null(GameObject.Find("Road"));
        _world.Frame();
        Assert.Empty(_journal);

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(SceneManager.ActiveScene, copy.Scene);
        // No frame has run since the copy was made, so both hooks ran inside Instantiate.
        Assert.Equal(["Road(Clone).created", "Road(Clone).enabled"], _journal);
    }

    [Fact]
    public void A_creation_hook_may_load_and_copy_a_template_while_its_scene_opens()
    {
        _world.Engine.Resources.Register("PlayerVehicles/Road", () => new GameObject("Road").AddComponent<Recorder>().GameObject);
        _world.Engine.Scenes.Register("Garage", () =>
        {
            // Added first, so its creation hook runs before those of the object below and makes
            // the copy in the middle of the scene's opening.
            new GameObject("loader").AddComponent<CopiesATemplateWhenCreated>();
            new GameObject("after").AddComponent<Recorder>();
        });

        SceneManager.LoadScene("Garage");
        _world.Frame();

        // The copy's hooks run as it is made, then the rest of the scene's.
        Assert.Equal(["Road(Clone).created", "Road(Clone).enabled", "after.created", "after.enabled"], _journal.Take(4));
    }

    private sealed class CopiesATemplateWhenCreated : Behaviour
    {
        protected override void OnCreated() => Instantiate(Resources.Load<GameObject>("PlayerVehicles/Road")!);
    }
}
