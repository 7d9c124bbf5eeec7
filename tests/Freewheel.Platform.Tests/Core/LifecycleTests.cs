/*
 * Pins down when behaviour hooks run: creation, enabling, start, the per-frame steps, disabling
 * and destruction. Recorder components write entries such as "a.update" to the list in the static
 * Recorder.Shared, which the constructor points at this test's journal. Tests build objects, run
 * frames through the world and compare the journal, often clearing it first so that only the step
 * in question is left. The order of entries is the contract being checked, not just their
 * presence.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];

    public LifecycleTests() => Recorder.Shared = _journal;

    private Recorder Add(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void A_frame_runs_hooks_in_the_documented_order()
    {
        Add("a");
        _world.Frame();
        Assert.Equal(
            ["a.created", "a.enabled", "a.start", "a.fixed", "a.update", "a.late", "a.ik"],
            _journal);
    }

    [Fact]
    public void Creation_hooks_run_only_when_an_inactive_object_is_first_activated()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var r = Add("child", holder.Transform);
        _world.Frame(3);
        Assert.Empty(_journal);
        Assert.False(r.GameObject.ActiveInHierarchy);

        holder.SetActive(true);
        // Created and enabled run inside SetActive itself, before any frame; start waits for the
        // next frame.
        Assert.Equal(["child.created", "child.enabled"], _journal);
        _world.Frame();
        Assert.Contains("child.start", _journal);

        _journal.Clear();
        holder.SetActive(false);
        holder.SetActive(true);
        // Creation is once only: switching off and on again gives just the disabled and enabled
        // pair.
        Assert.Equal(["child.disabled", "child.enabled"], _journal);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_starts_only_once_enabled()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Enabled = false;
        go.SetActive(true);
        _world.Frame();
        // Activation runs the creation hook even though the component is disabled; enabled, start
        // and the frame hooks are held back.
        Assert.Equal(["x.created"], _journal);

        r.Enabled = true;
        _world.Frame();
        Assert.Equal(["x.created", "x.enabled", "x.start", "x.fixed", "x.update", "x.late", "x.ik"], _journal);
    }

    [Fact]
    public void An_object_created_during_update_starts_before_its_first_step_and_misses_the_current_frame()
    {
        var spawner = Add("spawner");
        _world.Frame();
        _journal.Clear();
        spawner.WhenUpdated = _ =>
        {
            // Clears itself first so that only one object is spawned, not one in each later frame.
            spawner.WhenUpdated = null;
            Add("late-comer");
        };

        _world.Frame();
        // The new object is created and enabled on the spot, in the middle of update, but gets no
        // late or ik hook in this frame.
        Assert.Equal(["spawner.fixed", "spawner.update", "late-comer.created", "late-comer.enabled", "spawner.late", "spawner.ik"], _journal);

        _journal.Clear();
        _world.Frame();
        // Hooks go phase by phase across all objects, not object by object, and the pending start
        // comes before the first fixed step.
        Assert.Equal(
            ["late-comer.start", "spawner.fixed", "late-comer.fixed", "spawner.update", "late-comer.update", "spawner.late", "late-comer.late", "spawner.ik", "late-comer.ik"],
            _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_whole_tree()
    {
        var parent = Add("parent");
        var child = Add("child", parent.Transform);
        var killer = Add("killer");
        _world.Frame();
        _journal.Clear();
        killer.WhenUpdated = _ => EngineObject.Destroy(parent.GameObject);

        _world.Frame();
        // Both still ran this frame's later hooks: destruction happens after the frame's game logic.
        Assert.Contains("child.late", _journal);
        // The whole tree is disabled first, parent before child, and only then do the destroyed
        // hooks run in the same order.
        Assert.Equal(
            ["parent.disabled", "child.disabled", "parent.destroyed", "child.destroyed"],
            _journal.Where(e => e.EndsWith("disabled", StringComparison.Ordinal) || e.EndsWith("destroyed", StringComparison.Ordinal)));
        // A destroyed object converts to false although the C# reference is still not null.
        Assert.False(parent.GameObject);
        Assert.False(child);
        Assert.True(killer);

        _journal.Clear();
        killer.WhenUpdated = null;
        _world.Frame();
        Assert.DoesNotContain(_journal, e => e.StartsWith("parent", StringComparison.Ordinal) || e.StartsWith("child", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time()
    {
        var r = Add("short-lived");
        EngineObject.Destroy(r.GameObject, 0.1f);
        // The delay has to run out after the fourth frame and by the sixth, so the test depends on
        // the length of the world's frame step.
        _world.Frame(4);
        Assert.True(r.GameObject);
        _world.Frame(2);
        Assert.False(r.GameObject);
    }

    [Fact]
    public void Never_activated_objects_are_destroyed_without_hooks()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Add("dormant", holder.Transform);
        EngineObject.Destroy(holder);
        _world.Frame();
        // The creation hook never ran, so there is no matching disabled or destroyed hook either.
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_scene_build_creates_every_object_before_the_first_creation_hook()
    {
        var seen = new List<bool>();
        _world.Engine.Scenes.Register("Track", () =>
        {
            var first = new GameObject("first").AddComponent<FindsPartner>();
            // Seen is assigned after AddComponent returns. Had OnCreated run inside that call,
            // Seen would still be null and nothing would be recorded, so the expected single true
            // proves that the hook waited for the whole build.
            first.Seen = seen;
            new GameObject("partner").AddComponent<Recorder>();
        });
        SceneManager.LoadScene("Track");
        _world.Frame();
        Assert.Equal([true], seen);
        Assert.Equal("Track", SceneManager.ActiveScene.Name);
    }

    private sealed class FindsPartner : Behaviour
    {
        public List<bool>? Seen;

        protected override void OnCreated() => Seen?.Add(GameObject.Find("partner") is not null);
    }

    [Fact]
    public void Execution_order_runs_lower_orders_first_and_creation_order_otherwise()
    {
        new GameObject("b").AddComponent<Recorder>();
        new GameObject("early").AddComponent<EarlyRecorder>();
        new GameObject("c").AddComponent<Recorder>();
        _world.Frame();
        // The order of -10 puts "early" ahead of "b" although it was created later; b and c have
        // the same order and keep their creation order.
        Assert.Equal(["early.update", "b.update", "c.update"], _journal.Where(e => e.EndsWith(".update", StringComparison.Ordinal)));
    }

    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder;
}
