namespace Freewheel.Platform.Core;

/// <summary>
/// The class-wide state one game sees through static classes: the running engine, the settings store, the dice,
/// the log, the scenes' managers (each an <see cref="Ambient{T}"/>). The game keeps one for the whole process.
/// A test begins a fresh one, so tests run side by side, each with a game of its own; a scope follows the flow
/// of work that began it into the tasks and threads that flow starts.
/// </summary>
public sealed class AmbientScope
{
    private static readonly AmbientScope _process = new();
    private static readonly AsyncLocal<AmbientScope?> _flow = new();
    private static int _slotCount;
    private static volatile bool _anyBegun;

    private readonly Lock _gate = new();
    private object?[] _cells = [];

    /// <summary>The scope of this flow of work: the process's, unless the flow began its own.</summary>
    internal static AmbientScope Current => _anyBegun ? _flow.Value ?? _process : _process;

    /// <summary>
    /// From here on this flow of work (and what it starts) sees a fresh state: every ambient value reads its
    /// initial value until it is set. The flow that called this keeps the new scope; the caller's caller does
    /// not when this runs inside an async method.
    /// </summary>
    public static void BeginFresh()
    {
        _anyBegun = true;
        _flow.Value = new AmbientScope();
    }

    internal static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    /// <summary>The cell in <paramref name="slot"/>, or null before the value was first read or set in this scope.</summary>
    internal object? CellAt(int slot)
    {
        var cells = _cells;
        return slot < cells.Length ? cells[slot] : null;
    }

    /// <summary>Puts <paramref name="cell"/> in <paramref name="slot"/> unless another thread of the same game got there first; returns the cell that stays.</summary>
    internal object Add(int slot, object cell)
    {
        lock (_gate)
        {
            var cells = _cells;
            if (slot < cells.Length && cells[slot] is { } first) return first;
            if (slot >= cells.Length)
            {
                var grown = new object?[Math.Max(Volatile.Read(ref _slotCount), slot + 1)];
                cells.CopyTo(grown, 0);
                cells = grown;
            }
            cells[slot] = cell;
            _cells = cells;
            return cell;
        }
    }
}
