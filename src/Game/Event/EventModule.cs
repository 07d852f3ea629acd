/*
 * Plugs the event screen into the engine by offering its preload as a service and registering its
 * scene.
 */
using Common;
using Engine;
using Navigation;

namespace Event;

/// <summary>The event screen.</summary>
public sealed class EventModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<EventSceneContext>>(new EventScenePreload());

    public void RegisterScenes() => EventScene.RegisterScene();
}
