/*
 * Passes setup and rebuilds on to the carousel; Initialize must come before Reset, as rebuilding
 * the pages needs the scene given there.
 */
using Engine;
using Engine.Content;

namespace Shop.UI;

/// <summary>The recommended tab: its carousel.</summary>
public sealed class ShopRecommendWindow : Component
{
    [FileField] private RecommendViewer viewer = null!;

    public RecommendViewer Viewer => viewer;

    public void Initialize(ShopScene scene, GoodsCheckout? checkout) => Viewer.Initialize(scene, checkout);

    public void Reset() => Viewer.RemakePage();
}
