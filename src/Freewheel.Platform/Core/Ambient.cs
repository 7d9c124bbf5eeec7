namespace Freewheel.Platform.Core;

/// <summary>
/// A class-wide value (the running engine, a scene's manager), kept per <see cref="AmbientScope"/>: the game
/// sees one value, as with a static field; tests running side by side each see their own. Reading and setting
/// cost a few nanoseconds and allocate nothing once the value is first used in a scope.
/// </summary>
public sealed class Ambient<T>
{
    private readonly int _slot = AmbientScope.NewSlot();
    private readonly Func<T>? _initial;

    /// <param name="initial">Makes the value a scope starts with; without it, the default of <typeparamref name="T"/>.</param>
    public Ambient(Func<T>? initial = null) => _initial = initial;

    public T Value
    {
        get => CellOf(AmbientScope.Current).Value;
        set => CellOf(AmbientScope.Current).Value = value;
    }

    private Cell CellOf(AmbientScope scope)
    {
        if (scope.CellAt(_slot) is Cell cell) return cell;
        // Made outside the scope's lock: an initial value may itself read ambient values (a store that logs).
        var made = new Cell { Value = _initial is null ? default! : _initial() };
        return (Cell)scope.Add(_slot, made);
    }

    private sealed class Cell
    {
        public T Value = default!;
    }
}
