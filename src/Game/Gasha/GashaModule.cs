/*
 * Connects the draw lobby to the game by adding its preload service and registering its scene.
 */
using Common;
using Engine;
using Navigation;

namespace Gasha;

/// <summary>The draw lobby.</summary>
public sealed class GashaModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<GashaSceneContext>>(new GashaScenePreload());

    public void RegisterScenes() => GashaScene.RegisterScene();
}
