/*
 * Runs a wrapping carousel over the pages of recommended offers. Initialize and RemakePage take
 * the page count from the page counter and lay out either one page or five slots. Turn then shifts
 * PageList by one: it steps the counter and SelectId, adds a page at one end, drops one at the
 * other and starts each page's slide. IsScroll blocks further turns until a page raises EndScroll.
 * The order of PageList matters, since a page's index picks its slot and index 2 is the centre.
 */
using Common;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>
/// The recommended tab's endless carousel: five page slots 1280 apart with the page in view in the centre, turned
/// by two arrows; a turn makes the page that enters at the far end, drops the one that leaves, and slides every page
/// one slot over 0.5 s, during which the arrows do nothing. One page stands alone, without arrows.
/// </summary>
public sealed class RecommendViewer : Component
{
    public const float ScrollDistance = 1280f;
    public const float AutoMoveOffset = 10f;

    [FileField] private RectTransform scrollObjectParent = null!;
    [FileField] private RecommendObject scrollObject = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private RecommendPageManager pageManager = null!;

    private GoodsCheckout? checkout;

    public enum ButtonType
    {
        Right = 0,
        Left = 1,
    }

    /// <summary>The list index of the page in the centre, 0-based.</summary>
    public int SelectId { get; private set; }

    public int PageIndex { get; private set; }

    public int ScrollCount { get; private set; }

    public bool IsScroll { get; private set; }

    public int PageNum { get; private set; }

    /// <summary>The pages in slot order, left to right.</summary>
    public List<RecommendObject> PageList { get; } = [];

    /// <summary>
    /// Slot positions by index: -2560, -1280, 0, 1280 and 2560.
    /// </summary>
    public IReadOnlyList<CarouselSlot> PageDataList { get; } = [new(-2 * ScrollDistance), new(-ScrollDistance), new(0f), new(ScrollDistance), new(2 * ScrollDistance)];

    public bool CanUseRightButton { get; private set; }

    public bool CanUseLeftButton { get; private set; }

    public ShopScene? Scene { get; private set; }

    /// <summary>The page in the centre slot.</summary>
    public RecommendObject? Centre => PageList.Count == 1 ? PageList[0] : PageList.Count > 2 ? PageList[2] : null;

    /// <summary>
    /// The page counter must be initialised first, as its total decides the layout made here.
    /// </summary>
    public void Initialize(ShopScene scene, GoodsCheckout? checkout)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        this.checkout = checkout;
        SelectId = 0;
        PageNum = pageManager.GetMaxPageNum();
        LayOutStartPages();
        ShopControls.Bind(rightButton, () => Turn(ButtonType.Right));
        ShopControls.Bind(leftButton, () => Turn(ButtonType.Left));
    }

    /// <summary>Builds the carousel again from the page counter, on the first page.</summary>
    public void RemakePage()
    {
        PageList.Clear();
        PageNum = pageManager.GetMaxPageNum();
        SelectId = 0;
        // Frees the arrows in case the rebuild cuts off a running slide, whose end would have done
        // so.
        IsScroll = false;
        // Copied to a list first, so destroying children cannot disturb the enumeration.
        foreach (var child in (scrollObjectParent.Children ?? []).ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        LayOutStartPages();
    }

    public void Turn(ButtonType type)
    {
        if (PageNum == 1 || IsScroll)
        {
            return;
        }
        if (type == ButtonType.Right && CanUseRightButton)
        {
            IsScroll = true;
            pageManager.IncreasePageNum();
            SelectId = (SelectId + 1) % PageNum;
            // The entering page lies two past the new centre: with 3 pages and SelectId going from
            // 0 to 1, it is (1 + 2) % 3 = 0.
            PageIndex = (SelectId + 2) % PageNum;
            // Starts one slot beyond the last, at 3840, and slides in to 2560.
            PageList.Add(MakePage(3 * ScrollDistance, PageIndex));
            GameObject.Destroy(PageList[0].GameObject);
            PageList.RemoveAt(0);
        }
        else if (type == ButtonType.Left && CanUseLeftButton)
        {
            IsScroll = true;
            pageManager.DecreasePageNum();
            SelectId = (SelectId - 1 + PageNum) % PageNum;
            // In C# the remainder of a negative number is negative, so 2 * PageNum is added first:
            // with 3 pages and a new SelectId of 0, (0 - 2 + 6) % 3 = 1.
            PageIndex = (SelectId - 2 + (2 * PageNum)) % PageNum;
            PageList.Insert(0, MakePage(-3 * ScrollDistance, PageIndex));
            GameObject.Destroy(PageList[^1].GameObject);
            PageList.RemoveAt(PageList.Count - 1);
        }
        else
        {
            return;
        }
        for (var slot = 0; slot < PageList.Count; slot++)
        {
            // Runs after the add and the removal, so each page's index is already its target slot.
            PageList[slot].StartCoroutine(PageList[slot].SetPageAnimation(PageDataList[slot]));
        }
        RefreshArrows();
        ScrollCount = 0;
    }

    private void LayOutStartPages()
    {
        if (PageNum == 1)
        {
            PageList.Add(MakePage(PageDataList[2].Position, SelectId));
        }
        else
        {
            // The leftmost slot lies two before the centre. With 3 pages and SelectId 0 the slots
            // get 1, 2, 0, 1, 2, so below five pages some are built more than once.
            var index = (SelectId - 2 + (2 * PageNum)) % PageNum;
            for (var slot = 0; slot < PageDataList.Count; slot++)
            {
                PageList.Add(MakePage(PageDataList[slot].Position, index));
                index = (index + 1) % PageNum;
            }
            // MakePage puts each new page behind its siblings, so the centre one has to be raised
            // to the front.
            PageList[2].Transform.SetAsLastSibling();
        }
        RefreshArrows();
    }

    private void RefreshArrows()
    {
        var usable = PageNum != 1;
        CanUseRightButton = CanUseLeftButton = usable;
        rightButton.GameObject.SetActive(usable);
        leftButton.GameObject.SetActive(usable);
    }

    private RecommendObject MakePage(float position, int index)
    {
        var template = scrollObject;
        var page = GameObject.Instantiate(template, scrollObjectParent);
        page.Transform.SetAsFirstSibling();
        page.Initialize(Scene!, checkout);
        // The first page to finish its slide frees the arrows.
        page.EndScroll.AddListener(() => IsScroll = false);
        if (index >= 0 && index < PageNum)
        {
            // CreateBanner counts pages from 1, the index from 0.
            page.CreateBanner(index + 1);
        }
        page.SetPage(new CarouselSlot(position));
        page.GameObject.SetActive(true);
        return page;
    }
}
