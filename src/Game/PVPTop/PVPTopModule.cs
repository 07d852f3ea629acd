/*
 * Hooks the PVP lobby into the game: registers its preload as a service and its scene file.
 */
using Common;
using Engine;
using Navigation;

namespace PVPTop;

/// <summary>The PVP top.</summary>
public sealed class PVPTopModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<PVPTopSceneContext>>(new PVPTopScenePreload());

    public void RegisterScenes() => PVPTopScene.RegisterScene();
}
