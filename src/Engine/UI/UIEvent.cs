namespace Engine.UI;

/// <summary>A list of listeners called in the order they were added. A copied template starts with none.</summary>
public sealed class UIEvent : IInstanceCopyable
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    object IInstanceCopyable.CopyForInstance() => new UIEvent();
}
