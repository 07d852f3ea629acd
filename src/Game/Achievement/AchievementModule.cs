/*
 * Plugs the achievement screen into the game by registering its preload as a service and then its
 * scene file.
 */
using Common;
using Engine;
using Navigation;

namespace Achievement;

/// <summary>The achievements.</summary>
public sealed class AchievementModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<AchievementSceneContext>>(new AchievementScenePreload());

    public void RegisterScenes() => AchievementScene.RegisterScene();
}
