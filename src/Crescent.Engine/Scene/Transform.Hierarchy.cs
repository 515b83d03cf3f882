using System.Numerics;

namespace Crescent.Engine.Scene;

public partial class Transform
{
    internal Transform? _parent;
    internal List<Transform> _children = new();

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public bool IsChildOf(Transform? ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Moves under <paramref name="parent"/> (none: a root of the active scene). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, else the local one.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("a transform cannot become a child of its own descendant");
        var owner = SceneObject;
        var worldPos = Position;
        var oldParentRot = _parent?.Rotation ?? Quaternion.Identity;
        var oldParentScale = _parent?.LossyScale ?? Vector3.One;
        var oldScene = owner.Scene;
        if (_parent != null) _parent._children.Remove(this);
        else owner.Graph.DetachRoot(owner);
        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else owner.Graph.AttachRoot(owner, oldScene);
        if (worldPositionStays)
        {
            // Local values are only rewritten when the parents differ, so a plain move keeps the angles as they were set.
            var newParentScale = parent?.LossyScale ?? Vector3.One;
            if (newParentScale != oldParentScale) _localScale = SafeDivide(oldParentScale * _localScale, newParentScale);
            InvalidateWorld();
            var newParentRot = parent?.Rotation ?? Quaternion.Identity;
            if (newParentRot != oldParentRot) LocalRotation = Quaternion.Inverse(newParentRot) * oldParentRot * _localRotation;
            Position = worldPos;
        }
        InvalidateWorld();
        OnHierarchyChanged();
        owner.Graph.Refresh(owner);
    }

    // Links a freshly cloned child without placement or lifecycle work.
    internal void AttachClonedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.InvalidateWorld();
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        var scene = SceneObject._rootScene;
        return scene?.RootIndexOf(SceneObject) ?? 0;
    }

    /// <summary>Moves among its siblings; indices outside the range clamp to first or last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent != null)
        {
            MoveWithin(_parent._children, this, index);
            _parent.OnChildOrderChanged();
        }
        else SceneObject._rootScene?.MoveRoot(SceneObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal static void MoveWithin<T>(List<T> list, T item, int index)
    {
        int from = list.IndexOf(item);
        if (from < 0) return;
        list.RemoveAt(from);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    /// <summary>Called when the order of this transform's children changes.</summary>
    protected virtual void OnChildOrderChanged() { }

    /// <summary>The descendant at a slash path of exact child names, inactive ones included; none when a step is missing.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var name = path.AsSpan(start, end - start);
            if (name.Length > 0)
            {
                t = t.FindDirectChild(name);
                if (t == null) return null;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    internal Transform? FindDirectChild(ReadOnlySpan<char> name)
    {
        foreach (var c in _children)
            if (!c.IsDestroyed && name.SequenceEqual(c.SceneObject.Name)) return c;
        return null;
    }

    internal override void ResetEngineState()
    {
        _parent = null;
        _children = new List<Transform>();
        _worldDirty = true;
    }
}
