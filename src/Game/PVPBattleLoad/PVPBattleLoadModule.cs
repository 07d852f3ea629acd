/*
 * Plugs the versus screen into the game: its preload as a service, its prefab under the context's
 * scene name.
 */
using Common;
using Engine;
using Navigation;

namespace PVPBattleLoad;

/// <summary>The PVP versus screen.</summary>
public sealed class PVPBattleLoadModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<PVPBattleLoadSceneContext>>(new PVPBattleLoadScenePreload());

    public void RegisterScenes() => PVPBattleLoadScene.RegisterScene();
}
