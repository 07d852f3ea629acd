using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Common.Story;

/// <summary>
/// One drop item of the stage detail: its icon, and while it is held the shared item pop-up raised above it with the
/// item's name and the count the stage drops.
/// </summary>
public sealed class ItemIcon : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>How far above the icon the pop-up stands, in world units.</summary>
    public const float detailPositionDelta = 2.0f;

    [FileField] private RawImage itemImage = null!;
    [FileField] private ItemDetail itemDetail = null!;

    private Item? data;

    public Item? Data => data;

    public Texture? Picture => itemImage.Texture;

    public void SetItem(Texture? texture, Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        ViewParts.ShowPicture(itemImage, texture);
        data = item;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (data is not { item_id: { } id } item)
        {
            return;
        }
        itemDetail.SetDetail(itemImage.Texture, id, item.item_num);
        itemDetail.SetPosition(Transform.Position + new Vector3(0f, detailPositionDelta, 0f));
        itemDetail.Show();
    }

    public void OnPointerUp(PointerEventData eventData) => Hide();

    public void OnPointerExit(PointerEventData eventData) => Hide();

    private void Hide()
    {
        if (itemDetail.GameObject.ActiveSelf)
        {
            itemDetail.Hide();
        }
    }
}
