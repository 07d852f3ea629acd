using System.Globalization;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>What every detail panel shows of an item: its icon, the count held, its name and what it does.</summary>
[Serializable]
public sealed class ItemDetailView
{
    [FileField] private RawImage iconImage = null!;
    [FileField] private Text count = null!;
    [FileField] private Text name = null!;
    [FileField] private Text desc = null!;

    public string CountText => count.Content;

    public string NameText => name.Content;

    public void Show(Item item, ItemBoxScene? scene)
    {
        ArgumentNullException.ThrowIfNull(item);
        ShowIcon(iconImage, scene?.GetItemTexture(item.ItemID));
        ShowTexts(item);
    }

    /// <summary>Refreshes the texts; the icon stays.</summary>
    public void ShowTexts(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        count.Content = item.Count.ToString(CultureInfo.InvariantCulture);
        name.Content = item.Name ?? string.Empty;
        desc.Content = item.Desc ?? string.Empty;
    }

    /// <summary>Shows an icon, or nothing where no icon was loaded (an empty picture would draw as a white square).</summary>
    public static void ShowIcon(RawImage? image, Texture? texture)
    {
        if (image is null)
        {
            return;
        }
        image.Texture = texture;
        image.Enabled = texture is not null;
    }

    public void Clear()
    {
        ShowIcon(iconImage, null);
        count.Content = string.Empty;
        name.Content = string.Empty;
        desc.Content = string.Empty;
    }
}
