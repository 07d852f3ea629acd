using ArchUnitNET.Domain;
using ArchUnitNET.Fluent.Conditions;

namespace Architecture.Tests;

/// <summary>The condition the dependency rules share: a type names none of the types a rule forbids it.</summary>
internal static class Naming
{
    /// <summary>Passes when the type names no forbidden type, else lists every forbidden type it names.</summary>
    public static ConditionResult NamesNone(IType type, Func<IType, bool> forbidden)
    {
        var named = type.Dependencies.Select(dependency => dependency.Target)
            .Where(target => !target.IsGenericParameter && forbidden(target))
            .Select(target => target.FullName)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        return new ConditionResult(type, named.Length == 0, "names " + string.Join(", ", named));
    }
}
