/*
 * Hooks the notice screen into the game, registering its preload as a service and its scene file.
 */
using Common;
using Engine;
using Navigation;

namespace Notice;

/// <summary>The notices.</summary>
public sealed class NoticeModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<NoticeSceneContext>>(new NoticeScenePreload());

    public void RegisterScenes() => NoticeScene.RegisterScene();
}
