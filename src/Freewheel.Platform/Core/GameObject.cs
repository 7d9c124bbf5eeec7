using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;

namespace Freewheel.Platform.Core;

/// <summary>
/// A scene object: a name, a tag, a collision layer, an active flag, a transform in the scene's hierarchy
/// and the components that give it behaviour.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private string _name;
    private int _layer;
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene _scene;
    internal readonly List<Component> _components = [];
    internal readonly long _serial;

    public GameObject(string name = "GameObject")
        : this(name, (Transform?)null)
    {
    }

    /// <summary>Creates the object directly under <paramref name="parent"/> (world pose = parent's pose).</summary>
    public GameObject(string name, Transform? parent)
    {
        var engine = Engine.Current;
        _name = name ?? "";
        _serial = engine.Lifecycle.NextSerial();
        _scene = parent is not null ? parent.GameObject._scene : engine.Scenes.CreationTarget;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is not null)
        {
            Transform.AttachToParentAtCreation(parent);
        }
        else
        {
            _scene.AddRoot(this);
        }
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>Creates an object and adds components of the given types, in order.</summary>
    public GameObject(string name, params Type[] components)
        : this(name, (Transform?)null)
    {
        foreach (var type in components) AddComponent(type);
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>The collision layer index (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene => _scene;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a running scene (templates in the asset store are never active).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Engine.Current.Lifecycle.RefreshActivity(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || _destroyed) return false;
        var parent = Transform.Parent;
        return parent is null ? _scene.IsLive : parent.GameObject._activeInHierarchy;
    }

    public override string ToString() => _name;
}
