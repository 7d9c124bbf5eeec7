namespace Freewheel.Platform.Core;

/// <summary>
/// Something attached to a game object. Engine components (colliders, renderers, audio sources)
/// derive from this directly; components with game hooks derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    internal bool _awakened;
    internal bool _enabledNotified;

    /// <summary>Creation order across the engine; ties in execution order are broken by it, so runs are repeatable.</summary>
    internal long _serial;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Enabled components on active objects take part in the game. The transform is always enabled.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || this is Transform) return;
            _enabled = value;
            if (_gameObject is not null && !_destroyed) Loop.Engine.Current.Lifecycle.Reconcile(this);
        }
    }

    /// <summary>Enabled, on an object active in a running scene, and its enabled hook has run.</summary>
    public bool IsActiveAndEnabled => _enabledNotified;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        _serial = Loop.Engine.Current.Lifecycle.NextSerial();
    }

    internal GameObject? GameObjectUnchecked => _gameObject;

    /// <summary>Once, when the component's object is first active in a running scene.</summary>
    internal virtual void RunCreated()
    {
    }

    /// <summary>When the component starts taking part (enabled on an active object).</summary>
    internal virtual void RunEnabled()
    {
    }

    /// <summary>When the component stops taking part (disabled, deactivated or about to be destroyed).</summary>
    internal virtual void RunDisabled()
    {
    }

    /// <summary>When a component whose creation hook ran is destroyed; engine components release resources here.</summary>
    internal virtual void RunDestroyed()
    {
    }

    /// <summary>
    /// Copies the engine's own state when an object is copied; the fields that derived classes
    /// declare are copied by the copier.
    /// </summary>
    internal virtual void CopyEngineState(Component source) => _enabled = source._enabled;

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
