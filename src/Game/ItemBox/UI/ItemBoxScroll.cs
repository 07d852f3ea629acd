/*
 * Builds a tab's banners from the player's item store and passes the selected banner on to the
 * detail window. Initialize fixes the categories, CreateBanner filters and sorts the store into
 * ItemList and lays out pages and banners, and Reset empties the lists and builds again. A
 * selection, by a press or by either Open, goes through OnClickItem, which moves the highlight and
 * opens the panel. ItemList and ItemBannerList run in parallel, one banner for each item, so they
 * are cleared together before a rebuild.
 */
using System.Globalization;
using System.Numerics;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;
using Sound.Data;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>
/// One tab's list: the held items of one or two categories in the screen's order, as pages of twelve banners side by
/// side in a pager, or the empty-list notice. Rebuilt when a recovery item is used up, when the common stamina window
/// reports a use and when the order changes.
/// </summary>
public sealed class ItemBoxScroll : Component
{
    public const int ItemPageLimit = 12;
    public const int pageSize = 740;
    public const float BannerWidth = 140f;
    /// <summary>
    /// Marks the second category as absent; Ordered tests for it before comparing.
    /// </summary>
    public const int NoCategory = -1;

    private static readonly CompareInfo nameOrder = CultureInfo.GetCultureInfo("ja-JP").CompareInfo;

    [FileField] private RectTransform pageTemplate = null!;
    [FileField] private Transform pageParent = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private AddStaminaWindow? staminaWindow = null;
    [FileField] private RecoveryDetailWindow? recoveryDetailWindow = null;
    [FileField] private ItemWindow? itemWindow = null;
    [FileField] private DetailWindow? detailWindow = null;
    [FileField] private ItemBanner itemBanner = null!;
    [FileField] private GameObject attentionText = null!;

    private readonly List<RectTransform> pageList = [];
    private int category;
    private int category2 = NoCategory;
    private ItemBoxScene? scene;

    public List<Item> ItemList { get; } = [];

    public List<ItemBanner> ItemBannerList { get; } = [];

    public IReadOnlyList<RectTransform> Pages => pageList;

    public bool IsAttentionShown => attentionText.ActiveSelf;

    public UISideScrollNonLoop? Pager => scroll;

    /// <summary>
    /// Makes CreateBanner, and so Reset, fail with a clear message when called before Initialize.
    /// </summary>
    private ItemBoxScene Scene => scene ?? throw new InvalidOperationException("An item list is used before its set-up.");

    /// <summary>
    /// Call this once per list: ItemList is not cleared here, and each call adds the listeners
    /// again.
    /// </summary>
    public void Initialize(ItemBoxScene owner, int listCategory, int listCategory2)
    {
        scene = owner ?? throw new ArgumentNullException(nameof(owner));
        category = listCategory;
        category2 = listCategory2;
        pageList.Clear();
        CreateBanner();
        // Only the recovery list selects an item at set-up; the others wait until their tab is
        // opened, so they do not replace its panel.
        if (category == (int)DetailType.Recovery && ItemBannerList.Count > 0)
        {
            OnClickItem(ItemBannerList[0], isEnableSE: false);
        }
        itemWindow?.ChangeWindowEvent.AddListener(ClearSelectImage);
        staminaWindow?.OnUseItem.AddListener(Reset);
    }

    /// <summary>The store's items of this list's categories, held at least once, in the screen's order.</summary>
    public static List<Item> Ordered(IEnumerable<Item> items, SortType order, int category, int category2)
    {
        // Items with a stored count of 0 are dropped, which is how a used-up item leaves the list
        // at the next build.
        var listed = items.Where(item => item.Count >= 1 && (item.Category == category || (category2 != NoCategory && item.Category == category2)));
        // Names compare by Japanese culture rules, and any order but Name falls back to ascending
        // item id. Both sorts are stable, so equal names keep the store's order.
        return order == SortType.Name
            ? [.. listed.Order(Comparer<Item>.Create((a, b) => nameOrder.Compare(a.Name, b.Name, CompareOptions.None)))]
            : [.. listed.OrderBy(item => item.ItemID)];
    }

    public void CreateBanner()
    {
        // This appends, so ItemList must be empty on entry; Reset sees to that.
        ItemList.AddRange(Ordered(Item.Manager.GetAll(), Scene.CurrentSortType, category, category2));
        // The pages of the last build go even when nothing is left, so no empty page or arrow stays behind.
        foreach (var page in pageList.Where(page => !page.GameObject.IsDestroyed))
        {
            GameObject.Destroy(page.GameObject);
        }
        pageList.Clear();
        if (ItemList.Count == 0)
        {
            scroll.Initialize(pageList, true);
            attentionText.SetActive(true);
            if (category == (int)DetailType.Recovery)
            {
                recoveryDetailWindow?.Close();
            }
            return;
        }
        RectTransform? current = null;
        for (var i = 0; i < ItemList.Count; i++)
        {
            // With 25 items a page starts at i = 0, 12 and 24, giving two full pages and one with
            // a single banner. As i = 0 makes a page, current is set before its first use.
            if (i % ItemPageLimit == 0)
            {
                current = CreatePage();
            }
            CreateIcon(current!, ItemList[i]);
        }
        scroll.Initialize(pageList, true);
        attentionText.SetActive(false);
        if (category == (int)DetailType.Recovery && recoveryDetailWindow is { GameObject.ActiveSelf: true })
        {
            // An open recovery panel gets its item selected again, or the first one if that item
            // is gone.
            Open(recoveryDetailWindow.GetSetBannerItemID());
        }
    }

    public void Reset()
    {
        recoveryDetailWindow?.Close();
        foreach (var banner in ItemBannerList.Where(banner => !banner.IsDestroyed))
        {
            GameObject.Destroy(banner.GameObject);
        }
        ItemBannerList.Clear();
        ItemList.Clear();
        CreateBanner();
    }

    /// <summary>Selects the first banner silently; the notice shows exactly when there is none.</summary>
    public void Open()
    {
        attentionText.SetActive(ItemBannerList.Count == 0);
        if (ItemBannerList.Count > 0)
        {
            OnClickItem(ItemBannerList[0], isEnableSE: false);
            scroll.CheckArrowButton();
        }
    }

    /// <summary>Selects the banner of <paramref name="itemId"/>, or else the first one.</summary>
    public void Open(int itemId)
    {
        if (ItemBannerList.FirstOrDefault(banner => banner.MyData?.ItemID == itemId) is { } banner)
        {
            OnClickItem(banner, isEnableSE: true);
            return;
        }
        attentionText.SetActive(ItemBannerList.Count == 0);
        if (ItemBannerList.Count > 0)
        {
            OnClickItem(ItemBannerList[0], isEnableSE: false);
        }
    }

    public void OnClickItem(ItemBanner item, bool isEnableSE)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Cleared before the new highlight is set, so only this banner of the list stays lit.
        ClearSelectImage();
        if (isEnableSE)
        {
            UISound.PlayOne(SoundIDWork.SEPushButton);
        }
        item.ChangeSelectImage(true);
        detailWindow?.ChangeWindow(item);
    }

    public void ClearSelectImage()
    {
        foreach (var banner in ItemBannerList.Where(banner => !banner.IsDestroyed))
        {
            banner.ChangeSelectImage(false);
        }
    }

    public List<Item> GetItemList() => ItemList;

    private RectTransform CreatePage()
    {
        var template = pageTemplate;
        var page = GameObject.Instantiate(template.GameObject, pageParent).RectTransform!;
        // pageList.Count is the new page's index here, as the page is added only below: the
        // offsets run 0, 740, 1480.
        page.AnchoredPosition = template.AnchoredPosition + new Vector2(pageList.Count * pageSize, 0f);
        page.GameObject.SetActive(true);
        pageList.Add(page);
        return page;
    }

    private void CreateIcon(RectTransform page, Item data)
    {
        var template = itemBanner;
        var banner = GameObject.Instantiate(template, page);
        banner.GameObject.SetActive(true);
        // ItemBanner.ChangeNum uses these two when a recovery item's count reaches 0: it closes
        // the panel and calls Reset on this list, which destroys that banner as well.
        banner.RecoveryDetailWindow = recoveryDetailWindow;
        banner.RecoveryScroll = this;
        banner.Initialize(data, Scene);
        banner.GetButton().OnClick.AddListener(() => OnClickItem(banner, isEnableSE: true));
        ItemBannerList.Add(banner);
    }
}
