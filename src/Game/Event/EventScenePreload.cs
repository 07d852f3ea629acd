using System.Collections;
using Navigation;

namespace Event;

/// <summary>The event screen's preload: a fresh <see cref="EventStore"/> for the tab and chapter the context asks for.</summary>
public sealed class EventScenePreload : IScenePreload<EventSceneContext>
{
    public IEnumerator Preload(EventSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var store = new EventStore(context.StartTab, context.ReturnChapterID);
        context.Loaded?.Dispose();
        context.Loaded = store;
        return store.Load(context.LoadSceneContextData);
    }
}
