/*
 * Hooks the versus screen into the game by registering the preload for its scene context and its
 * scene prefab.
 */
using Common;
using Engine;
using Navigation;

namespace BattleLoad;

/// <summary>The versus screen before a single-player battle.</summary>
public sealed class BattleLoadModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<BattleLoadSceneContext>>(new BattleLoadScenePreload());

    public void RegisterScenes() => BattleLoadScene.RegisterScene();
}
