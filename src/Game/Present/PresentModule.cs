/*
 * Plugs the present box into the game by registering its preload as a service and its scene file.
 */
using Common;
using Engine;
using Navigation;

namespace Present;

/// <summary>The present box.</summary>
public sealed class PresentModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<PresentBoxSceneContext>>(new PresentBoxScenePreload());

    public void RegisterScenes() => PresentBoxScene.RegisterScene();
}
