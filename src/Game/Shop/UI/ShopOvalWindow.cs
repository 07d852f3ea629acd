using Engine;
using Engine.Content;
using Orvik.Utility;

namespace Shop.UI;

/// <summary>The packs tab: the pack list and its page scroller.</summary>
public sealed class ShopOvalWindow : Component
{
    [FileField] private OvalObject ovalObject = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;

    public OvalObject OvalObject => ovalObject;

    public void Initialize(ShopScene scene) => OvalObject.Initialize(scene);

    public void Reset() => OvalObject.Reset();

    /// <summary>Jumps to a page without animation.</summary>
    public void SetPage(int page) => scroll.SetSelectPageMoment(page);
}
