using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The purchase-history screen's context: the screen loads nothing before it opens.</summary>
public sealed class PurchaseHistorySceneContext : ISceneContext
{
    public const string SceneName = Shop.ShopReturn.PurchaseHistorySceneName;

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
