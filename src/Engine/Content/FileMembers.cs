using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// The members of a type that files may set: public instance fields that are not read-only, non-public ones marked
/// <see cref="FileFieldAttribute"/>, and public properties with a public setter. A derived member hides a base one of the same key.
/// A marked field of a reference type declared without "?" is required: a file that leaves it unset does not load.
/// </summary>
internal static class FileMembers
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FileMember>> byType = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> requiredByType = new();

    public static FileMember? Find(Type type, string key) => Of(type).GetValueOrDefault(key);

    public static IEnumerable<string> Keys(Type type) => Of(type).Keys.Order(StringComparer.Ordinal);

    /// <summary>The type's marked fields that may not stay null, its own and its bases'.</summary>
    public static IReadOnlyList<FieldInfo> Required(Type type) => requiredByType.GetOrAdd(type, static t =>
    {
        var nullability = new NullabilityInfoContext();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var required = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            required.AddRange(current.GetFields(declared).Where(field =>
                !field.FieldType.IsValueType && field.IsDefined(typeof(FileFieldAttribute))
                && nullability.Create(field).WriteState == NullabilityState.NotNull));
        }
        return [.. required];
    });

    private static Dictionary<string, FileMember> Of(Type type) => byType.GetOrAdd(type, static t =>
    {
        var members = new Dictionary<string, FileMember>(StringComparer.Ordinal);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(declared))
            {
                if (!field.IsInitOnly && !field.IsLiteral && (field.IsPublic || field.IsDefined(typeof(FileFieldAttribute))))
                {
                    members.TryAdd(FileMember.KeyOf(field.Name), new FileMember(field));
                }
            }
            foreach (var property in current.GetProperties(declared))
            {
                if (property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true })
                {
                    members.TryAdd(FileMember.KeyOf(property.Name), new FileMember(property));
                }
            }
        }
        return members;
    });
}
