using Engine;

namespace Battle.Controllers;

/// <summary>
/// A few pre-made effect components, handed out and taken back. When every instance is busy the one in the first
/// slot is handed out again, so the number of effect objects never grows past what was added.
/// </summary>
public sealed class ObjectPool<T> : IDisposable
    where T : Component
{
    private Stack<T> objectsPool = new();
    private List<T?> usingObjects;

    public ObjectPool(int capacity) => usingObjects = new List<T?>(capacity);

    public void AddPool(T obj) => objectsPool.Push(obj);

    /// <summary>A free instance, or the first busy one when none is free; at least one must have been added.</summary>
    public T GetNextInstance()
    {
        if (!objectsPool.TryPop(out var instance))
        {
            return usingObjects.FirstOrDefault(static used => used is not null)
                ?? throw new InvalidOperationException("The pool holds no instances; add some before asking for one.");
        }
        if (!IsLive(instance))
        {
            return instance;
        }
        var empty = usingObjects.IndexOf(null);
        if (empty >= 0)
        {
            usingObjects[empty] = instance;
        }
        else
        {
            usingObjects.Add(instance);
        }
        return instance;
    }

    /// <summary>Takes an instance back; one that is not in use, or is gone, is left alone.</summary>
    public void FreeObject(T obj)
    {
        var slot = IsLive(obj) ? usingObjects.IndexOf(obj) : -1;
        if (slot < 0)
        {
            return;
        }
        usingObjects[slot] = null;
        objectsPool.Push(obj);
    }

    /// <summary>Destroys the free instances; those in use go with their scene.</summary>
    public void Dispose()
    {
        usingObjects = [];
        while (objectsPool.TryPop(out var instance))
        {
            if (IsLive(instance))
            {
                GameObject.Destroy(instance.GameObject);
            }
        }
        objectsPool = new();
    }

    private static bool IsLive(T? obj) => obj is not null && !obj.IsDestroyed;
}
