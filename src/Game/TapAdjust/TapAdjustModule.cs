/*
 * Registers the screen's preload under its context type, and its scene file unless that name is
 * already registered.
 */
using Common;
using Engine;
using Navigation;

namespace TapAdjust;

/// <summary>The tap-timing adjustment.</summary>
public sealed class TapAdjustModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<TapAdjustSceneContext>>(new TapAdjustScenePreload());

    public void RegisterScenes() => TapAdjustScene.RegisterScene();
}
