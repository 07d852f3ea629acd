using Common;

namespace Shop;

/// <summary>The shop and its purchase history.</summary>
public sealed class ShopModule : IGameModule
{
    public void RegisterScenes() => ShopScene.RegisterScene();
}
