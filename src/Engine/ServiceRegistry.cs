namespace Engine;

/// <summary>
/// The services of one world by type: framework state (the web API client, caches, scene registry, record tables,
/// locks and hooks) lives here rather than in static fields, so a new world starts with none of the last one's state.
/// Disposable services are disposed with the world, the last added first. Safe on any thread (the web API's worker
/// reaches its state through it); each service says whether it is.
/// </summary>
public sealed class ServiceRegistry : IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<Type, object> services = [];
    private readonly List<object> order = [];
    private bool disposed;

    /// <summary>Adds <paramref name="service"/> as the one <typeparamref name="T"/>; adding a second is an error.</summary>
    public T Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!services.TryAdd(typeof(T), service))
            {
                throw new InvalidOperationException($"A {typeof(T).Name} is registered already.");
            }
            order.Add(service);
            return service;
        }
    }

    /// <summary>The registered <typeparamref name="T"/>; an error naming the type when there is none.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} is registered in this world.");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T service) where T : class
    {
        lock (gate)
        {
            if (services.TryGetValue(typeof(T), out var found))
            {
                service = (T)found;
                return true;
            }
        }
        service = null;
        return false;
    }

    /// <summary>The registered <typeparamref name="T"/>, made by <paramref name="create"/> (under the lock) and added on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        lock (gate)
        {
            return services.TryGetValue(typeof(T), out var service) ? (T)service : Add(create());
        }
    }

    public bool Contains<T>() where T : class
    {
        lock (gate)
        {
            return services.ContainsKey(typeof(T));
        }
    }

    public void Dispose()
    {
        object[] owned;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            owned = [.. order];
            services.Clear();
            order.Clear();
        }
        for (var i = owned.Length - 1; i >= 0; i--)
        {
            if (owned[i] is IDisposable disposable)
            {
                Component.Safe(disposable.Dispose);
            }
        }
    }
}
