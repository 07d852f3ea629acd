/*
 * Plugs the profile into the game by registering its preload as a service and its scene by name.
 */
using Common;
using Engine;
using Navigation;

namespace UserInfo;

/// <summary>The player's profile.</summary>
public sealed class UserInfoModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<UserInfoSceneContext>>(new UserInfoScenePreload());

    public void RegisterScenes() => UserInfoScene.RegisterScene();
}
