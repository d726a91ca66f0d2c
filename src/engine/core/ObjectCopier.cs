/*
 * Clones a tree in two passes. CopyTree first creates each object and component, parents before
 * children, and records every original with its counterpart in two maps. Copy then walks the
 * component map, redirects fields through RemapFields and calls the OnCopied hook. The second pass
 * has to wait for the first, because a field may refer to an object deeper in the tree that has no
 * copy yet.
 */
using System.Collections;
using System.Reflection;

namespace FiveMornings.Engine;

/// <summary>
/// Deep copies of object trees for <see cref="World.Instantiate"/>: objects, their transforms and their
/// components with every field value. References to objects, transforms or components inside the
/// template's tree point at their counterparts in the copy; references outside it are kept.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(World world, SceneObject template, SceneObject? parent)
    {
        var objectMap = new Dictionary<SceneObject, SceneObject>();
        var componentMap = new Dictionary<Component, Component>();
        var root = CopyTree(world, template, parent, objectMap, componentMap, isRoot: true);
        // A component's own fields are remapped before its hook runs, but other copies may still
        // hold references into the template at that moment. An exception from the hook is not
        // caught here and ends the copy.
        foreach (var (original, copy) in componentMap)
        {
            RemapFields(copy, objectMap, componentMap);
            copy.InvokeCopied(original);
        }
        return root;
    }

    private static SceneObject CopyTree(World world, SceneObject source, SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objectMap, Dictionary<Component, Component> componentMap, bool isRoot)
    {
        // Only the root's name is marked: "Lamp" becomes "Lamp(Clone)", while its children keep
        // their names.
        var copy = world.CreateObject(isRoot ? source.Name + "(Clone)" : source.Name, parent);
        objectMap[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        // Sets the flag alone, without the activation refresh that SetActive would ask the world
        // for.
        copy.ForceActiveSelf(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.components)
        {
            if (component.IsDestroyed) continue;
            // The clone is shallow: it still shares arrays, lists and even the owner with the
            // original.
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            // Must come before AddComponent, which throws if the component still has an owner.
            clone.ClearForCopy();
            componentMap[component] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(world, child.SceneObject, copy, objectMap, componentMap, isRoot: false);
        return copy;
    }

    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection; it copies all fields without
    /// running a constructor.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void RemapFields(Component copy, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var mapped = Remap(value, objects, components);
            // Values that need no change come back as the same reference, boxed structs included,
            // so only replaced ones are written.
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    /// <summary>
    /// Returns the counterpart of a reference into the tree, a new array or list, or the value
    /// itself. Any other reference type, such as a dictionary, stays shared with the template
    /// unless OnCopied replaces it.
    /// </summary>
    private static object? Remap(object value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case SceneObject obj:
                return objects.TryGetValue(obj, out var o) ? o : obj;
            case Transform t:
                return objects.TryGetValue(t.SceneObject, out var to) ? to.Transform : t;
            case Component c:
                return components.TryGetValue(c, out var mc) ? mc : c;
            // Arrays and lists are the copy's own, as every field value is.
            case Array array:
            {
                var result = (Array)array.Clone();
                // An int[], for example, is finished once cloned, since its elements cannot refer
                // to the tree.
                if (!IsReferenceElement(array.GetType().GetElementType()!)) return result;
                for (var i = 0; i < result.Length; i++)
                    if (result.GetValue(i) is { } element) result.SetValue(Remap(element, objects, components), i);
                return result;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                // Nulls are added too, so that every element keeps its index.
                foreach (var element in list)
                    result.Add(element == null ? null : Remap(element, objects, components));
                return result;
            }
            default:
                return value;
        }
    }

    private static bool IsReferenceElement(Type type) =>
        type == typeof(object) || type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection leaves out private fields of base classes, so each level is read
            // separately. The walk stops before Component, whose owner and lifecycle fields
            // ClearForCopy has already reset.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            fieldCache[type] = cached = fields.ToArray();
            return cached;
        }
    }
}
