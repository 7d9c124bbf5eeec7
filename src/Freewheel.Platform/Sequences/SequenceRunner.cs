/*
 * Keeps the list of sequences and moves each one from wait to wait. Start runs a new sequence up
 * to its first wait; after that ResumeFrame handles each kind of wait except FixedStep, which
 * ResumeFixed handles. Both hand a sequence whose wait is over to Advance, which steps its
 * iterators and has Arm store the next wait in the Sequence itself. Stopping ends a sequence but
 * leaves its entry in the list until Compact drops it at the end of a pass, so indices hold while
 * sequence code runs.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Sequences;

/// <summary>Advances every running timed sequence at its place in the frame and the physics step.</summary>
internal sealed class SequenceRunner(Engine engine)
{
    /// <summary>Seconds by which a wait may fall short and still count as over.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly List<Sequence> _running = [];
    /// <summary>
    /// Set when a listed sequence ends, so Compact can skip its scan otherwise.
    /// </summary>
    private bool _hasFinished;

    /// <summary>
    /// Includes ended sequences that no pass has removed yet.
    /// </summary>
    public int Count => _running.Count;

    public Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var seq = new Sequence(owner, routine);
        // Listed before it first runs, so a StopAll called from its own first stretch finds it.
        _running.Add(seq);
        // Like any call, a sequence runs up to its first wait at once.
        Advance(seq);
        return seq;
    }

    public void Stop(Sequence seq)
    {
        if (!seq.IsRunning) return;
        seq.Finish();
        _hasFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var seq in _running)
        {
            if (seq.Owner == owner && seq.IsRunning)
            {
                seq.Finish();
                _hasFinished = true;
            }
        }
    }

    /// <summary>After the frame's updates and delayed calls.</summary>
    public void ResumeFrame()
    {
        var clock = engine.Clock;
        long frame = clock.FrameCount;
        // Fixed before the loop: sequences started during this pass are appended beyond it and not
        // visited.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var seq = _running[i];
            // A wait armed in frame 10 is first looked at in frame 11, so even a zero-second wait
            // lasts until the next frame.
            if (!seq.IsRunning || seq.Waiting == WaitKind.FixedStep || seq.YieldFrame >= frame) continue;
            bool ready = seq.Waiting switch
            {
                WaitKind.Frame => true,
                // A hair of tolerance: a wait of 0.1f is a little over 0.1 in double, and must end after five 0.02 s steps.
                WaitKind.Seconds => clock.GameTime >= seq.ResumeAt - TimeTolerance,
                WaitKind.RealSeconds => clock.RealTime >= seq.ResumeAt - TimeTolerance,
                WaitKind.Until => Check(seq, expected: true),
                WaitKind.While => Check(seq, expected: false),
                WaitKind.Sequence => seq.Awaited is null || !seq.Awaited.IsRunning,
                _ => true,
            };
            if (ready) Advance(seq);
        }
        Compact();
    }

    /// <summary>After each physics step.</summary>
    public void ResumeFixed()
    {
        long step = engine.Clock.FixedStepCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var seq = _running[i];
            // There is no frame check here, so a sequence can resume several times in one frame
            // when several physics steps run.
            if (seq.IsRunning && seq.Waiting == WaitKind.FixedStep && step >= seq.ResumeAfterStep) Advance(seq);
        }
        Compact();
    }

    /// <summary>
    /// A missing condition counts as met. A throwing one ends the sequence and returns false, so
    /// the caller does not advance it.
    /// </summary>
    private bool Check(Sequence seq, bool expected)
    {
        try
        {
            return seq.Condition is null || seq.Condition() == expected;
        }
        catch (Exception ex) when (!engine.RethrowErrors)
        {
            Log.Error($"{seq.Owner}: a sequence's wait condition failed: {ex}");
            Stop(seq);
            return false;
        }
    }

    private void Advance(Sequence seq)
    {
        while (seq.IsRunning)
        {
            var top = seq.Top!;
            bool moved;
            if (engine.RethrowErrors)
            {
                moved = top.MoveNext();
            }
            else
            {
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception ex)
                {
                    Log.Error($"{seq.Owner}: {ex}");
                    Stop(seq);
                    return;
                }
            }
            // The routine may have stopped its own sequence while running; its stack is then empty
            // and Pop would fail.
            if (!seq.IsRunning) return;
            if (!moved)
            {
                // When an inner routine ends, the one below it carries on in this same call,
                // without waiting a frame.
                if (seq.Pop()) continue;
                Stop(seq);
                return;
            }
            var wait = top.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                if (wait.Inner is not null) seq.Push(wait.Inner);
                continue;
            }
            Arm(seq, wait);
            return;
        }
    }

    /// <summary>
    /// Overwrites Condition and Awaited on each wait, which also drops those of the previous one.
    /// </summary>
    private void Arm(Sequence seq, Wait wait)
    {
        var clock = engine.Clock;
        seq.Waiting = wait.Kind;
        seq.YieldFrame = clock.FrameCount;
        seq.Condition = wait.Condition;
        seq.Awaited = wait.Other;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                seq.ResumeAt = clock.GameTime + wait.Duration;
                break;
            case WaitKind.RealSeconds:
                seq.ResumeAt = clock.RealTime + wait.Duration;
                break;
            // With a step count of 7 this stores 7 inside a step and 8 outside it.
            case WaitKind.FixedStep:
                // Waiting from inside a step resumes after that step's physics; otherwise after the next step.
                seq.ResumeAfterStep = clock.InFixedStep ? clock.FixedStepCount : clock.FixedStepCount + 1;
                break;
        }
    }

    /// <summary>
    /// Keeps the order of the survivors, and with it the order of resuming: A, ended B, C becomes
    /// A, C, C with kept at 2, then the tail is cut.
    /// </summary>
    private void Compact()
    {
        if (!_hasFinished) return;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var seq = _running[i];
            if (seq.IsRunning) _running[kept++] = seq;
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _hasFinished = false;
    }
}
