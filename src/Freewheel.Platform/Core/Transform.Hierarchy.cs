/*
 * Keeps the scene hierarchy: parent links, sibling order and lookups by name. A linked transform
 * is either in its parent's _children or, without a parent, its object is in the scene's root
 * list, and the methods here update both sides together. SetParent is the general way to move an
 * object: it relinks, changes scene if needed, restores the pose and then refreshes activity.
 * Creation and destruction use their own shorter paths.
 */
using System.Numerics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Core;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the top of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local pose is kept.
    /// The object joins the end of the new parent's children.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Without this check the parent links could form a loop, and upward walks such as
        // IsChildOf would not end.
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            // The world pose is read while the old parent is still linked; after relinking it
            // would be worked out from the new one.
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var go = GameObject;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            // Must run before MoveToScene, because go._scene still names the scene whose root list
            // holds the object.
            go._scene.RemoveRoot(go);
        }

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            var targetScene = parent.GameObject._scene;
            if (targetScene != go._scene) MoveToScene(targetScene);
        }
        else
        {
            go._scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(worldPos);
                // Solves parent rotation * local = world for the local rotation; normalizing keeps
                // rounding errors from building up.
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                var ps = parent.LossyScale;
                // Per axis, a world scale of 3 under a parent scale of 2 gives a local scale of
                // 1.5.
                _localScale = new Vector3(Divide(worldScale.X, ps.X), Divide(worldScale.Y, ps.Y), Divide(worldScale.Z, ps.Z));
            }
        }
        _worldDirty = false;
        MarkDirty();
        // Activity depends on the parent, so a move under an inactive object can switch this one
        // off, and a move out can switch it on.
        Engine.Current.Lifecycle.RefreshActivity(go);
    }

    /// <summary>
    /// A parent scale of almost zero cannot be divided out, so the world value is kept instead of
    /// producing infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// Skips the root list and the scene change because the GameObject constructor has already
    /// taken the parent's scene and has not registered the object as a root.
    /// </summary>
    internal void AttachToParentAtCreation(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        _worldDirty = true;
    }

    /// <summary>Used when a whole tree changes scene (re-parenting across scenes, keeping objects across loads).</summary>
    internal void MoveToScene(Scenes.Scene scene)
    {
        // Root lists are not touched here, so the caller must keep them in step.
        GameObject._scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    /// <summary>
    /// Unlinks only the top of the tree; its own children stay attached. Afterwards the object is
    /// in neither a child list nor a root list.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            GameObject._scene.RemoveRoot(GameObject);
        }
    }

    /// <summary>
    /// Counts a transform as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => _parent is null ? GameObject._scene.RootList.IndexOf(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject._scene.MoveRoot(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // The index is clamped after removal, so it is the final position: with children A, B, C,
        // moving A to 5 clamps to 2 and gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// A descendant by path of child names ("Body/Seat"), searching inactive children too; the first match at each level.
    /// </summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        var current = this;
        int start = 0;
        // For "Body/Seat" the first pass takes "Body" and sets start to 5; the second takes
        // "Seat", finds no slash and stops. There is no backtracking: if the first "Body" has no
        // "Seat", a second "Body" is not tried.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The first descendant anywhere below with that name (depth first), inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            // A child's whole branch is searched before its next sibling, so a deep match can win
            // over a shallower one later in the list.
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Each SetParent call removes the child from _children, so the loop takes the last entry until
    /// none are left; a foreach would fail on the changed list.
    /// </summary>
    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }

    /// <summary>Every descendant in depth-first order, this transform excluded.</summary>
    public void GetDescendants(List<Transform> results)
    {
        foreach (var child in _children)
        {
            // Adding the child before recursing puts parents ahead of their descendants; the list
            // is not cleared first.
            results.Add(child);
            child.GetDescendants(results);
        }
    }
}
