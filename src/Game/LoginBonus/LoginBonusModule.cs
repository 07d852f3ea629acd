/*
 * Plugs the login bonus into the game by offering its preload as the service for
 * LoginBonusSceneContext and registering its scene.
 */
using Common;
using Engine;
using Navigation;

namespace LoginBonus;

/// <summary>The login bonus.</summary>
public sealed class LoginBonusModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<LoginBonusSceneContext>>(new LoginBonusScenePreload());

    public void RegisterScenes() => LoginBonusScene.RegisterScene();
}
