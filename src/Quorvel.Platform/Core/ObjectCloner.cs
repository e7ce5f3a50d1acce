/*
 * Copies a game object and its descendants in two passes that share one map from originals to
 * copies. CopyTree builds the objects, transforms and live components and enters them in the map;
 * only then does Clone fill the component fields, so a reference from one component to a later one
 * still finds its copy. CopyFields picks the fields by reflection, and Translate decides whether a
 * value is redirected, duplicated, dropped or shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform;

/// <summary>
/// Deep copy of an object tree. Components are made with their constructors, then every field is copied;
/// references to objects and components inside the tree are redirected to their copies, arrays, lists
/// and [Serializable] classes are copied, everything else (meshes, materials, sprites) is shared.
/// Fields marked [NonSerialized] and readonly fields keep their constructor values; callbacks are not
/// copied (they would still act on the original), so wire them in Awake or after instantiating.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    public static GameObject Clone(GameObject source)
    {
        // Keys compare by reference, so a class that overrides Equals cannot make two distinct
        // originals share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (TemplateScope.Open())
            copy = CopyTree(source, map);
        // The snapshot is needed because CopyFields adds serializable objects to the map, and a
        // dictionary must not gain entries while it is enumerated.
        var components = map.Where(p => p.Key is Component and not Transform).ToArray();
        foreach (var (original, clone) in components)
            CopyFields(original, clone, map);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = new GameObject(source.Name, transform) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
            copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = transform;
        // Copies only the fields that subclasses of Transform add. Parent, children and the cached
        // matrix must come from the copy's own links, so CopyPoseFrom brings over the pose alone.
        CopyFields(source.Transform, transform, map, transformOnly: true);
        transform.CopyPoseFrom(source.Transform);
        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.Attach(copy);
            clone.Enabled = component.Enabled;
            copy.AddComponentInternal(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.ChildList)
            transform.AdoptChild(CopyTree(child.GameObject, map).Transform);
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map, bool transformOnly = false)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            if (transformOnly && field.DeclaringType == typeof(Transform))
                continue;
            field.SetValue(to, Translate(field.GetValue(from), map));
        }
    }

    private static object? Translate(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string:
                return value;
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate:
                return null;
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        if (value is Array array)
        {
            // One index per element means one-dimensional arrays only. The copy is not entered in
            // the map, so two fields that hold the same array get an array each.
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(Translate(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            foreach (var item in (IList)value)
                list.Add(Translate(item, map));
            return list;
        }
        if (IsPlainRecord(type) && !map.ContainsKey(value))
        {
            // No constructor runs, so the class needs no parameterless one. The copy enters the
            // map before its fields are filled, which ends cycles: with A.Next = B and B.Next = A,
            // the second visit to A returns the copy already made.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return map.TryGetValue(value, out var known) ? known : value;
    }

    /// <summary>
    /// A class without a namespace yields null here, which is not true, so it still counts.
    /// </summary>
    private static bool IsPlainRecord(Type type) =>
        type.IsClass && type.IsDefined(typeof(SerializableAttribute), false)
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own. The walk stops before Component, whose state is not copied as
        // fields.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                                   | BindingFlags.DeclaredOnly;
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object);
             current = current.BaseType)
            foreach (var f in current.GetFields(flags))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly)
                    list.Add(f);
        return list.ToArray();
    });
}
