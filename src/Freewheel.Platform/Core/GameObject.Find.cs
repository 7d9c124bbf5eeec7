/*
 * Finds objects and components across the live scenes by name, path, tag or component type.
 * Searches for one result pass FindLive a static predicate plus its state, which avoids a closure;
 * searches for many collect into a list through VisitLive. Path lookups split off the first name,
 * match it against an object and leave the rest to Resolve.
 */
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an active object by name, or by path ("Parent/Child"; a leading '/' anchors the path at a root object).
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var scenes = Engine.Current.Scenes;
        if (nameOrPath.Contains('/'))
        {
            // For "/Car/Body" the path becomes "Car/Body", rootName "Car" and rest "Body"; for
            // "/Car" rest is empty and Resolve returns the root itself.
            bool anchored = nameOrPath[0] == '/';
            var path = anchored ? nameOrPath[1..] : nameOrPath;
            int slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            var rest = slash < 0 ? "" : path[(slash + 1)..];
            foreach (var scene in scenes.LiveScenes)
            {
                foreach (var root in scene.RootList)
                {
                    if (anchored || root.Transform.Parent is null)
                    {
                        // A root with the right name but no active object at the rest of the path
                        // does not end the search; the next root is tried.
                        if (root._name == rootName && Resolve(root, rest) is { } hit) return hit;
                    }
                }
            }
            if (anchored) return null;
            // An unanchored path may start at any depth.
            var start = scenes.FindLive((rootName, rest), static (go, p) => go._activeInHierarchy && go._name == p.rootName && Resolve(go, p.rest) is not null);
            // FindLive returns the object where the path starts, so the path is resolved again to
            // reach its end.
            return start is null ? null : Resolve(start, rest);
        }
        return scenes.FindLive(nameOrPath, static (go, name) => go._activeInHierarchy && go._name == name);
    }

    /// <summary>The active object at the path below the object (the object itself for an empty path), or null.</summary>
    private static GameObject? Resolve(GameObject go, string path)
    {
        var t = path.Length == 0 ? go.Transform : go.Transform.Find(path);
        // Transform.Find also walks inactive children, so activity is checked here. Checking the
        // end alone is enough, as ActiveInHierarchy already depends on the parents.
        return t is not null && t.GameObject._activeInHierarchy ? t.GameObject : null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        return Engine.Current.Scenes.FindLive(tag, static (go, t) => go._activeInHierarchy && go.CompareTag(t));
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var results = new List<GameObject>();
        Engine.Current.Scenes.VisitLive(go =>
        {
            if (go._activeInHierarchy && go.CompareTag(tag)) results.Add(go);
        });
        return results;
    }

    internal static T? FindFirstComponent<T>(bool includeInactive)
        where T : class
    {
        // The predicate only picks the holder, so the component is fetched from it a second time
        // below.
        var holder = Engine.Current.Scenes.FindLive(includeInactive, static (go, all) => (all || go._activeInHierarchy) && go.GetComponent<T>() is not null);
        return holder?.GetComponent<T>();
    }

    internal static List<T> FindAllComponents<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        Engine.Current.Scenes.VisitLive(go =>
        {
            if (includeInactive || go._activeInHierarchy) go.GetComponents(results);
        });
        return results;
    }
}
