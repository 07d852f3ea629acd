using Engine;
using Engine.Content;
using Engine.UI;

namespace ItemBox.UI;

/// <summary>
/// The panel of a build-up material: its details, the use button and the sale window's button. The layout offers
/// neither button: the server refuses the use here and has no sale call.
/// </summary>
public sealed class StrengthDetailWindow : Component
{
    [FileField] private ItemDetailView view = new();
    [FileField] private Button saleButton = null!;
    [FileField] private Button useButton = null!;
    [FileField] private SaleWindow saleWindow = null!;
    [FileField] private ConfirmationUseWindow useWindow = null!;

    public ItemBanner? Banner { get; private set; }

    public ItemBoxScene? Scene { get; private set; }

    public ItemDetailView View => view;

    public void Initialize(ItemBoxScene scene)
    {
        Scene = scene;
        saleButton.OnClick.AddListener(OnClickSaleButton);
        useButton.OnClick.AddListener(OnClickUseButton);
        useWindow.Initialize(scene);
    }

    public void Open(ItemBanner banner)
    {
        Banner = banner;
        if (banner?.MyData is { } item)
        {
            view.Show(item, Scene);
        }
    }

    /// <summary>Asks to use one; the server decides what the use gives.</summary>
    public void OnClickUseButton()
    {
        if (Banner is not null)
        {
            useWindow.GameObject.SetActive(true);
            useWindow.Open(Banner);
        }
    }

    public void OnClickSaleButton()
    {
        if (Banner?.MyData is { } item)
        {
            saleWindow.GameObject.SetActive(true);
            saleWindow.Initialize(item);
        }
    }
}
