/*
 * Adds components to a game object and looks them up on the object, below it or above it. Both add
 * methods end in AddCreatedComponent, which attaches the component, lists it and then tells the
 * engine's lifecycle. The lookups scan _components in list order, skip destroyed entries and match
 * by type test, so asking for a base class or an interface finds its implementers. Downward
 * searches recurse through the transform's children and leave out inactive branches by default;
 * upward ones follow Parent and ignore the active state.
 */
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>Adds a component. On an active object its creation and enabled hooks run at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddCreatedComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor already gives the object one, and an
        // abstract type could not be instantiated.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }
        var component = (Component)Activator.CreateInstance(type)!;
        AddCreatedComponent(component);
        return component;
    }

    /// <summary>
    /// Attaching and listing come before ComponentAdded, so hooks run from there can already find
    /// the component through GetComponent. A destroyed object is refused before anything has
    /// changed.
    /// </summary>
    internal void AddCreatedComponent(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{_name}'.");
        component.Attach(this);
        _components.Add(component);
        Engine.Current.Lifecycle.ComponentAdded(component);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>
    /// When this returns false the out value is null, even though its declared type does not say
    /// so.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Depth first through this object and its children; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search for its whole branch; its children are inactive in
        // the hierarchy too, so no active object is missed.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, each object's components ahead of its children's, so one
    /// list can gather several searches.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>This object first, then up through its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Ordered from this object up to its root; the list is empty when nothing matches.
    /// </summary>
    public List<T> GetComponentsInParent<T>()
        where T : class
    {
        var results = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent) t.GameObject.GetComponents(results);
        return results;
    }

    /// <summary>Every component in order (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;
}
