using Engine;
using Engine.Content;
using Orvik.Utility;

namespace Shop.UI;

/// <summary>The goods tab: the goods list and its page scroller.</summary>
public sealed class GoodsWindow : Component
{
    [FileField] private GoodsObject goodsObject = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;

    public GoodsObject GoodsObject => goodsObject;

    public void Initialize(ShopScene scene) => GoodsObject.Initialize(scene);

    /// <summary>Rebuilds the list and shows its first page.</summary>
    public void Reset()
    {
        GoodsObject.Reset();
        scroll.SetSelectPageMoment(1);
    }
}
