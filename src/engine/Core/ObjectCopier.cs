/*
 * Copies an object tree in two passes that share one map from each original to its copy. CopyTree
 * builds the new objects, transforms and components and fills the map; Remap then goes through the
 * fields of each cloned component by reflection and swaps what the map knows. RemapValue does the
 * swapping and calls itself for the contents of arrays, lists, delegates and self-copying values.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Pello.Engine;

/// <summary>
/// Copies a live tree: objects, transforms and components. Fields that point into the copied tree point into the
/// copy; fields that point outside keep their target. Lists and arrays are copied, not shared; a delegate bound to
/// a component of the tree is bound to its copy; a value that owns such references copies itself.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Reflection results by component type, kept across copies; read and written only under its
    /// own lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static SceneObject Copy(SceneObject original)
    {
        // Compares by reference, so two distinct objects that call themselves equal still get
        // separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // Has to wait until the whole tree is copied: a component on the root may point at a
        // grandchild, which has no entry in the map until the recursion reaches it.
        foreach (var (from, to) in map)
        {
            if (from is Component && to is Component c)
            {
                Remap(c, map);
            }
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.Name, original.Transform.CloneDetached(), original.ChildList.Count, original.ComponentList.Count)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        // Done while the copy has no components or children, so there are none for the call to act
        // on.
        if (!original.ActiveSelf)
        {
            copy.SetActive(false);
        }
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.ComponentList)
        {
            // A destroyed component gets no map entry, so a field that points at it keeps pointing
            // at the original.
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = component.CloneDetached();
            map[component] = clone;
            copy.ComponentList.Add(clone);
            clone.Object = copy;
        }
        foreach (var child in original.ChildList)
        {
            if (!child.IsDestroyed)
            {
                copy.Add(CopyTree(child, map));
            }
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null)
            {
                continue;
            }
            var replaced = RemapValue(value, map);
            // Unchanged values are not written back. A number or struct comes out of GetValue in a
            // box, and the same box returned means nothing to store.
            if (!ReferenceEquals(replaced, value))
            {
                field.SetValue(component, replaced);
            }
        }
    }

    /// <summary>
    /// Returns the very same reference when there is nothing to replace, which Remap relies on. The
    /// map is asked first; other objects that match no case, such as a dictionary or a plain class
    /// instance, stay shared between original and copy.
    /// </summary>
    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        switch (value)
        {
            case Array array when array.Rank == 1:
                // Clone copies only the slots, so each item is then remapped in place. Arrays of
                // more than one dimension do not match this case and stay shared.
                var newArray = (Array)array.Clone();
                for (var i = 0; i < newArray.Length; i++)
                {
                    if (newArray.GetValue(i) is { } item)
                    {
                        newArray.SetValue(RemapValue(item, map), i);
                    }
                }
                return newArray;
            // Matches List<T> exactly, not classes derived from it. The new list has the same item
            // type and order, and nulls keep their places.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    newList.Add(item is null ? null : RemapValue(item, map));
                }
                return newList;
            case Delegate call:
                return RemapDelegate(call, map);
            case ICopiedWithTree owned:
                return owned.CopyWithTree(item => RemapValue(item, map));
            default:
                return value;
        }
    }

    private static Delegate RemapDelegate(Delegate call, Dictionary<object, object> map)
    {
        var parts = call.GetInvocationList();
        if (parts.Length == 1)
        {
            // Rebinds the same method to the copied target. A static method, or a target outside
            // the tree, leaves the delegate as it was.
            return call.Target is { } target && map.TryGetValue(target, out var copy) ? Delegate.CreateDelegate(call.GetType(), copy, call.Method) : call;
        }
        Delegate? combined = null;
        // Each part is judged alone and order is kept: with A in the tree and B outside, A then B
        // becomes A's copy then B.
        foreach (var part in parts)
        {
            combined = Delegate.Combine(combined, RemapDelegate(part, map));
        }
        return combined!;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }
            var fields = new List<FieldInfo>();
            // Climbs the base classes one at a time because reflection does not return a base
            // class's private fields from the derived type. It stops before Component, whose own
            // fields are left alone; CopyTree sets the clone's Object itself.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            // Drops only readonly fields of value types. A readonly list stays in, since the copy
            // needs a list of its own.
            var result = fields.FindAll(static f => !f.IsInitOnly || !f.FieldType.IsValueType).ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}

/// <summary>A value held by a component that carries references into the tree (event listeners) and so is copied with it.</summary>
internal interface ICopiedWithTree
{
    /// <summary>A copy of this value with every reference passed through <paramref name="remap"/>.</summary>
    object CopyWithTree(Func<object, object> remap);
}
