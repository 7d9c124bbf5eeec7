namespace Freewheel.Platform.UI.Events;

/// <summary>
/// A widget's event (a click, a value change) that game code listens to. Listeners may add or
/// remove listeners, even all of them, while the event is being raised; the change applies from
/// the next raise. Copies of a widget start with no listeners.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    [NonSerialized]
    private ListenerList<Action>? _listeners;

    public int ListenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action listener) => _listeners?.Remove(listener);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke()
    {
        if (_listeners is null) return;
        foreach (var listener in _listeners.Snapshot()) listener();
    }
}

/// <summary>An event that carries the new value (a slider's value, a toggle's state).</summary>
[Serializable]
public sealed class UiEvent<T>
{
    [NonSerialized]
    private ListenerList<Action<T>>? _listeners;

    public int ListenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action<T> listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners?.Remove(listener);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke(T value)
    {
        if (_listeners is null) return;
        foreach (var listener in _listeners.Snapshot()) listener(value);
    }
}

/// <summary>Listeners with a snapshot that is rebuilt only after a change, so raising an event makes no garbage.</summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate> _items = [];
    private TDelegate[]? _snapshot;

    public int Count => _items.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _items.Add(listener);
        _snapshot = null;
    }

    public void Remove(TDelegate listener)
    {
        if (_items.Remove(listener)) _snapshot = null;
    }

    public void Clear()
    {
        if (_items.Count == 0) return;
        _items.Clear();
        _snapshot = null;
    }

    public TDelegate[] Snapshot() => _snapshot ??= [.. _items];
}
