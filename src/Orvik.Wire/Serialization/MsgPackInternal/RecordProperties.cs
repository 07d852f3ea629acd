using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// The properties a record travels with: every instance property with a public getter or setter,
/// the record's own in declaration order first, then each base class's in turn. A property that
/// a derived class redeclares is listed once, where the derived class declares it.
/// </summary>
internal static class RecordProperties
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyList<PropertyInfo> Of(Type type)
    {
        var properties = new List<PropertyInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            // Reflection does not promise declaration order; metadata tokens follow it within a type.
            foreach (var property in declaring.GetProperties(Declared).Where(IsRecordProperty).OrderBy(p => p.MetadataToken))
            {
                if (names.Add(property.Name))
                {
                    properties.Add(property);
                }
            }
        }
        return properties;
    }

    private static bool IsRecordProperty(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0
        && (property.GetMethod is { IsPublic: true } || property.SetMethod is { IsPublic: true });
}
