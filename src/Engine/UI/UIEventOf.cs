namespace Engine.UI;

/// <summary>A list of listeners taking one argument, called in the order they were added.</summary>
public sealed class UIEvent<T> : IInstanceCopyable
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    object IInstanceCopyable.CopyForInstance() => new UIEvent<T>();
}
