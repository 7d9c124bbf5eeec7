/*
 * Runs sequences of waits against a simulated clock and checks when each resumes. An iterator
 * yields waits, a behaviour starts it, and frames of 0.1 s move the clock, while lists filled by
 * the iterator show what ran and in which order. The first step runs inside the start call, so a
 * sequence has already left its first mark before any frame. Other tests cover nesting, stopping
 * with the owning object, and running without allocation.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Sequences;

public class SequenceTests
{
    private readonly TestWorld _world = new(frameSeconds: 0.1);
    /// <summary>
    /// Field initializers run in the order written, so the world is set up before this object is
    /// made.
    /// </summary>
    private readonly Host _host = new GameObject("host").AddComponent<Host>();

    private sealed class Host : Behaviour;

    /// <summary>Marks the game time at which each step of a sequence ran.</summary>
    private static IEnumerator<Wait> Timeline(List<(string, float)> marks, params Wait[] waits)
    {
        // A timeline with n waits leaves n + 1 marks once it has finished, which the counts in the
        // tests rely on.
        marks.Add(("begin", Time.GameTime));
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            marks.Add(($"after {i}", Time.GameTime));
        }
    }

    /// <summary>
    /// The second value is twice the real time expected, as the range check halves it: 2 means 1 s
    /// at full speed, 4 means 2 s at half speed.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0f)]
    [InlineData(0.5f, 4.0f)]
    public void Scaled_waits_follow_game_time(float timeScale, float realSecondsForOneGameSecond)
    {
        Time.TimeScale = timeScale;
        var marks = new List<(string, float)>();
        var seq = _host.StartSequence(Timeline(marks, Wait.Seconds(1f)));
        Assert.Single(marks);
        double realStart = _world.Engine.Clock.RealTime;
        Assert.True(_world.Host.RunUntil(() => !seq.IsRunning, 10));
        double realTaken = _world.Engine.Clock.RealTime - realStart;
        // A wait is noticed only when a frame runs, so it may end up to one 0.1 s frame late.
        Assert.InRange(marks[1].Item2, 1f, 1.1f);
        Assert.InRange(realTaken, realSecondsForOneGameSecond / 2 - 0.11, realSecondsForOneGameSecond / 2 + 0.11);
    }

    [Fact]
    public void Slow_motion_at_0_7_stretches_a_scaled_wait()
    {
        Time.TimeScale = 0.7f;
        var seq = _host.StartSequence(Timeline([], Wait.Seconds(0.7f)));
        // Each frame adds 0.07 s of game time: nine give 0.63, short of 0.7, and eleven give 0.77.
        // Ten would land on the limit itself, where float rounding decides.
        _world.Frame(9);
        Assert.True(seq.IsRunning);
        _world.Frame(2);
        Assert.False(seq.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_and_physics_but_not_real_waits_or_frames()
    {
        var scaled = new List<(string, float)>();
        var real = new List<(string, float)>();
        var frames = new List<(string, float)>();
        _host.StartSequence(Timeline(scaled, Wait.Seconds(0.3f)));
        _host.StartSequence(Timeline(real, Wait.RealSeconds(0.3f)));
        _host.StartSequence(Timeline(frames, Wait.Frame, Wait.Frame, Wait.Frame));
        Time.TimeScale = 0f;
        long stepsBefore = _world.Engine.Clock.FixedStepCount;

        _world.Frame(10);

        // Scaled has only its begin mark, real has one more, and frames has begin plus three,
        // since frames go on while game time stands still.
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
        Assert.Equal(4, frames.Count);
        Assert.Equal(stepsBefore, _world.Engine.Clock.FixedStepCount);
        Assert.Equal(0f, Time.GameTime);

        Time.TimeScale = 1f;
        // The frozen frames counted for nothing, so the whole 0.3 s is still to run; four frames
        // give 0.4 s.
        _world.Frame(4);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void A_frame_wait_started_during_a_frame_resumes_on_the_next_frame()
    {
        var marks = new List<(string, float)>();
        _host.StartSequence(Timeline(marks, Wait.Frame));
        _world.Frame();
        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_the_next_step()
    {
        var steps = new List<long>();
        IEnumerator<Wait> Routine()
        {
            steps.Add(_world.Engine.Clock.FixedStepCount);
            yield return Wait.FixedStep;
            steps.Add(_world.Engine.Clock.FixedStepCount);
            yield return Wait.FixedStep;
            steps.Add(_world.Engine.Clock.FixedStepCount);
        }
        _host.StartSequence(Routine());
        _world.Frame(); // 0.1 s: five steps
        // Each wait lets exactly one step pass, so both resume within the same frame instead of
        // once per frame.
        Assert.Equal([0L, 1L, 2L], steps);
    }

    [Fact]
    public void Nested_sequences_run_inline_and_a_sequence_can_wait_for_another()
    {
        var order = new List<string>();
        IEnumerator<Wait> Inner()
        {
            order.Add("inner-1");
            yield return Wait.Frame;
            order.Add("inner-2");
        }
        IEnumerator<Wait> Outer()
        {
            order.Add("outer-1");
            yield return Wait.For(Inner());
            order.Add("outer-2");
        }
        var outer = _host.StartSequence(Outer());
        IEnumerator<Wait> Watcher()
        {
            // Takes a sequence that is already running and waits for its end, whereas Outer hands
            // over an iterator to be run as part of itself.
            yield return Wait.For(outer);
            order.Add("watcher");
        }
        _host.StartSequence(Watcher());
        _world.Frame(3);
        Assert.Equal(["outer-1", "inner-1", "inner-2", "outer-2", "watcher"], order);
    }

    [Fact]
    public void Sequences_stop_with_their_object_and_run_their_finally_blocks()
    {
        var tidy = new List<string>();
        IEnumerator<Wait> Forever(string name)
        {
            // The loop never ends by itself, so the finally block is reached only when stopping
            // the sequence disposes the iterator.
            try
            {
                while (true) yield return Wait.Frame;
            }
            finally
            {
                tidy.Add(name);
            }
        }
        var deactivated = _host.StartSequence(Forever("deactivated"));
        var other = new GameObject("other").AddComponent<Host>();
        var destroyed = other.StartSequence(Forever("destroyed"));
        // Despite its label this one is stopped as well, when its object is destroyed below; until
        // then it shows that disabling alone does not stop it.
        var disabledOnly = other.StartSequence(Forever("never"));
        _world.Frame();

        other.Enabled = false; // a disabled behaviour keeps its sequences
        _host.GameObject.SetActive(false);
        _world.Frame();
        Assert.False(deactivated.IsRunning);
        Assert.True(disabledOnly.IsRunning);

        EngineObject.Destroy(other.GameObject);
        _world.Frame();
        Assert.False(destroyed.IsRunning);
        // The deactivated object's sequence ended a frame earlier; the other two follow in the
        // order they were started.
        Assert.Equal(["deactivated", "destroyed", "never"], tidy);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        _host.GameObject.SetActive(false);
        var seq = _host.StartSequence(Timeline([], Wait.Frame));
        // The caller gets a sequence that is not running, not null or an exception.
        Assert.False(seq.IsRunning);
        Assert.True(Freewheel.Platform.Diagnostics.Log.Contains("Sequence couldn't be started because the object 'host' is inactive."));
    }

    [Fact]
    public void Running_sequences_and_delayed_calls_allocate_nothing_per_frame()
    {
        IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                // The cycle uses all four kinds of timed wait, so an allocation in any of them
                // would show.
                yield return Wait.Seconds(0.05f);
                yield return Wait.Frame;
                yield return Wait.FixedStep;
                yield return Wait.RealSeconds(0.01f);
            }
        }
        for (int i = 0; i < 50; i++)
        {
            var h = new GameObject("h" + i).AddComponent<Ticker>();
            h.StartSequence(Ticking());
            h.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        }
        // Two seconds of warm-up let first-time work, such as growing lists, happen before the
        // measurement.
        _world.Frame(20);
        Assert.Equal(0, Allocations.Fewest(() => _world.Frame(200)));
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
