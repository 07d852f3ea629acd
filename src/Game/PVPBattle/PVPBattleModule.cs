using Common;
using Engine;
using Navigation;

namespace PVPBattle;

/// <summary>The PVP battle: its preload over the battle scene, whose root holds its scene component.</summary>
public sealed class PVPBattleModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<PVPBattleSceneContext>>(new PVPBattleScenePreload());

    public void RegisterScenes()
    {
    }
}
