/*
 * Turns through pages of item banners by keeping five pages around the selected one. Initialize
 * sets the slot positions and has the counter work out the page count before it calls
 * SetStartPage, which needs both. An arrow press goes to OnClickButton, which steps the counter,
 * adds a page at the incoming end, drops the one at the other end and slides the five into their
 * slots. PageList and PageDataList must stay aligned: the page at index i belongs in the slot at
 * index i, with the selected page at index 2.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace ItemBox.UI;

/// <summary>
/// A carousel of one tab's items: five page objects in slots 778 apart, the centre one shown, turned by the arrows
/// with the pages wrapping round; a single page stands alone without arrows. Nothing on the item box starts one: a
/// screen that shows it calls <see cref="Initialize"/>.
/// </summary>
public abstract class ItemGridViewer : Component
{
    public const int ScrollDistance = ItemGridPage.Width;
    public const float AutoMoveOffset = CarouselPage.AutoMoveOffset;
    private const int Slots = 5;
    private const int CentreSlot = 2;

    [FileField] private Transform scrollObjectParent = null!;
    [FileField] private ItemGridPage scrollObject = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private ItemPageCounter pageManager = null!;

    private ItemBoxScene? scene;

    public DetailWindow? DetailWindow { get; set; }

    /// <summary>
    /// Zero-based index of the page in the centre, while the counter and CreateBanner count from 1.
    /// </summary>
    public int SelectId { get; private set; }

    /// <summary>
    /// Zero-based page that CreatePage fills; CreateRightPage and CreateLeftPage set it just before
    /// they call it.
    /// </summary>
    public int PageIndex { get; private set; }

    public int ScrollCount { get; private set; }

    /// <summary>
    /// Blocks the arrows during a slide: OnClickButton sets it, and a page's EndScroll event clears
    /// it.
    /// </summary>
    public bool IsScroll { get; private set; }

    public int PageNum { get; private set; }

    public List<ItemGridPage> PageList { get; } = [];

    public List<CarouselSlot> PageDataList { get; } = [];

    public bool CanUseRightButton { get; private set; } = true;

    public bool CanUseLeftButton { get; private set; } = true;

    public ItemPageCounter PageManager => pageManager;

    public Button? RightButton => rightButton;

    public Button? LeftButton => leftButton;

    public void Initialize(ItemBoxScene owner)
    {
        scene = owner ?? throw new ArgumentNullException(nameof(owner));
        SelectId = 0;
        PageDataList.Clear();
        for (var slot = 0; slot < Slots; slot++)
        {
            PageDataList.Add(new CarouselSlot((slot - CentreSlot) * ScrollDistance));
        }
        PageManager.Initialize(owner);
        PageNum = PageManager.MaxPageNum;
        SetStartPage();
        rightButton.OnClick.AddListener(() => OnClickButton(ButtonType.Right));
        leftButton.OnClick.AddListener(() => OnClickButton(ButtonType.Left));
    }

    public void SetStartPage()
    {
        if (PageNum == 1)
        {
            var single = NewPage(0, front: true);
            single.SetPage(PageDataList[CentreSlot], 0);
            PageList.Add(single);
            rightButton.GameObject.SetActive(false);
            leftButton.GameObject.SetActive(false);
            CanUseRightButton = false;
            CanUseLeftButton = false;
            return;
        }
        // With 3 pages and SelectId 0, page starts at -2 + 3 = 1 and the slots get pages 1, 2, 0,
        // 1, 2. Adding PageNum once is enough, as it is at least 2 here. With fewer than five
        // pages the same page stands in more than one slot.
        var page = SelectId - CentreSlot;
        if (page < 0)
        {
            page += PageNum;
        }
        for (var slot = 0; slot < Slots; slot++)
        {
            var made = NewPage(page, front: slot == CentreSlot);
            made.SetPage(PageDataList[slot], 0);
            PageList.Add(made);
            page = page == PageNum - 1 ? 0 : page + 1;
        }
        // Slots 3 and 4 are filled after the centre page under the same parent, so it is put last
        // again once all five exist.
        PageList[CentreSlot].Transform.SetAsLastSibling();
        CheckCanScroll();
    }

    public void CheckCanScroll()
    {
        var pageable = PageNum != 1;
        rightButton.GameObject.SetActive(pageable);
        leftButton.GameObject.SetActive(pageable);
        CanUseRightButton = pageable;
        CanUseLeftButton = pageable;
    }

    public ItemGridPage CreatePage(CarouselSlot data, int intervalValue)
    {
        ArgumentNullException.ThrowIfNull(data);
        var page = Copy();
        page.Transform.SetAsFirstSibling();
        if (PageIndex >= 0 && PageIndex < PageNum)
        {
            page.CreateBanner(PageIndex + 1);
        }
        page.SetPage(data, intervalValue);
        page.GameObject.SetActive(true);
        return page;
    }

    public void CreateRightPage()
    {
        if (PageNum == 1)
        {
            return;
        }
        // With 4 pages and SelectId 0, SelectId becomes 1 and PageIndex 3: the slots go from 2, 3,
        // 0, 1, 2 to 3, 0, 1, 2, 3.
        SelectId = SelectId == PageNum - 1 ? 0 : SelectId + 1;
        PageIndex = SelectId + CentreSlot;
        if (PageIndex > PageNum - 1)
        {
            PageIndex -= PageNum;
        }
        // The new page starts at 3 * 778 = 2334, one step beyond the last slot, so that it slides
        // in with the rest.
        PageList.Add(CreatePage(new CarouselSlot((CentreSlot + 1) * ScrollDistance), 0));
        DestoryPage(PageList[0]);
    }

    public void CreateLeftPage()
    {
        if (PageNum == 1)
        {
            return;
        }
        // With 4 pages and SelectId 0, SelectId wraps to 3 and PageIndex becomes 1.
        SelectId = SelectId == 0 ? PageNum - 1 : SelectId - 1;
        PageIndex = SelectId - CentreSlot;
        if (PageIndex < 0)
        {
            PageIndex += PageNum;
        }
        PageList.Insert(0, CreatePage(new CarouselSlot(-(CentreSlot + 1) * ScrollDistance), 0));
        DestoryPage(PageList[^1]);
    }

    public void OnClickButton(ButtonType buttonType)
    {
        if (PageNum == 1 || IsScroll)
        {
            return;
        }
        IsScroll = true;
        var direction = buttonType == ButtonType.Left ? -1f : 1f;
        if (buttonType == ButtonType.Left)
        {
            PageManager.DecreasePageNum();
        }
        else
        {
            PageManager.IncreasePageNum();
        }
        // Runs before the new page is made, so only the pages already there get MovePage.
        foreach (var page in PageList)
        {
            page.MovePage(direction);
        }
        if (buttonType == ButtonType.Left)
        {
            CreateLeftPage();
        }
        else
        {
            CreateRightPage();
        }
        // The swap has shifted each remaining page by one index, so sliding to slot i moves it one
        // step of 778.
        for (var i = 0; i < PageList.Count && i < PageDataList.Count; i++)
        {
            PageList[i].StartCoroutine(PageList[i].SetPageAnimation(PageDataList[i]));
        }
        CheckCanScroll();
        ScrollCount = 0;
    }

    /// <summary>Builds the pages again from the counter's page count, from the first page.</summary>
    public void RemakePage()
    {
        PageList.Clear();
        // The counter works out this number only in its own Initialize, so after a change of items
        // that has to run first.
        PageNum = PageManager.MaxPageNum;
        SelectId = 0;
        // Copied to an array because destroying may alter the child collection. Everything under
        // the parent goes, not only the listed pages.
        foreach (var child in (scrollObjectParent.Children ?? []).ToArray())
        {
            GameObject.Destroy(child.GameObject);
        }
        SetStartPage();
    }

    public void DestoryPage(ItemGridPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        GameObject.Destroy(page.GameObject);
        PageList.Remove(page);
    }

    private ItemGridPage NewPage(int page, bool front)
    {
        var made = Copy();
        made.CreateBanner(page + 1);
        made.GameObject.SetActive(true);
        if (front)
        {
            made.Transform.SetAsLastSibling();
        }
        return made;
    }

    private ItemGridPage Copy()
    {
        var template = scrollObject;
        var page = GameObject.Instantiate(template, scrollObjectParent);
        page.DetailWindow ??= DetailWindow;
        // Fills the page's ItemList, without which CreateBanner returns at once; the viewer's
        // scene must be set by then.
        page.Initialize(scene!);
        page.EndScroll.AddListener(() => IsScroll = false);
        return page;
    }
}
