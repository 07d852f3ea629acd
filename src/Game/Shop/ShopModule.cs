/*
 * Plugs the shop into the game by registering the preload for its context and its scene.
 */
using Common;
using Engine;
using Navigation;

namespace Shop;

/// <summary>The shop and its purchase history.</summary>
public sealed class ShopModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<ShopSceneContext>>(new ShopScenePreload());

    public void RegisterScenes() => ShopScene.RegisterScene();
}
