using Freewheel.Platform.Core;

namespace Freewheel.Platform.Sequences;

/// <summary>
/// A running timed sequence: an iterator of <see cref="Wait"/> steps owned by a behaviour. It stops
/// when it ends, when it is stopped, and when its object is deactivated or destroyed.
/// </summary>
public sealed class Sequence
{
    private readonly List<IEnumerator<Wait>> _stack = [];

    internal Sequence(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        _stack.Add(routine);
    }

    internal Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting;
    internal double ResumeAt;
    internal long YieldFrame;
    internal long ResumeAfterStep;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;

    internal IEnumerator<Wait>? Top => _stack.Count > 0 ? _stack[^1] : null;

    internal void Push(IEnumerator<Wait> inner) => _stack.Add(inner);

    internal bool Pop()
    {
        var top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        top.Dispose();
        return _stack.Count > 0;
    }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // Disposing runs the iterators' finally blocks, so a stopped sequence can tidy up.
        for (int i = _stack.Count - 1; i >= 0; i--) _stack[i].Dispose();
        _stack.Clear();
        Condition = null;
        Awaited = null;
    }
}
