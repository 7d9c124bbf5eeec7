/*
 * Checks that ambient values, including the current engine and settings store, belong to an
 * AmbientScope. A scope flows into the tasks and threads started under it, and changes made there
 * are visible to the starter. Calling BeginFresh inside a task or thread parts it from the scope
 * it was started with.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Tests.Core;

public class AmbientTests
{
    /// <summary>Runs <paramref name="work"/> on a thread of its own and waits for it.</summary>
    private static void OnThread(Action work)
    {
        // A new thread takes over the execution context of the thread that starts it. An exception
        // in the work would go unhandled there and end the process, so keep asserts outside.
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public async Task A_fresh_scope_starts_from_the_initial_value_and_keeps_what_it_sets_to_itself()
    {
        var coins = new Ambient<int>(static () => 500);
        AmbientScope.BeginFresh();
        coins.Value = 20;

        int seenByAnotherGame = await Task.Run(() =>
        {
            // Without this call the task would share the caller's scope, read 20 instead of 500
            // and leave 1 behind.
            AmbientScope.BeginFresh();
            int initial = coins.Value;
            coins.Value = 1;
            return initial;
        });

        Assert.Equal(500, seenByAnotherGame);
        Assert.Equal(20, coins.Value);
    }

    [Fact]
    public async Task A_scope_follows_its_flow_into_the_tasks_and_threads_it_starts_and_their_changes_come_back()
    {
        AmbientScope.BeginFresh();
        var store = new KeyValueStore();
        SettingsStore.Use(store);

        Assert.Same(store, await Task.Run(() => SettingsStore.Current));
        KeyValueStore? seenOnThread = null;
        OnThread(() =>
        {
            seenOnThread = SettingsStore.Current;
            SettingsStore.SetInt("Currency", 75);
        });

        Assert.Same(store, seenOnThread);
        Assert.Equal(75, SettingsStore.GetInt("Currency"));
    }

    [Fact]
    public void Games_side_by_side_each_run_their_own_engine()
    {
        using var bothBuilt = new Barrier(2);
        var own = new Engine[2];
        var current = new Engine[2];
        void Ride(int game)
        {
            AmbientScope.BeginFresh();
            var host = new HeadlessHost(new ManualClock(0.02));
            own[game] = host.Engine;
            // Neither game runs a frame until both engines exist, so an engine slot shared between
            // them would show up in the asserts.
            bothBuilt.SignalAndWait();
            host.RunFrames(3);
            current[game] = Engine.Current;
        }

        var first = new Thread(() => Ride(0));
        var second = new Thread(() => Ride(1));
        first.Start();
        second.Start();
        first.Join();
        second.Join();

        Assert.NotSame(own[0], own[1]);
        Assert.Equal(own, current);
        // Three frames each, not six on one clock, shows that neither thread advanced the other's
        // engine.
        Assert.All(own, e => Assert.Equal(3, e.Clock.FrameCount));
    }
}
