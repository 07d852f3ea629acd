using Common;
using Engine;
using Navigation;

namespace SingleBattle;

/// <summary>The single-player battle: the battle scene, on which the tutorial and PVP battles run too.</summary>
public sealed class SingleBattleModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<BattleSceneContext>>(new BattleScenePreload());

    public void RegisterScenes() => BattleScene.RegisterScene();
}
