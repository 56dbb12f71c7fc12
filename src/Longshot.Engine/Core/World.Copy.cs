/*
 * Duplicates object trees in two passes, then brings the result to life. CopyObject builds the new
 * tree outside the world and records each source and its copy in a CopyMap; RemapTree then uses
 * that map to turn references within the tree towards the copies. AdoptCopy comes last, so
 * creation steps find the references remapped and the placement set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>
    /// Filled once per concrete component type, because the reflection walk depends only on the
    /// type. It is shared by all worlds, hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Copies an object tree (a template or a live object) into this world: every object and component is copied,
    /// and references that point inside the tree are remapped to the copies. Creation steps run for active copies.
    /// </summary>
    public SceneObject Clone(SceneObject source, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyTree(source, parent);
        // Position and Rotation convert through the parent, so they are set only once CopyTree has
        // attached the copy.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        AdoptCopy(copy);
        return copy;
    }

    /// <summary>Copies an object tree keeping the source's local placement, under <paramref name="parent"/> when given.</summary>
    public SceneObject Clone(SceneObject source, Transform? parent = null)
    {
        var copy = CopyTree(source, parent);
        AdoptCopy(copy);
        return copy;
    }

    private void AdoptCopy(SceneObject copy)
    {
        // While a build is open, OnComponentAdded queues behaviours instead of creating them, so
        // the whole tree is registered before the first creation step runs.
        using (BeginBuild())
        {
            Adopt(copy);
            // A copy that is switched off, or sits under an inactive parent, keeps its contents
            // unbuilt for now.
            if (copy.ActiveInHierarchy) copy.BuildPendingContents();
        }
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var map = new CopyMap();
        var copy = CopyObject(source, map);
        copy.Transform.SetParent(parent, keepWorldPosition: false);
        // Needs the finished map: a component may refer to an object that is copied after it.
        RemapTree(copy, map);
        return copy;
    }

    private static SceneObject CopyObject(SceneObject source, CopyMap map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        if (source.UnbuiltContents is { } contents) copy.BuildContentsWhenActive(contents);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        var components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Until RemapTree runs, the new component's fields still refer to the source tree.
            var component = components[i].ShallowCopy();
            map.Add(components[i], component);
            copy.AddComponent(component);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = CopyObject(source.Transform.GetChild(i).Object, map);
            // The child's local values are already copied, so keeping its world placement here
            // would overwrite them.
            child.Transform.SetParent(copy.Transform, keepWorldPosition: false);
        }
        return copy;
    }

    private static void RemapTree(SceneObject copy, CopyMap map)
    {
        var components = copy.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            foreach (var field in ReferenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
            {
                var value = field.GetValue(component);
                if (value == null) continue;
                var remapped = Remap(value, map);
                if (!ReferenceEquals(remapped, value)) field.SetValue(component, remapped);
            }
            // This component's fields are remapped by now, but those of later components and of
            // child objects are not.
            component.OnCopied(map);
        }
        for (int i = 0; i < copy.Transform.ChildCount; i++) RemapTree(copy.Transform.GetChild(i).Object, map);
    }

    /// <summary>
    /// Returns the same instance when nothing maps, which tells RemapTree to leave the field alone.
    /// Collections are copied at the first mapped element, so the source's own is never written:
    /// with only A in the tree, [A, X, null] becomes a new [copy of A, X, null].
    /// </summary>
    private static object Remap(object value, CopyMap map)
    {
        if (value is Array array)
        {
            Array? copy = null;
            for (int i = 0; i < array.Length; i++)
            {
                var element = array.GetValue(i);
                if (element == null || !map.TryMap(element, out var mapped)) continue;
                copy ??= (Array)array.Clone();
                copy.SetValue(mapped, i);
            }
            return copy ?? value;
        }
        if (value is IList list && value.GetType().IsGenericType)
        {
            IList? copy = null;
            for (int i = 0; i < list.Count; i++)
            {
                var element = list[i];
                if (element == null || !map.TryMap(element, out var mapped)) continue;
                if (copy == null)
                {
                    copy = (IList)Activator.CreateInstance(value.GetType())!;
                    // Every element is taken over first, so index i means the same place in both
                    // lists.
                    foreach (var item in list) copy.Add(item);
                }
                copy[i] = mapped;
            }
            return copy ?? value;
        }
        return map.TryMap(value, out var single) ? single : value;
    }

    /// <summary>
    /// Judges the declared type, looking through arrays and lists to their elements: Collider[]
    /// qualifies through Collider, while List&lt;int&gt; does not.
    /// </summary>
    private static bool IsTreeReference(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject) || type == typeof(Transform)) return true;
        if (type.IsArray) return IsTreeReference(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return IsTreeReference(type.GetGenericArguments()[0]);
        // Fields typed as an interface or object may hold a component too.
        return type == typeof(object) || type.IsInterface;
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not reported for a derived type, so each level is
        // asked for its own. The walk stops before Component, whose fields are left out.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are skipped unless declared as a component type, so a readonly
                // list keeps its reference here.
                if (field.IsInitOnly && !typeof(Component).IsAssignableFrom(field.FieldType)) continue;
                if (IsTreeReference(field.FieldType)) fields.Add(field);
            }
        }
        return fields.ToArray();
    }
}
