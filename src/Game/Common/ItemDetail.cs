using System.Globalization;
using System.Numerics;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Item = Data.Player.Item;

namespace Common;

/// <summary>
/// The floating detail of a reward or an item: icon, name, owned count and description, placed near what was tapped
/// and kept inside the 1280 × 720 screen around its parent's origin, with a margin. The back key is off while it shows.
/// </summary>
public sealed class ItemDetail : Component
{
    public const string PrefabFile = "Common/ItemDetail.prefab.yaml";

    /// <summary>The margin kept between the popup and the screen edges.</summary>
    public const float delta = 19f;

    [FileField] private RectTransform rectTrans = null!;
    [FileField] private RawImage icon = null!;
    [FileField] private Text name = null!;
    [FileField] private Text count = null!;
    [FileField] private Text detail = null!;

    public Vector3 PositionMin { get; private set; }

    public Vector3 PositionMax { get; private set; }

    public string CountText => count.Content;

    public void Initialize()
    {
        var size = rectTrans.Size;
        PositionMin = new Vector3((size.X / 2f) - 640f + delta, (size.Y / 2f) - 360f + delta, 0f);
        PositionMax = -PositionMin;
    }

    public void SetDetail(Texture? texture, int id) => SetDetail(texture, RewardData.CategoryType.Item, id, -1);

    public void SetDetail(Texture? texture, int id, int argCount) => SetDetail(texture, RewardData.CategoryType.Item, id, argCount);

    /// <summary>Any reward; a negative count shows the amount the player owns.</summary>
    public void SetDetail(Texture? texture, RewardData.CategoryType argCategory, int id, int argCount)
    {
        var data = RewardData.GetCommonData(argCategory, id, null);
        if (argCount < 0)
        {
            argCount = Owned(argCategory, id);
        }
        SetDetailBase(texture, data.Name, data.Description, argCount);
    }

    public void SetDetailBase(Texture? texture, string? itemName, string? itemDetail, int itemCount)
    {
        icon.Texture = texture;
        count.Content = string.Format(CultureInfo.InvariantCulture, "所持数:{0}", itemCount);
        name.Content = itemName ?? string.Empty;
        detail.Content = itemDetail ?? string.Empty;
    }

    public void Show()
    {
        CommonModule.BackKey.SetEnable(false);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        CommonModule.BackKey.SetEnable(true);
        GameObject.SetActive(false);
    }

    /// <summary>Puts the popup at a world position, then pulls it back inside the screen.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        Transform.LocalPosition = CorrectPosition(Transform.LocalPosition);
    }

    public Vector3 CorrectPosition(Vector3 localPos) => new(
        Math.Clamp(localPos.X, PositionMin.X, PositionMax.X),
        Math.Clamp(localPos.Y, PositionMin.Y, PositionMax.Y),
        localPos.Z);

    private static int Owned(RewardData.CategoryType category, int id)
    {
        switch (category)
        {
            case RewardData.CategoryType.Koban:
                return global::Data.PlayerData.Manager.Get()?.Stones ?? 0;
            case RewardData.CategoryType.SkillPoint:
                return global::Data.PlayerData.Manager.Get()?.SkillPoint ?? 0;
            case RewardData.CategoryType.Item:
                return Item.Manager.Get(id)?.Count ?? 0;
            default:
                Log.Warning($"<ItemDetail>Category:{category}は未対応です！");
                return 0;
        }
    }
}
