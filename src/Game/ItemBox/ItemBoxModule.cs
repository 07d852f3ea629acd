/*
 * Registers the item box's scene and the preload that fetches its items and icons, tied by
 * ItemBoxSceneContext.
 */
using Common;
using Engine;
using Navigation;

namespace ItemBox;

/// <summary>The item box.</summary>
public sealed class ItemBoxModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<ItemBoxSceneContext>>(new ItemBoxScenePreload());

    public void RegisterScenes() => ItemBoxScene.RegisterScene();
}
