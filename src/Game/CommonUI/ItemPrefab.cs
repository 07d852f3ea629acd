using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Item = Data.Player.Item;

namespace CommonUI;

/// <summary>An item tile: its icon and count, and the detail popup of its own that <see cref="ItemPrefabButton"/> shows while it is held.</summary>
public sealed class ItemPrefab : Component
{
    public const string PrefabFile = "CommonUI/ItemPrefab.prefab.yaml";

    [FileField] private RectTransform iconRect = null!;
    [FileField] private RawImage icon = null!;
    [FileField] private Button iconButton = null!;
    [FileField] private Text num = null!;
    [FileField] private Text detailText = null!;
    [FileField] private RawImage detailIcon = null!;
    [FileField] private Text name = null!;
    [FileField] private Text possessNum = null!;

    public Button? IconButton => iconButton;

    public string PossessText => possessNum.Content;

    public bool IsCountShown => num.GameObject.ActiveSelf;

    /// <summary>Fills the tile (a count of −1 shows none) and, with <paramref name="data"/>, its detail popup.</summary>
    public void Initialize(CommonItemData? data, Texture? texture, int count)
    {
        icon.Texture = texture;
        num.GameObject.SetActive(count != -1);
        num.Content = string.Format(CultureInfo.InvariantCulture, "×{0}", count);
        if (data is null)
        {
            return;
        }
        detailIcon.Texture = texture;
        name.Content = data.Name;
        possessNum.Content = Item.Manager.Get(data.ID) is { } owned
            ? string.Format(CultureInfo.InvariantCulture, "所持数: {0}", owned.Count)
            : "未所持";
        detailText.Content = data.Desc;
    }

    public void SetIconScale(float x, float y) => iconRect.SizeDelta = new Vector2(x, y);
}
