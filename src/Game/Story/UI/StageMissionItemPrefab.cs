/*
 * Fills one reward entry with its icon and count, and keeps the category and id it was given for
 * the touch handlers. Initialize has to run before a press, which passes the stored values and the
 * icon's texture to the pop-up. Release and pointer exit both end in Hide, so a finger that slides
 * off the icon closes the pop-up as well.
 */
using System.Globalization;
using System.Numerics;
using Common;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// One reward of a chapter treasure: its icon and count; while it is held the shared item pop-up shows above it with
/// what the player holds of it now.
/// </summary>
public sealed class StageMissionItemPrefab : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float detailPositionDelta = 2.0f;

    [FileField] private RawImage icon = null!;
    [FileField] private Text num = null!;
    [FileField] private ItemDetail? itemDetail = null;

    public RewardData.CategoryType ItemCategory { get; private set; }

    public int ItemID { get; private set; }

    public string Count => num.Content;

    public void Initialize(StoryScene scene, RewardData.CategoryType itemCategory, int? itemID, string? itemName, int count)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ItemCategory = itemCategory;
        var common = RewardData.GetCommonData(itemCategory, itemID, itemName);
        icon.Texture = scene.GetItemTexture(common.IconID);
        num.Content = string.Create(CultureInfo.InvariantCulture, $"x{count}");
        // A reward without an id is kept as 0 here, while the lookup above still receives the null
        // together with the name.
        ItemID = itemID ?? 0;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (itemDetail is null)
        {
            return;
        }
        itemDetail.SetDetail(icon.Texture, ItemCategory, ItemID, -1);
        itemDetail.SetPosition(Transform.Position + new Vector3(0f, detailPositionDelta, 0f));
        itemDetail.Show();
    }

    public void OnPointerUp(PointerEventData eventData) => Hide();

    public void OnPointerExit(PointerEventData eventData) => Hide();

    private void Hide()
    {
        // Release and exit can both follow one press; the active check makes the second of them do
        // nothing.
        if (itemDetail is { GameObject.ActiveSelf: true })
        {
            itemDetail.Hide();
        }
    }
}
