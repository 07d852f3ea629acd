/*
 * Registers the title scene and the preload that fills the context's title list, from which the
 * scene builds its banners.
 */
using Common;
using Engine;
using Navigation;

namespace HonoraryTitle;

/// <summary>The honorary titles.</summary>
public sealed class HonoraryTitleModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<HonoraryTitleSceneContext>>(new HonoraryTitleScenePreload());

    public void RegisterScenes() => HonoraryTitleScene.RegisterScene();
}
