using Engine.UI;

/// <summary>Waits on events.</summary>
public static class EventExtensions
{
    /// <summary>A wait for routines that ends at the next invocation of <paramref name="event"/>; it then stops listening.</summary>
    public static WaitForInvoke WaitOnInvoke(this UIEvent @event)
    {
        ArgumentNullException.ThrowIfNull(@event);
        var wait = new WaitForInvoke();
        void Listener()
        {
            @event.RemoveListener(Listener);
            wait.Invoked();
        }
        @event.AddListener(Listener);
        return wait;
    }

    /// <inheritdoc cref="WaitOnInvoke(UIEvent)"/>
    /// <remarks>The event's argument is dropped.</remarks>
    public static WaitForInvoke WaitOnInvoke<T>(this UIEvent<T> @event)
    {
        ArgumentNullException.ThrowIfNull(@event);
        var wait = new WaitForInvoke();
        void Listener(T _)
        {
            @event.RemoveListener(Listener);
            wait.Invoked();
        }
        @event.AddListener(Listener);
        return wait;
    }
}
