using System.Reflection;

namespace Engine.Content;

/// <summary>A field or property that files may set, under its file key (the member name, first letter lower case).</summary>
internal sealed class FileMember
{
    private readonly MemberInfo member;

    public FileMember(FieldInfo field)
    {
        member = field;
        Type = field.FieldType;
    }

    public FileMember(PropertyInfo property)
    {
        member = property;
        Type = property.PropertyType;
    }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, value);
        }
    }

    public static string KeyOf(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];
}
