namespace Engine;

/// <summary>
/// The services of one world by type: framework state (the web API client, caches, scene registry, record tables,
/// locks and hooks) lives here rather than in static fields, so a new world starts with none of the last one's state.
/// Disposable services are disposed with the world, the last added first.
/// </summary>
public sealed class ServiceRegistry : IDisposable
{
    private readonly Dictionary<Type, object> services = [];
    private readonly List<object> order = [];
    private bool disposed;

    /// <summary>Adds <paramref name="service"/> as the one <typeparamref name="T"/>; adding a second is an error.</summary>
    public T Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is registered already.");
        }
        order.Add(service);
        return service;
    }

    /// <summary>The registered <typeparamref name="T"/>; an error naming the type when there is none.</summary>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} is registered in this world.");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }
        service = null;
        return false;
    }

    /// <summary>The registered <typeparamref name="T"/>, made by <paramref name="create"/> and added on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class =>
        services.TryGetValue(typeof(T), out var service) ? (T)service : Add(create());

    public bool Contains<T>() where T : class => services.ContainsKey(typeof(T));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i] is IDisposable disposable)
            {
                Component.Safe(disposable.Dispose);
            }
        }
        services.Clear();
        order.Clear();
    }
}
