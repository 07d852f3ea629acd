using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace Orvik.SceneManagement;

/// <summary>
/// Gives a scene's components, or a preload, the services of the running world their <see cref="ServiceAttribute"/>
/// fields name. A copy of a template the scene holds keeps its template's services.
/// </summary>
public static class SceneServices
{
    private static readonly MethodInfo tryGet = typeof(ServiceRegistry).GetMethod(nameof(ServiceRegistry.TryGet))!;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();

    /// <summary>Gives every component of <paramref name="roots"/> and their descendants, active or not, its services.</summary>
    public static void GiveAll(IEnumerable<GameObject> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        foreach (var root in roots)
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                Give(component);
            }
        }
    }

    /// <summary>
    /// Sets every service field of <paramref name="target"/> to the world's service of the field's type; an error
    /// naming the type, the field and the service when the world holds none of it.
    /// </summary>
    public static void Give(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var registry = World.Current.Registry;
        foreach (var field in fields.GetOrAdd(target.GetType(), ServiceFields))
        {
            object?[] arguments = [null];
            if (!(bool)tryGet.MakeGenericMethod(field.FieldType).Invoke(registry, arguments)!)
            {
                throw new InvalidOperationException(
                    $"{target.GetType().Name}.{field.Name} needs a {field.FieldType.Name}, and none is registered in this world.");
            }
            field.SetValue(target, arguments[0]);
        }
    }

    private static FieldInfo[] ServiceFields(Type type)
    {
        var found = new List<FieldInfo>();
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            found.AddRange(declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => field.IsDefined(typeof(ServiceAttribute))));
        }
        return [.. found];
    }
}
