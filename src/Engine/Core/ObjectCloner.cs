/*
 * Copies an object tree in stages whose order matters. CopyTree first builds the objects and
 * records each original with its copy in a map; RemapFields then uses the finished map to redirect
 * references, and OnCloned runs once that is done for the whole tree. Only after this is the copy
 * attached to its parent or scene and activated, so Awake sees a complete tree with its references
 * in place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Deep copy of an object tree for Instantiate. Every component is copied field by field; fields that
/// point at objects, transforms or components inside the copied tree are pointed at their copies, lists and
/// arrays of them get new collections, other collections are copied shallowly, everything else is shared
/// (data assets are read-only at run time). The copy wakes up only once the whole tree exists.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one type's own fields; RemapFields climbs the base types
    /// itself, because reflection on a derived type does not return private fields of its bases.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Transform? parent, Scene scene)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"'{template.Name}' has been destroyed.");
        }
        // Keys are compared by reference, so an Equals override on a component cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, scene, map);
        // Waits for the full map because a field may point at something copied later. If child A
        // refers to its sibling B, B has no entry yet when A is copied.
        foreach (var clone in map.Values)
        {
            if (clone is Component component && component is not Transform)
            {
                RemapFields(component, map);
            }
        }
        foreach (var (original, clone) in map)
        {
            if (clone is Component component && component is not Transform)
            {
                component.OnCloned((Component)original);
            }
        }
        if (parent is null)
        {
            scene.AddRoot(copy);
        }
        else
        {
            copy.Transform.SetParentRaw(parent);
        }
        // The new object starts out inactive in the hierarchy, so this call finds the change and
        // runs Awake and OnEnable; under an inactive parent they wait.
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Scene scene, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Host, scene, source.Name, source.Transform.CreateEmptyCopy()) { Tag = source.Tag };
        if (!source.ActiveSelf)
        {
            // Set without a refresh, so no callback runs on the half-built tree.
            copy.SetActiveSelfSilently(false);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var sourceTransform = source.Transform;
        var copyTransform = copy.Transform;
        copyTransform.SetLocalPositionAndRotation(sourceTransform.LocalPosition, sourceTransform.LocalRotation);
        copyTransform.LocalScale = sourceTransform.LocalScale;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.DestroyQueued || component.IsDestroyed)
            {
                continue;
            }
            // No constructor runs, and reference fields still hold the original's objects until
            // RemapFields. Lifecycle state, owner and sequence number come along too and are
            // replaced next.
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            clone.ResetLifecycle();
            clone.GameObject = copy;
            clone.Sequence = source.Host.NextSequence();
            copy.AttachSilently(clone);
            map[component] = clone;
        }
        foreach (var child in sourceTransform.Children)
        {
            // A skipped child gets no map entry, so references to it from the copied tree keep
            // pointing at the original.
            if (child.GameObject.IsDestroyQueued)
            {
                continue;
            }
            var childCopy = CopyTree(child.GameObject, scene, map);
            childCopy.Transform.SetParentRaw(copyTransform);
        }
        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        // Stops before Component, whose own fields CopyTree has already dealt with.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in FieldsByType.GetOrAdd(type, static t => t.GetFields(InstanceFields)))
            {
                // Structs are not searched for references. A readonly field is handled only if its
                // declared type is an array or implements IList.
                if (field.FieldType.IsValueType || field.IsInitOnly && !IsReferenceCollection(field.FieldType))
                {
                    continue;
                }
                var value = field.GetValue(component);
                if (value is null)
                {
                    continue;
                }
                var replaced = Remap(value, map);
                if (!ReferenceEquals(replaced, value))
                {
                    field.SetValue(component, replaced);
                }
            }
        }
    }

    private static bool IsReferenceCollection(Type type) => type.IsArray || typeof(IList).IsAssignableFrom(type);

    private static object Remap(object value, Dictionary<object, object> map)
    {
        // A target outside the copied tree has no entry and stays shared with the original.
        if (value is GameObject or Component)
        {
            return map.TryGetValue(value, out var copy) ? copy : value;
        }
        if (value is Array array)
        {
            // Cloned even when no element is remapped, so the copy's array can change without
            // touching the original's.
            var copied = (Array)array.Clone();
            for (var i = 0; i < copied.Length; i++)
            {
                var item = copied.GetValue(i);
                if (item is GameObject or Component && map.TryGetValue(item, out var mapped))
                {
                    copied.SetValue(mapped, i);
                }
            }
            return copied;
        }
        // Only an exact List<T> is rebuilt, in the same order and with null items kept; a class
        // derived from it falls through and is returned as it is.
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copied = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
            {
                copied.Add(item is GameObject or Component && map.TryGetValue(item, out var mapped) ? mapped : item);
            }
            return copied;
        }
        return value;
    }
}
