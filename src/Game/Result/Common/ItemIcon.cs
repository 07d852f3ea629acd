using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.BattleResult;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Result.Common;

/// <summary>
/// One drop of the result's row: covered (the item or the card cover, the count hidden) until its reveal shows the
/// drop effect and, a tenth of a second later, the drop's own icon and count. Held once revealed, a card opens its
/// detail at level 1 and anything else the item detail above the icon until released.
/// </summary>
public sealed class ItemIcon : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>How far above the icon, in world units, the item detail stands.</summary>
    public const float detailPositionDelta = 2.0f;

    private const float RevealDelay = 0.1f;

    [FileField] private RawImage itemImage = null!;
    [FileField] private Text numberText = null!;
    [FileField] private Texture? itemCategoryTexture = null;
    [FileField] private Texture? skillCategoryTexture = null;
    [FileField] private GameObject dropEffect = null!;

    private Texture? itemIconTexture;
    private ItemDataSet.ItemData? data;
    private ItemCategoryType category;

    public ItemDetail? ItemDetail { get; set; }

    public UserSkillDetailViewer? SkillDetail { get; set; }

    /// <summary>Revealed: holds are answered.</summary>
    public bool IsDetailEnable { get; private set; }

    public ItemDataSet.ItemData? Data => data;

    public Texture? Shown => itemImage.Texture;

    public string NumberText => numberText.Content;

    public bool IsNumberShown => numberText.GameObject.ActiveSelf;

    public bool IsEffectShown => dropEffect.ActiveSelf;

    /// <summary>The covers as the loader holds them, in place of the layout's stand-ins of the same paths.</summary>
    public void TakeCovers(IAssetLoader? assets)
    {
        itemCategoryTexture = ResultArt.Take(assets, itemCategoryTexture);
        skillCategoryTexture = ResultArt.Take(assets, skillCategoryTexture);
        if (dropEffect.GetComponent<RawImage>() is { } effect)
        {
            effect.Texture = ResultArt.Take(assets, effect.Texture);
        }
    }

    /// <summary>Shows <paramref name="entry"/> covered, its own icon kept for the reveal.</summary>
    public void SetItem(Texture? texture, ItemDataSet.ItemData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        itemIconTexture = texture;
        data = entry;
        category = (ItemCategoryType)entry.Category;
        numberText.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", entry.GetCount);
        itemImage.Texture = category == ItemCategoryType.Item ? itemCategoryTexture : skillCategoryTexture;
        GameObject.SetActive(true);
        numberText.GameObject.SetActive(false);
        dropEffect.SetActive(false);
        IsDetailEnable = false;
    }

    /// <summary>The reveal: the effect, then the icon and its count.</summary>
    public IEnumerator StartDraw()
    {
        dropEffect.SetActive(true);
        yield return new WaitForSeconds(RevealDelay);
        IsDetailEnable = true;
        itemImage.Texture = itemIconTexture;
        numberText.GameObject.SetActive(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsDetailEnable || data is null)
        {
            return;
        }
        if (category == ItemCategoryType.SkillCard)
        {
            SkillDetail?.OpenViewer(data.ID, 1);
            return;
        }
        if (ItemDetail is not { } detail)
        {
            return;
        }
        detail.SetDetail(itemImage.Texture, (RewardData.CategoryType)data.Category, data.ID, data.HaveCount);
        detail.SetPosition(Transform.Position + new Vector3(0f, detailPositionDelta, 0f));
        detail.Show();
    }

    public void OnPointerUp(PointerEventData eventData) => HideDetail();

    public void OnPointerExit(PointerEventData eventData) => HideDetail();

    protected override void OnDestroy()
    {
        itemIconTexture = null;
        itemCategoryTexture = null;
        skillCategoryTexture = null;
        itemImage.Texture = null;
    }

    private void HideDetail()
    {
        if (IsDetailEnable && ItemDetail is { GameObject.ActiveSelf: true } detail)
        {
            detail.Hide();
        }
    }
}
