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
                        if (root._name != rootName) continue;
                        var t = rest.Length == 0 ? root.Transform : root.Transform.Find(rest);
                        if (t is not null && t.GameObject._activeInHierarchy) return t.GameObject;
                    }
                }
            }
            if (anchored) return null;
            // An unanchored path may start at any depth.
            GameObject? hit = null;
            scenes.VisitLive(go =>
            {
                if (hit is null && go._activeInHierarchy && go._name == rootName)
                {
                    var t = rest.Length == 0 ? go.Transform : go.Transform.Find(rest);
                    if (t is not null && t.GameObject._activeInHierarchy) hit = t.GameObject;
                }
            });
            return hit;
        }
        // Looked up every frame by some behaviours, so the plain name search walks the tree without a closure.
        return scenes.FindLiveByName(nameOrPath);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        GameObject? result = null;
        Engine.Current.Scenes.VisitLive(go =>
        {
            if (result is null && go._activeInHierarchy && go.CompareTag(tag)) result = go;
        });
        return result;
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
        T? result = null;
        Engine.Current.Scenes.VisitLive(go =>
        {
            if (result is null && (includeInactive || go._activeInHierarchy)) result = go.GetComponent<T>();
        });
        return result;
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
