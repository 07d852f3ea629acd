/*
 * Plugs the versus screen into the game by registering its preload as a service and its scene with
 * the scene files.
 */
using Common;
using Engine;
using Navigation;

namespace TutorialBattleLoad;

/// <summary>The versus screen before a tutorial battle.</summary>
public sealed class TutorialBattleLoadModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<TutorialBattleLoadSceneContext>>(new TutorialBattleLoadScenePreload());

    public void RegisterScenes() => TutorialBattleLoadScene.RegisterScene();
}
