/*
 * Plugs the tutorial battles into the game by registering their scene preload as a service and
 * their layer's scene file under its name.
 */
using Common;
using Engine;
using Engine.Content;
using Navigation;

namespace TutorialBattle;

/// <summary>The tutorial battles: the tutorial's layer over the battle scene.</summary>
public sealed class TutorialBattleModule : IGameModule
{
    public const string TutorialLayerFile = "TutorialBattle/BattleScene_Tutorial.scene.yaml";

    public void AddServices(ServiceRegistry services) =>
        services.Add<IScenePreload<TutorialBattleSceneContext>>(new TutorialBattleScenePreload());

    /// <summary>
    /// The name is the scene context's own constant, so renaming it there carries over here.
    /// </summary>
    public void RegisterScenes() => SceneFiles.RegisterOnce(TutorialBattleSceneContext.TutorialLayerSceneName, GameFiles.Path(TutorialLayerFile));
}
