/*
 * Rewires a copied component so that it refers to the copies of the template's objects instead of
 * the template itself. RemapFields reads each field from the source, passes it to Remap and writes
 * the result to the copy. Remap recurses through arrays, lists and serializable data. The map,
 * filled by the caller with original-to-copy pairs, is shared by the whole walk, and CopyData adds
 * its own pairs to it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Points a copied component's fields at the copies of the template's own objects.</summary>
internal static class ComponentCloner
{
    /// <summary>
    /// Reflection runs once per component type; later copies of that type reuse the array.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static void RemapFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(source);
            var remapped = Remap(value, map);
            // An unchanged value is not written, so the copy must already hold the source's field
            // values before this runs.
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Component or Transform:
                // An object missing from the map lies outside the copied tree, so the reference to
                // it is kept.
                return map.TryGetValue(value, out var copy) ? copy : value;
            case IInstanceCopyable copyable:
                return copyable.CopyForInstance();
            // Only arrays of reference types need a walk; the elements of the others are copied by
            // Clone alone.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return arrayCopy;
            case Array array:
                return array.Clone();
            // Only List<T> itself matches, not a class derived from it.
            case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            case not null when value.GetType() is { IsClass: true } type && type.IsDefined(typeof(SerializableAttribute), false)
                && !typeof(Delegate).IsAssignableFrom(type):
                return CopyData(value, map);
            default:
                return value;
        }
    }

    /// <summary>
    /// A [Serializable] data object held by a component belongs to it, as its fields do: the copy gets its own, with
    /// its references remapped too. Anything else (textures, sprites, services) stays shared.
    /// </summary>
    private static object CopyData(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var done))
        {
            return done;
        }
        var copy = memberwiseCloneMethod.Invoke(value, null)!;
        // Entered before the fields are walked, so data that refers back to itself ends at the
        // lookup above, and data held by two fields is copied once.
        map[value] = copy;
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            // GetFields on a derived type omits the private fields of its bases, hence the climb
            // with DeclaredOnly.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldValue = field.GetValue(value);
                var remapped = Remap(fieldValue, map);
                if (!ReferenceEquals(remapped, fieldValue))
                {
                    field.SetValue(copy, remapped);
                }
            }
        }
        return copy;
    }

    private static readonly MethodInfo memberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // The climb stops below Component, so the fields Component itself declares are left as
        // they are.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return [.. fields];
    });
}
