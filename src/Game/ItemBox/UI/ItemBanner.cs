using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>One item of a list: its icon, the count held and the selection highlight.</summary>
public sealed class ItemBanner : Component
{
    public const string PrefabFile = "ItemBox/UI/ItemBanner.prefab.yaml";

    private const int RecoveryCategory = (int)DetailType.Recovery;

    [FileField] private RawImage myImage = null!;
    [FileField] private Button selectButton = null!;
    [FileField] private Text count = null!;
    [FileField] private GameObject selectImage = null!;

    /// <summary>The recovery panel and list a used-up recovery item closes and rebuilds; set by the list that makes the banner.</summary>
    public RecoveryDetailWindow? RecoveryDetailWindow { get; set; }

    public ItemBoxScroll? RecoveryScroll { get; set; }

    public Item? MyData { get; private set; }

    public bool IsSelected => selectImage.ActiveSelf;

    public string CountText => count.Content;

    public void Initialize(Item data, ItemBoxScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MyData = data ?? throw new ArgumentNullException(nameof(data));
        ItemDetailView.ShowIcon(myImage, scene.GetItemTexture(data.ItemID));
        count.Content = data.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a new count; at 0 the banner hides, and a recovery item's panel closes and its list is rebuilt.</summary>
    public void ChangeNum(int num)
    {
        if (MyData is null)
        {
            return;
        }
        MyData.Count = num;
        if (num != 0)
        {
            count.Content = num.ToString(CultureInfo.InvariantCulture);
            return;
        }
        GameObject.SetActive(false);
        if (MyData.Category == RecoveryCategory)
        {
            RecoveryDetailWindow?.Close();
            RecoveryScroll?.Reset();
        }
    }

    public void ChangeSelectImage(bool active) => selectImage.SetActive(active);

    public Button GetButton() => selectButton;

    public Item? GetData() => MyData;
}
