using Common;

namespace Event;

/// <summary>The event screen.</summary>
public sealed class EventModule : IGameModule
{
    public void RegisterScenes() => EventScene.RegisterScene();
}
