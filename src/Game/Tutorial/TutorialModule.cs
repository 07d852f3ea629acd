/*
 * Plugs the tutorial scene and its preload into the game as a module.
 */
using Common;
using Engine;
using Navigation;

namespace Tutorial;

/// <summary>The tutorial scene.</summary>
public sealed class TutorialModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<TutorialSceneContext>>(new TutorialScenePreload());

    /// <summary>
    /// Ties TutorialSceneContext.SceneName to the scene's YAML file path.
    /// </summary>
    public void RegisterScenes() => TutorialScene.RegisterScene();
}
