using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// Component types as prefab and scene files name them. The engine's own components go by their short name ("Image",
/// "Animator") or their full name; every other component goes by its full name ("Title.TitleScreen", nested types with
/// "+"), found in the loaded assemblies and in the assemblies they reference, so a game needs no registration step.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> byName = new(StringComparer.Ordinal);
    private static readonly object loadGate = new();
    private static bool referencesLoaded;

    static ComponentTypes()
    {
        var builtIns = typeof(Component).Assembly.GetExportedTypes().Where(IsComponent).ToArray();
        foreach (var type in builtIns)
        {
            byName[type.FullName!] = type;
        }
        foreach (var group in builtIns.GroupBy(t => t.Name).Where(g => g.Count() == 1))
        {
            byName[group.Key] = group.Single();
        }
    }

    /// <summary>The component type of that name (abstract ones included, for references), or null.</summary>
    public static Type? Find(string name)
    {
        if (byName.TryGetValue(name, out var known))
        {
            return known;
        }
        var found = Scan(name);
        if (found is null)
        {
            LoadReferencedAssemblies();
            found = Scan(name);
        }
        if (found is not null)
        {
            byName[name] = found;
        }
        return found;
    }

    /// <summary>How files name the type: the short name for the engine's own components, else the full name.</summary>
    public static string NameOf(Type type) =>
        byName.TryGetValue(type.Name, out var byShortName) && byShortName == type ? type.Name : type.FullName ?? type.Name;

    private static bool IsComponent(Type type) => type.IsSubclassOf(typeof(Component));

    private static Type? Scan(string name)
    {
        var matches = AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(name, throwOnError: false))
            .Where(t => t is not null && IsComponent(t))
            .Distinct()
            .ToArray();
        return matches.Length switch
        {
            0 => null,
            1 => matches[0],
            _ => throw new InvalidOperationException(
                $"Component type '{name}' is defined in {string.Join(", ", matches.Select(t => t!.Assembly.GetName().Name))}."),
        };
    }

    // An assembly is loaded on first use of one of its types; a file may name a component before that, so the
    // assemblies built on the engine and their references are loaded once on the first miss.
    private static void LoadReferencedAssemblies()
    {
        lock (loadGate)
        {
            if (referencesLoaded)
            {
                return;
            }
            referencesLoaded = true;
            var engine = typeof(Component).Assembly.GetName().Name;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => References(a, engine)));
            while (pending.Count > 0)
            {
                foreach (var reference in pending.Dequeue().GetReferencedAssemblies())
                {
                    if (reference.Name is not { } name || !seen.Add(name))
                    {
                        continue;
                    }
                    try
                    {
                        var assembly = Assembly.Load(reference);
                        if (References(assembly, engine))
                        {
                            pending.Enqueue(assembly);
                        }
                    }
                    catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
                    {
                        Log.Warning($"Assembly '{reference.FullName}' could not be loaded while looking for component types: {exception.Message}");
                    }
                }
            }
        }
    }

    private static bool References(Assembly assembly, string? engine) =>
        assembly.GetReferencedAssemblies().Any(r => r.Name == engine);
}
