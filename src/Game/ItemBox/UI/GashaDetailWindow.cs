using Engine;
using Engine.Content;

namespace ItemBox.UI;

/// <summary>The panel of the Other tab's items: it only describes them.</summary>
public sealed class GashaDetailWindow : Component
{
    [FileField] private ItemDetailView view = new();

    public ItemBoxScene? Scene { get; private set; }

    public ItemDetailView View => view;

    public void Initialize(ItemBoxScene scene) => Scene = scene;

    public void Open(ItemBanner banner)
    {
        if (banner?.MyData is { } item)
        {
            view.Show(item, Scene);
        }
    }
}
