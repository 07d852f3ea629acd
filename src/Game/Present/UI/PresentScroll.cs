/*
 * Turns through any number of pages with five page objects, recycling the row at its ends: a step
 * adds a page beyond one end, destroys the one at the other end and shifts the rest by one index.
 * Dragging steps while the pointer moves, and releasing it or pressing a button then animates the
 * pages into the fixed slots of PageDataList. IsScroll blocks input from that moment until a page
 * raises EndScroll. Initialize builds the slots, so it must run before RemakePage, and the page
 * counter must have counted before either.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>
/// A carousel of five page slots that the player drags or pages with two buttons, moving the page counter; with one
/// page it shows that page alone and no buttons. The slots hold no banners. No flow of the box starts it.
/// </summary>
public class PresentScroll : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int ScrollDistance = 1280;
    public const int AutoMoveOffset = 10;

    private const int SlotCount = 5;
    private const int CentreSlot = 2;
    private const float TapSeconds = 0.2f;

    [FileField] private RectTransform scrollObjectParent = null!;
    [FileField] private PresentScrollObject scrollObject = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private PresentPageManager pageManager = null!;

    public int SelectId { get; private set; }

    public int PageIndex { get; private set; }

    /// <summary>
    /// Net steps since the last settling, positive to the right; OnDrag uses it to place its
    /// thresholds, so it returns to 0 once the pages settle.
    /// </summary>
    public int ScrollCount { get; private set; }

    /// <summary>
    /// True when the drag moves the pointer to the right, which brings in the page on the left and
    /// so leads to StepLeft.
    /// </summary>
    public bool IsRightScroll { get; private set; }

    /// <summary>
    /// True until a drag first moves sideways, so that the direction is taken once per drag.
    /// </summary>
    public bool IsStartScroll { get; private set; }

    public float TapTime { get; private set; }

    public bool IsScroll { get; private set; }

    public int PageNum { get; private set; }

    public List<PresentScrollObject> PageList { get; } = [];

    public List<CarouselSlot> PageDataList { get; } = [];

    public bool CanUseRightButton { get; private set; } = true;

    public bool CanUseLeftButton { get; private set; } = true;

    protected PresentPageManager? PageManager => pageManager;

    private bool OnePage => PageNum == 1;

    public void Initialize()
    {
        SelectId = 0;
        IsStartScroll = true;
        PageDataList.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // The five slots lie at x = -2560, -1280, 0, 1280 and 2560, with the centre at index
            // 2.
            PageDataList.Add(new CarouselSlot((slot - CentreSlot) * ScrollDistance));
        }
        // The count is at least 1, so the remainders in the steps never divide by zero; a counter
        // not yet initialised gives 1 and thus the single-page layout.
        PageNum = CountPages();
        StartPages();
        rightButton.OnClick.AddListener(() => OnClickButton(PresentScrollButtonType.Right));
        leftButton.OnClick.AddListener(() => OnClickButton(PresentScrollButtonType.Left));
    }

    public void RemakePage()
    {
        PageList.Clear();
        PageNum = CountPages();
        SelectId = 0;
        // The children are copied to a list first, so destroying them cannot disturb the loop.
        foreach (var child in scrollObjectParent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        StartPages();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsScroll && !OnePage)
        {
            TapTime = Time.CurrentTime;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsScroll || OnePage)
        {
            return;
        }
        // Positive when the pointer has moved left, and a third of its travel: a pointer going
        // from x = 600 to 660 gives m = -20.
        var m = (eventData.CanvasPressPosition.X - eventData.CanvasPosition.X) / 3f;
        foreach (var page in PageList)
        {
            page.MovePage(m);
        }
        if (IsStartScroll && m != 0f)
        {
            IsRightScroll = m < 0f;
            IsStartScroll = false;
        }
        // The thresholds move one page width with each step already taken, so a long drag can turn
        // several pages.
        var b = ScrollCount * ScrollDistance;
        if (IsRightScroll && CanUseRightButton)
        {
            // From ScrollCount 0, m below -10 steps left and b becomes -1280. The next step left
            // then needs m below -1290, while bringing m back above -10 undoes the first one.
            if (m < b - AutoMoveOffset)
            {
                StepLeft();
                pageManager.DecreasePageNum();
            }
            else if (m > b + ScrollDistance - AutoMoveOffset)
            {
                StepRight();
                pageManager.IncreasePageNum();
                IsRightScroll = false;
            }
        }
        else if (!IsRightScroll && CanUseLeftButton)
        {
            // The mirror case: m above 10 steps right and b becomes 1280, so m above 1290 steps
            // again and m below 10 steps back.
            if (m > b + AutoMoveOffset)
            {
                StepRight();
                pageManager.IncreasePageNum();
            }
            else if (m < b - ScrollDistance + AutoMoveOffset)
            {
                StepLeft();
                IsRightScroll = true;
                pageManager.DecreasePageNum();
            }
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsScroll || OnePage || !(IsRightScroll ? CanUseRightButton : CanUseLeftButton))
        {
            return;
        }
        // Set before the animations start, so that no drag, release or button press can interfere
        // while the pages settle.
        IsScroll = true;
        var movement = (eventData.CanvasPressPosition.X - eventData.CanvasPosition.X) / 3f;
        // A short flick, under 0.2 seconds and under 10 units of m, is too small for OnDrag to
        // have turned a page, so the step is made here.
        if (Time.CurrentTime - TapTime < TapSeconds && Math.Abs(movement) < AutoMoveOffset && movement != 0f)
        {
            Step(movement > 0f);
        }
        SettleAll();
        ScrollCount = 0;
        IsStartScroll = true;
    }

    /// <summary>One page on or back by a button.</summary>
    public void OnClickButton(PresentScrollButtonType buttonType)
    {
        if (OnePage || IsScroll)
        {
            return;
        }
        var right = buttonType == PresentScrollButtonType.Right;
        if (right ? !CanUseRightButton : !CanUseLeftButton)
        {
            return;
        }
        IsScroll = true;
        if (right)
        {
            pageManager.IncreasePageNum();
        }
        else
        {
            pageManager.DecreasePageNum();
        }
        Step(right);
        SettleAll();
        ShowButtons();
        ScrollCount = 0;
    }

    /// <summary>The pages the carousel turns through: the waiting list's count of the counter.</summary>
    protected virtual int CountPages() => pageManager.GetMaxPageNum();

    private void StartPages()
    {
        if (OnePage)
        {
            // A single page takes the centre slot, x = 0, and is the only entry in PageList; the
            // step methods return early in this case.
            var single = NewPage(PageDataList[CentreSlot]);
            PageList.Add(single);
            CanUseRightButton = false;
            CanUseLeftButton = false;
            rightButton.GameObject.SetActive(false);
            leftButton.GameObject.SetActive(false);
            return;
        }
        foreach (var slot in PageDataList)
        {
            PageList.Add(NewPage(slot));
        }
        PageList[CentreSlot].Transform.SetAsLastSibling();
        CanUseRightButton = true;
        CanUseLeftButton = true;
        ShowButtons();
    }

    private PresentScrollObject NewPage(CarouselSlot slot)
    {
        var template = scrollObject;
        var page = GameObject.Instantiate(template, scrollObjectParent, worldPositionStays: false);
        // New pages go first among their siblings, which leaves the centre page last once it has
        // been put there.
        page.Transform.SetAsFirstSibling();
        page.GameObject.SetActive(true);
        page.SetPage(slot, 0f);
        page.EndScroll.AddListener(() => IsScroll = false);
        return page;
    }

    private void ShowButtons()
    {
        rightButton.GameObject.SetActive(!OnePage);
        leftButton.GameObject.SetActive(!OnePage);
    }

    private void Step(bool right)
    {
        if (right)
        {
            StepRight();
        }
        else
        {
            StepLeft();
        }
    }

    private void StepRight()
    {
        if (OnePage || PageList.Count == 0)
        {
            return;
        }
        // SelectId counts from 0 and wraps: with 3 pages, 2 goes on to 0. PageIndex is the page
        // two further on, the one that belongs at the new right end.
        SelectId = (SelectId + 1) % PageNum;
        PageIndex = (SelectId + 2) % PageNum;
        // The new page starts at x = 3840, one width beyond the last slot, and slides in to 2560
        // when SettleAll runs. Removing the first page keeps the list at five.
        PageList.Add(NewPage(new CarouselSlot(3 * ScrollDistance)));
        GameObject.Destroy(PageList[0].GameObject);
        PageList.RemoveAt(0);
        ScrollCount++;
    }

    private void StepLeft()
    {
        if (OnePage || PageList.Count == 0)
        {
            return;
        }
        SelectId = (SelectId - 1 + PageNum) % PageNum;
        // The remainder of a negative number is negative in C#, hence the second PageNum: with 2
        // pages and SelectId 1, (1 - 2) % 2 is -1, and adding 2 gives 1.
        PageIndex = (((SelectId - 2) % PageNum) + PageNum) % PageNum;
        PageList.Insert(0, NewPage(new CarouselSlot(-3 * ScrollDistance)));
        GameObject.Destroy(PageList[^1].GameObject);
        PageList.RemoveAt(PageList.Count - 1);
        ScrollCount--;
    }

    private void SettleAll()
    {
        for (var i = 0; i < PageList.Count; i++)
        {
            // Pages and slots are paired by index, which is why a step has to keep PageList in
            // left-to-right order and no longer than PageDataList.
            StartCoroutine(PageList[i].SetPageAnimation(PageDataList[i]));
        }
        if (PageList.Count > CentreSlot)
        {
            PageList[CentreSlot].Transform.SetAsLastSibling();
        }
    }
}
