/*
 * Copies a scene object tree, or hands a plain asset to its own CloneAsset. Instantiate works in a
 * fixed order: CopyTree duplicates objects and components and records each original with its copy
 * in one CloneMap, Remap rewrites reference fields through that map, the OnCloned hooks run, and
 * Place puts the copied root into the graph. The map has to be complete before remapping starts,
 * because a field may point at something copied later in the walk.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Crescent.Engine.Scene;

/// <summary>
/// Instancing: copies an object with its whole child tree and components, then places the copy.
/// Component fields holding objects or components of the copied tree are pointed at the copies.
/// </summary>
internal static class Cloning
{
    /// <summary>
    /// Keyed by the component's runtime type, so the reflection walk is not repeated for every copy
    /// of the same type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var source = original switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        // Neither a scene object nor a component, so there is no tree to walk and parent and
        // placement are ignored.
        if (source == null) return (T)original.CloneAsset();

        var map = new CloneMap();
        var copy = CopyTree(source, null, map);
        foreach (var (orig, clone) in map.Pairs)
            if (orig is Component && clone is Component cc) Remap(cc, map);
        // A separate pass, so that an OnCloned hook finds the fields of the other copies already
        // remapped, whatever their order in the tree.
        foreach (var (orig, clone) in map.Pairs)
            if (orig is Component && clone is Component cc) cc.InvokeOnCloned(map);

        Place(source.Transform, copy.Transform, parent, worldPositionStays, placement);
        // Gives back the counterpart of what was passed in: for a component the whole owning
        // object was copied, but the caller receives the copied component.
        return map.Remap(original)!;
    }

    private static SceneObject CopyTree(SceneObject src, Transform? parent, CloneMap map)
    {
        // The transform is copied first because the new object is built around it.
        var t = (Transform)src.Transform.MakeClone();
        var dst = new SceneObject(src.Graph, src.Name, t, attach: false);
        dst.SetActiveSilently(src.ActiveSelf);
        dst._activeChain = false;
        map.Add(src, dst);
        map.Add(src.Transform, t);
        var comps = src._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // The transform was already copied above; a second copy would not be the one the
            // object uses.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.MakeClone();
            dst.AddClonedComponent(cc);
            map.Add(c, cc);
        }
        // Null only for the top of the tree, whose link is left to Place. Attaching before
        // descending keeps siblings in their source order.
        parent?.AttachClonedChild(t);
        var children = src.Transform._children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed) CopyTree(children[i].SceneObject, t, map);
        return dst;
    }

    private static void Place(Transform src, Transform copy, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var graph = copy.SceneObject.Graph;
        if (parent != null)
        {
            // The link is made before the pose is set, since world Position and Rotation depend on
            // the parent. With neither a placement nor worldPositionStays the copied local values
            // stand, so the copy sits under the new parent as the source sat under its own.
            copy._parent = parent;
            parent._children.Add(copy);
            if (placement is var (pos, rot))
            {
                copy.Rotation = rot;
                copy.Position = pos;
            }
            else if (worldPositionStays)
            {
                // Finds the local scale that gives the source's world scale under this parent: a
                // world scale of 2 under a parent scaled 4 becomes 0.5.
                copy.LocalScale = SafeDiv(src.LossyScale, parent.LossyScale);
                copy.Rotation = src.Rotation;
                copy.Position = src.Position;
            }
            copy.NotifyHierarchyChanged();
        }
        else
        {
            graph.AttachNewRoot(copy.SceneObject);
            if (placement is var (pos, rot))
            {
                copy.LocalRotation = rot;
                copy.LocalPosition = pos;
            }
            else if (src._parent != null)
            {
                // A root's local values are its world values, so a source that sat under a parent
                // has its world pose written out here. A source that was itself a root already has
                // the right ones. The worldPositionStays argument plays no part without a parent.
                copy.LocalScale = src.LossyScale;
                copy.LocalRotation = src.Rotation;
                copy.LocalPosition = src.Position;
            }
        }
        graph.Refresh(copy.SceneObject);
    }

    /// <summary>
    /// Divides axis by axis; an axis where the parent's scale is zero gives 0 instead of infinity
    /// or NaN.
    /// </summary>
    private static Vector3 SafeDiv(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private static void Remap(Component copy, CloneMap map)
    {
        foreach (var f in ReferenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            var value = f.GetValue(copy);
            switch (value)
            {
                case EngineObject eo:
                    f.SetValue(copy, map.Remap(eo));
                    break;
                case Array array when array.GetType().GetElementType()!.IsAssignableTo(typeof(EngineObject)):
                    // A field-by-field copy still shares the array with the source, so a fresh one
                    // is filled; writing in place would redirect the source's references too.
                    var arr = (Array)array.Clone();
                    for (int i = 0; i < arr.Length; i++) arr.SetValue(map.Remap((EngineObject?)arr.GetValue(i)), i);
                    f.SetValue(copy, arr);
                    break;
                case IList list when IsObjectList(list.GetType()):
                    // A new list for the same reason as the array, filled in the same order.
                    var fresh = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list) fresh.Add(map.Remap((EngineObject?)item));
                    f.SetValue(copy, fresh);
                    break;
            }
        }
    }

    private static bool IsObjectList(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && t.GetGenericArguments()[0].IsAssignableTo(typeof(EngineObject));

    // Fields the game's components declare; the engine's own bookkeeping is reset, not remapped.
    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Goes up one class at a time with DeclaredOnly, because GetFields on a derived type
        // leaves out the private fields of its base classes.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Fields typed as plain object are kept as well, since they may hold a reference
                // at run time; Remap decides by the value it finds.
                var ft = f.FieldType;
                if (ft.IsAssignableTo(typeof(EngineObject))
                    || (ft.IsArray && ft.GetElementType()!.IsAssignableTo(typeof(EngineObject)))
                    || IsObjectList(ft)
                    || ft == typeof(object))
                    fields.Add(f);
            }
        return fields.ToArray();
    }
}
