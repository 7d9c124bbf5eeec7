using System.Numerics;
using Freewheel.Platform.Copying;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Core;

public abstract partial class EngineObject
{
    /// <summary>Copies an object tree (see <see cref="ObjectCopier"/>); the copy keeps the original's local pose.</summary>
    public static GameObject Instantiate(GameObject original) => Instantiate(original, null, worldPositionStays: false);

    /// <summary>Copies under <paramref name="parent"/>; the original's local pose becomes the copy's local pose unless <paramref name="worldPositionStays"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false)
    {
        var copy = CopyOf(original, parent, o =>
        {
            if (!worldPositionStays) return;
            o.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
        });
        return copy;
    }

    /// <summary>Copies and places the copy at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        CopyOf(original, parent, o => o.Transform.SetPositionAndRotation(position, rotation));

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        return MatchingComponent(original, copy);
    }

    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        return MatchingComponent(original, copy);
    }

    private static GameObject CopyOf(GameObject original, Transform? parent, Action<GameObject> place)
    {
        ArgumentNullException.ThrowIfNull(original);
        var engine = Engine.Current;
        var target = parent?.GameObject.Scene ?? engine.Scenes.CreationTarget;
        GameObject copy;
        using (engine.Scenes.Build(target))
        {
            copy = ObjectCopier.Copy(original, parent);
            copy.Name = original.Name + "(Clone)";
            place(copy);
        }
        return copy;
    }

    private static T MatchingComponent<T>(T original, GameObject copy)
        where T : Component
    {
        var source = original.GameObject.Components;
        int index = 0;
        for (int i = 0; i < source.Count; i++)
        {
            if (source[i] == original) break;
            if (source[i].GetType() == original.GetType()) index++;
        }
        foreach (var c in copy.Components)
        {
            if (c.GetType() == original.GetType() && index-- == 0) return (T)c;
        }
        throw new InvalidOperationException($"The copy of '{original.GameObject.Name}' lost its {typeof(T).Name}.");
    }

    /// <summary>The first component of the type in the running scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => GameObject.FindFirstComponent<T>(includeInactive);

    /// <summary>Every component of the type in the running scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => GameObject.FindAllComponents<T>(includeInactive);
}
