using System.Reflection;

namespace Game.Tests.Present;

/// <summary>Sets a component's layout field, as a prefab file would, for objects a test builds in code.</summary>
internal static class Fields
{
    public static void Set(object target, string name, object? value) =>
        (target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?? target.GetType().BaseType?.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(target.GetType().Name, name)).SetValue(target, value);
}
