using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>
/// One page of a paged grid viewer: fifteen banners of its categories in five columns and three rows, placed at a
/// slot of the viewer and slid from slot to slot.
/// </summary>
public abstract class ItemGridPage : CarouselPage
{
    public const int Width = 778;
    public const int MaxCount = 15;
    public const float BannerSize = 140f;
    public const float BannerOffset = 5f;
    private const int Columns = 5;
    private const int None = -1;

    [FileField] private ItemBanner itemBanner = null!;

    private readonly List<Vector3> positionList = [];
    private ItemBoxScene? scene;

    public DetailWindow? DetailWindow { get; set; }

    public ItemWindow? ItemWindow { get; set; }

    public int SelectBannerIndex { get; private set; } = None;

    public IReadOnlyList<Vector3> PositionList => positionList;

    public List<Item> ItemList { get; private set; } = [];

    public List<ItemBanner> ItemBannerList { get; } = [];

    /// <summary>The categories this family shows.</summary>
    protected abstract IReadOnlyList<int> Categories { get; }

    /// <summary>Whether building the banners selects the first one.</summary>
    protected abstract bool SelectsFirstBanner { get; }

    /// <summary>The items of <paramref name="categories"/> in the item box's offer, in its order.</summary>
    public static List<Item> Of(ItemBoxScene scene, IReadOnlyList<int> categories) =>
        [.. (scene?.Context?.ItemList ?? []).Where(item => categories.Contains(item.Category))];

    public virtual void Initialize(ItemBoxScene owner)
    {
        scene = owner ?? throw new ArgumentNullException(nameof(owner));
        positionList.Clear();
        for (var i = 0; i < MaxCount; i++)
        {
            positionList.Add(new Vector3(-290f + (145f * (i % Columns)), 145f - (145f * (i / Columns)), 0f));
        }
        ItemList = Of(owner, Categories);
    }

    /// <summary>Shows the banners of the 1-based page <paramref name="pageNum"/>.</summary>
    public void CreateBanner(int pageNum)
    {
        if (pageNum < 1 || ItemList.Count == 0 || scene is null)
        {
            return;
        }
        var template = itemBanner;
        for (var slot = 0; slot < MaxCount; slot++)
        {
            var index = ((pageNum - 1) * MaxCount) + slot;
            if (index >= ItemList.Count)
            {
                break;
            }
            var banner = GameObject.Instantiate(template, Transform);
            banner.GameObject.SetActive(true);
            banner.GameObject.RectTransform!.AnchoredPosition = new Vector2(positionList[slot].X, positionList[slot].Y);
            banner.Initialize(ItemList[index], scene);
            banner.GetButton().OnClick.AddListener(() => OnClickItem(banner));
            ItemBannerList.Add(banner);
            if (slot == 0 && SelectsFirstBanner)
            {
                OnClickItem(banner);
            }
        }
    }

    public void SetBanner(int pageNum) => CreateBanner(pageNum);

    public void OnClickItem(ItemBanner item)
    {
        ClearSelectImage();
        item?.ChangeSelectImage(true);
        SelectBannerIndex = item is null ? None : ItemBannerList.IndexOf(item);
        if (item is not null)
        {
            DetailWindow?.ChangeWindow(item);
        }
    }

    /// <summary>Deselects the banner selected on this page.</summary>
    public void ClearSelectImage()
    {
        if (SelectBannerIndex >= 0 && SelectBannerIndex < ItemBannerList.Count)
        {
            ItemBannerList[SelectBannerIndex].ChangeSelectImage(false);
        }
    }

    protected override void OnSlideBegin() => ClearSelectImage();
}
