/*
 * Checks calls made by method name: delayed and repeating ones through Invoke, and immediate ones
 * through SendMessage and BroadcastMessage. Target records what reached it, with the game time for
 * Ping, so the tests can compare both order and timing. Failures to find a method are expected in
 * the log, not as exceptions.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Sequences;

public class InvokeAndMessageTests
{
    /// <summary>
    /// Frames of 0.1 seconds keep the expected times easy to read.
    /// </summary>
    private readonly TestWorld _world = new(frameSeconds: 0.1);

    private sealed class Target : Behaviour
    {
        public readonly List<string> Calls = [];

        public void Ping() => Calls.Add($"ping@{Time.GameTime:0.0}");

        public void Hello(object? who) => Calls.Add($"hello {who}");

        public void Reset() => Calls.Add("reset");
    }

    [Fact]
    public void Delayed_and_repeating_calls_by_name_run_on_game_time_and_can_be_cancelled()
    {
        var t = new GameObject("t").AddComponent<Target>();
        t.Invoke("Ping", 0.25f);
        _world.Frame(2);
        // After two frames the time is 0.2, short of the 0.25 delay. The call runs in the first
        // frame at or past its due time, which is 0.3.
        Assert.Empty(t.Calls);
        _world.Frame();
        Assert.Equal(["ping@0.3"], t.Calls);

        t.Calls.Clear();
        // Counted from 0.3, the first call is due 0.1 later at 0.4 and the others every 0.2. Five
        // frames reach 0.8, which makes three calls.
        t.InvokeRepeating("Ping", 0.1f, 0.2f);
        Assert.True(t.IsInvoking("Ping"));
        _world.Frame(5);
        Assert.Equal(["ping@0.4", "ping@0.6", "ping@0.8"], t.Calls);
        t.CancelInvoke("Ping");
        Assert.False(t.IsInvoking());
        // Without the cancellation, these five frames would have brought further pings.
        _world.Frame(5);
        Assert.Equal(3, t.Calls.Count);
    }

    [Fact]
    public void Delayed_calls_pause_with_time_and_stop_with_destruction()
    {
        var t = new GameObject("t").AddComponent<Target>();
        t.Invoke("Ping", 0.5f);
        Time.TimeScale = 0f;
        _world.Frame(5);
        Assert.Empty(t.Calls);
        Time.TimeScale = 1f;
        // Five paused frames added nothing, so this one brings the wait to 0.1 of 0.5 seconds.
        _world.Frame();
        Assert.Empty(t.Calls);

        EngineObject.Destroy(t.GameObject);
        // Five more frames would carry the wait past 0.5, so the silence comes from the
        // destruction and not from too short a run.
        _world.Frame(5);
        Assert.Empty(t.Calls);
    }

    [Fact]
    public void Invoking_a_missing_method_is_logged_not_thrown()
    {
        var t = new GameObject("t").AddComponent<Target>();
        // The missing name is reported when the call falls due, so even with no delay a frame runs
        // before the log is checked.
        t.Invoke("NoSuchMethod", 0f);
        _world.Frame();
        Assert.True(Log.Contains("Trying to Invoke method: Target.NoSuchMethod couldn't be called.", LogLevel.Error));
    }

    [Fact]
    public void Messages_reach_the_object_and_broadcasts_reach_everything_below_it()
    {
        var root = new GameObject("root").AddComponent<Target>();
        var child = new GameObject("child", root.Transform).AddComponent<Target>();
        var inactive = new GameObject("inactive", root.Transform);
        var sleeper = inactive.AddComponent<Target>();
        // Deactivated while still a child of root, so the broadcast below must pass it over
        // because of its state, not its place in the hierarchy.
        inactive.SetActive(false);

        root.GameObject.SendMessage("Hello", "rider");
        Assert.Equal(["hello rider"], root.Calls);
        Assert.Empty(child.Calls);

        root.GameObject.BroadcastMessage("Reset");
        Assert.Equal(["hello rider", "reset"], root.Calls);
        Assert.Equal(["reset"], child.Calls);
        Assert.Empty(sleeper.Calls);

        // Asking for a receiver turns a message nobody handles into a log entry.
        root.GameObject.SendMessage("Unknown", requireReceiver: true);
        Assert.True(Log.Contains("SendMessage Unknown has no receiver on 'root'."));
    }
}
