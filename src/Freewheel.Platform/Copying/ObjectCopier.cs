/*
 * Duplicates an object tree in two passes that share one map from each source to its copy. The
 * first pass, CopyTree, builds the objects and constructs a clone of each component, recording
 * them in the map and the pair list. The second pass, CopyFields, walks those pairs and sends each
 * field through CopyValue, which redirects, copies or shares the value. The map and pairs belong
 * to a single Copy call, while the reflection results are cached per type for the whole process.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Copying;

/// <summary>
/// Copies an object tree with every component's data. Lists, arrays and [Serializable] data classes
/// are copied, not shared; references to objects and components inside the copied tree point to the
/// copies, references outside it stay; [NonSerialized] fields and delegates are left at their defaults.
/// Everything else (meshes, materials, clips, curves) is shared, as assets are.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _componentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _dataFields = new();
    private static readonly ConcurrentDictionary<Type, bool> _holdsReferences = new();

    /// <summary>
    /// Keyed by identity, not Equals, so two equal but separate objects get separate copies, while
    /// one list held by two fields stays one list in the copy.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _pairs = [];

    public static GameObject Copy(GameObject source, Transform? parent)
    {
        var copier = new ObjectCopier();
        var root = copier.CopyTree(source, parent);
        // Runs only once the whole tree is mapped, because a field may point to an object or
        // component that comes later in the tree.
        foreach (var (s, c) in copier._pairs) copier.CopyFields(s, c);
        return root;
    }

    private GameObject CopyTree(GameObject source, Transform? parent)
    {
        var copy = new GameObject(source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyEngineState(source.Transform);
        _map[source] = copy;
        _map[source.Transform] = copy.Transform;
        foreach (var c in source._components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // The constructor runs so field initialisers and engine set-up happen; the data is overwritten after.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            _map[c] = clone;
            _pairs.Add((c, clone));
        }
        // Recursion completes each child, components included, before this object's own components
        // are added.
        foreach (var child in source.Transform.ChildList) CopyTree(child.GameObject, copy.Transform);
        // Components join after the whole tree exists, in their original order.
        foreach (var c in source._components)
        {
            // Must skip exactly what the first loop skipped, or the map lookup below throws.
            if (c is Transform || c.IsDestroyed) continue;
            var clone = (Component)_map[c];
            // Carries over the enabled flag before the clone joins the object; it writes the field
            // directly, so the Enabled setter's lifecycle call is not triggered.
            clone.CopyEngineState(c);
            copy.AddCreatedComponent(clone);
        }
        return copy;
    }

    private void CopyFields(Component source, Component copy)
    {
        foreach (var f in FieldsOf(source.GetType())) f.SetValue(copy, CopyValue(f.GetValue(source)));
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject eo:
                // Anything unmapped keeps its reference, including a destroyed component inside
                // the tree, since CopyTree skips those.
                return _map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate:
                // The null is written to the field, so it also replaces a handler the clone's
                // constructor assigned.
                return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (_map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array) return CopyArray(array);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyList((IList)value, type);
        // The attribute is not looked up through inheritance: a class that only derives from a
        // marked one is shared.
        if (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false)) return CopyData(value, type);
        return value;
    }

    private Array CopyArray(Array source)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        // Mapped before the elements are copied, so an array that contains itself, directly or
        // through its items, resolves to the copy instead of recursing forever.
        _map[source] = copy;
        for (int i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        _map[source] = copy;
        foreach (var item in source) copy.Add(CopyValue(item));
        return copy;
    }

    private object CopyData(object source, Type type)
    {
        if (type.IsValueType)
        {
            // Plain structs (vectors, colours) copy with their box; only structs holding references need a walk.
            if (!HoldsReferences(type)) return source;
            var result = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in DataFieldsOf(type)) f.SetValue(result, CopyValue(f.GetValue(source)));
            return result;
        }
        // No constructor runs here, so skipped [NonSerialized] fields end up zero or null; in a
        // component they keep what its constructor set.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        _map[source] = copy;
        foreach (var f in DataFieldsOf(type)) f.SetValue(copy, CopyValue(f.GetValue(source)));
        return copy;
    }

    /// <summary>Fields a component type declares below the engine's own base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        _componentFields.GetOrAdd(type, static t => CollectFields(t, stopAt: t2 => t2 == typeof(Behaviour) || t2 == typeof(Component)));

    private static FieldInfo[] DataFieldsOf(Type type) =>
        _dataFields.GetOrAdd(type, static t => CollectFields(t, stopAt: t2 => t2 == typeof(object) || t2 == typeof(ValueType)));

    /// <summary>
    /// Walks up from the type, excluding the stop type. Reflection omits private fields of base
    /// classes, hence the visit to each level, and DeclaredOnly keeps inherited fields from being
    /// listed twice.
    /// </summary>
    private static FieldInfo[] CollectFields(Type type, Func<Type, bool> stopAt)
    {
        var list = new List<FieldInfo>();
        for (var k = type; k is not null && !stopAt(k); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
            }
        }
        return [.. list];
    }

    /// <summary>
    /// True if a struct contains a reference at any depth: three floats give false, but a nested
    /// struct with a string gives true. Primitives must be excluded before recursing, because a
    /// type such as int declares a field of its own type and would never finish.
    /// </summary>
    private static bool HoldsReferences(Type type) => _holdsReferences.GetOrAdd(type, static t =>
    {
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (!ft.IsValueType || (!ft.IsPrimitive && !ft.IsEnum && HoldsReferences(ft))) return true;
        }
        return false;
    });
}
