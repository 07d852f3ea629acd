/*
 * Plugs the friends screen into the game: its preload becomes a service and its scene file is
 * registered.
 */
using Common;
using Engine;
using Navigation;

namespace FriendScene;

/// <summary>The friends screen.</summary>
public sealed class FriendSceneModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<FriendSceneContext>>(new FriendScenePreload());

    public void RegisterScenes() => FriendScene.RegisterScene();
}
