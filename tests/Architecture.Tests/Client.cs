using System.Reflection;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Xunit.Sdk;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Architecture.Tests;

/// <summary>
/// The client's assemblies, read once from the test's output folder. An assembly that is not built is left out, and
/// every rule that reads it fails for that, so no rule holds by finding nothing to check.
/// </summary>
internal static class Client
{
    private static readonly Lazy<(ArchitectureModel Model, string[] Loaded)> loaded = new(Load);

    public static ArchitectureModel Architecture => loaded.Value.Model;

    public static IReadOnlyList<string> LoadedAssemblies => loaded.Value.Loaded;

    /// <summary>
    /// Checks one rule: it fails, counting and listing the types that break it, and when an assembly it reads is not
    /// built.
    /// </summary>
    public static void Holds(IArchRule rule, params string[] assemblies)
    {
        var missing = assemblies.Except(LoadedAssemblies).ToArray();
        var breaking = rule.Evaluate(Architecture).Count(result => !result.Passed);
        if (missing.Length == 0 && breaking == 0)
        {
            return;
        }
        var notBuilt = missing.Length > 0
            ? $"The rule reads assemblies that are not built: {string.Join(", ", missing)}.\n"
            : "";
        var breaches = breaking > 0
            ? $"{breaking} {(breaking == 1 ? "type breaks" : "types break")} this rule.\n"
                + new FailedArchRuleException(Architecture, rule).Message
            : "";
        throw new XunitException(notBuilt + breaches);
    }

    private static (ArchitectureModel, string[]) Load()
    {
        var assemblies = Projects.All
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(name => Assembly.Load(new AssemblyName(name)))
            .ToArray();
        var model = new ArchLoader().LoadAssemblies(assemblies).Build();
        return (model, assemblies.Select(assembly => assembly.GetName().Name!).ToArray());
    }
}
