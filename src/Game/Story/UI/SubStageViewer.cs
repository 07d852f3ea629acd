/*
 * Shows the parts of one side story as a row of pages and keeps the title, stars, treasure and
 * level switch in step with the middle one. Initialize fills the slots and wires the arrows, so it
 * must run before Open, which builds the starting pages. Pointer events and arrow clicks then
 * shift SelectId and PageList together through CreateLeftPage or CreateRightPage, and Settle
 * slides the pages into their slots and refreshes what depends on the centre. IsScroll locks input
 * from the start of that slide until a page raises EndScroll.
 */
using Common;
using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// The side-story pager: a part a page, turned by a drag, a flick or the two arrows, without wrapping from the last
/// part to the first. It keeps three pages (previous, current, next, filled with wrap-around), so a turn makes one new
/// page at the far side and throws one away. The part on screen gives the title, the stars and chapter treasure and
/// whether the hard level may be chosen.
/// </summary>
public sealed class SubStageViewer : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float ScrollDistance = 1280f;

    /// <summary>How far the content must move past its rest before a page turns, and the flick limit.</summary>
    public const float AutoMoveOffset = 10f;

    public const float FlickSeconds = 0.2f;

    [FileField] private RectTransform scrollObjectParent = null!;
    [FileField] private SubStageScrollObject scrollObject = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private SubLevelManager levelManager = null!;
    [FileField] private StoryTreasure storyTreasure = null!;
    [FileField] private RawImage groupTitle = null!;

    public StoryScene? Scene { get; private set; }

    public SubStagePageManager PageManager { get; private set; } = new();

    /// <summary>
    /// Zero-based index into MyData of the part on screen. It must always match the centre page,
    /// because the stars are counted from this index while the treasure takes its chapter from the
    /// page.
    /// </summary>
    public int SelectId { get; private set; }

    /// <summary>
    /// Index of the part last built at the far side by a turn, one step beyond SelectId with
    /// wrap-around.
    /// </summary>
    public int PageIndex { get; private set; }

    /// <summary>
    /// Net pages turned within the drag in progress, negative towards earlier parts. Movement is
    /// measured from the press point, so this shifts the turning limits after each turn; Settle
    /// sets it back to 0.
    /// </summary>
    public int ScrollCount { get; private set; }

    /// <summary>
    /// True when the finger moves right, which brings in the previous part; the left arrow's flag
    /// therefore governs this direction.
    /// </summary>
    public bool IsRightScroll { get; private set; }

    /// <summary>
    /// True while the drag's direction is still to be chosen; the first movement other than zero
    /// fixes it.
    /// </summary>
    public bool IsStartScroll { get; private set; } = true;

    public float TapTime { get; private set; }

    /// <summary>
    /// Number of parts, but 1 for an empty list, so index checks also need MyData.Count.
    /// </summary>
    public int PageNum { get; private set; }

    public bool IsScroll { get; private set; }

    public bool CanUseRightButton { get; private set; } = true;

    public bool CanUseLeftButton { get; private set; } = true;

    public int StageStarNumMax { get; private set; }

    public int StageStarNum { get; private set; }

    public List<SubStage> MyData { get; private set; } = [];

    /// <summary>The pages, left to right.</summary>
    public List<SubStageScrollObject> PageList { get; } = [];

    public List<CarouselSlot> PageDataList { get; } = [];

    /// <summary>
    /// True until the first Open has finished; only that opening may jump to the return stage and
    /// open its detail.
    /// </summary>
    public bool FirstFlag { get; private set; } = true;

    public Button? RightButton => rightButton;

    public Button? LeftButton => leftButton;

    public SubLevelManager? LevelManager => levelManager;

    public StoryTreasure? Treasure => storyTreasure;

    public RawImage? GroupTitle => groupTitle;

    /// <summary>The page in the middle: the only one of a single part, else the second.</summary>
    public SubStageScrollObject? CentrePage => PageList.Count switch
    {
        0 => null,
        1 => PageList[0],
        _ => PageList[1],
    };

    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The side-story pager is not initialised.");

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        SelectId = 0;
        IsStartScroll = true;
        PageManager = new SubStagePageManager();
        PageDataList.Clear();
        PageDataList.AddRange([new(-ScrollDistance), new(0f), new(ScrollDistance)]);
        storyTreasure.Initialize(scene);
        rightButton.OnClick.AddListener(() => OnClickButton(ButtonType.Right));
        leftButton.OnClick.AddListener(() => OnClickButton(ButtonType.Left));
    }

    /// <summary>Shows the side story's parts, from the first, or on the first opening from the part the player came back to.</summary>
    public void Open(List<SubStage> chapterList)
    {
        // The list is kept, not copied, so later changes to it by the caller show through in
        // MyData.
        ArgumentNullException.ThrowIfNull(chapterList);
        levelManager.Clear();
        PageList.Clear();
        SelectId = 0;
        ScrollCount = 0;
        IsScroll = false;
        IsStartScroll = true;
        MyData = chapterList;
        PageManager.Initialize(chapterList.Count);
        // Must be set before SetStartPage, since CreatePage fills a page only when its index is
        // below PageNum.
        PageNum = PageManager.GetMaxPageNum();
        // ToList takes a snapshot, so destroying children cannot disturb the loop over them.
        foreach (var child in scrollObjectParent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        if (FirstFlag && Loaded.ReturnStageID != -1)
        {
            // If several parts hold the return stage, the last of them wins; with no match
            // SelectId stays 0.
            var returned = chapterList.FindLastIndex(part => part.StageList.Any(stage => stage.StageID == Loaded.ReturnStageID));
            if (returned >= 0)
            {
                SelectId = returned;
            }
        }
        SetStartPage();
        ShowTitle();
        if (FirstFlag)
        {
            CentrePage?.CheckOpenDetail();
            FirstFlag = false;
        }
    }

    public void SetStartPage()
    {
        if (PageNum <= 1 || MyData.Count <= 1)
        {
            // For an empty list the index is -1, which gives a page without data or banners, so
            // code that reads the centre page still finds one.
            var page = CreatePage(PageDataList[1], SelectId >= 0 && SelectId < MyData.Count ? SelectId : -1);
            PageList.Add(page);
            levelManager.CanSelectHardMode(page.IsAllStageClear());
            CheckCanScroll();
            ShowStars(page);
            return;
        }
        // Starts at the part before the selected one. With 4 parts and SelectId 0 the slots get
        // parts 3, 0 and 1; with 2 parts both sides show the same part.
        var k = SelectId == 0 ? PageNum - 1 : SelectId - 1;
        for (var slot = 0; slot < PageDataList.Count; slot++)
        {
            var page = CreatePage(PageDataList[slot], k);
            PageList.Add(page);
            if (slot == 1)
            {
                // The page for the third slot is made after this one but goes in as first sibling,
                // so the centre stays last.
                page.Transform.SetAsLastSibling();
            }
            if (k == SelectId)
            {
                levelManager.CanSelectHardMode(page.IsAllStageClear());
            }
            k = k >= PageNum - 1 ? 0 : k + 1;
        }
        ShowStars(PageList[1]);
        CheckCanScroll();
    }

    public void CreateLeftPage()
    {
        if (PageNum <= 1)
        {
            return;
        }
        // With 4 parts and SelectId 2 the pages hold parts 1, 2, 3. SelectId becomes 1 and
        // PageIndex 0; part 0 goes in front and part 3 is dropped, leaving 0, 1, 2 with the new
        // selection in the middle.
        SelectId = SelectId <= 0 ? PageNum - 1 : SelectId - 1;
        PageIndex = SelectId <= 0 ? PageNum - 1 : SelectId - 1;
        // Two page widths out, at -2560, because the present left page still belongs to the slot
        // at -1280 until Settle moves everything along.
        PageList.Insert(0, CreatePage(new CarouselSlot(-2f * ScrollDistance), PageIndex));
        DestoryPage(PageList[^1]);
    }

    public void CreateRightPage()
    {
        if (PageNum <= 1)
        {
            return;
        }
        SelectId = SelectId >= PageNum - 1 ? 0 : SelectId + 1;
        PageIndex = SelectId >= PageNum - 1 ? 0 : SelectId + 1;
        PageList.Add(CreatePage(new CarouselSlot(2f * ScrollDistance), PageIndex));
        DestoryPage(PageList[0]);
    }

    public void DestoryPage(SubStageScrollObject page)
    {
        ArgumentNullException.ThrowIfNull(page);
        PageList.Remove(page);
        GameObject.Destroy(page.GameObject);
    }

    public void TapProcess()
    {
        // A press during a slide leaves the earlier time in place.
        if (!IsScroll)
        {
            TapTime = Time.CurrentTime;
        }
    }

    public void DragProcess(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (IsScroll || PageNum <= 1)
        {
            return;
        }
        var moveValue = Movement(pointer.PressPosition.X, pointer.Position.X);
        if (IsStartScroll && moveValue != 0f)
        {
            IsRightScroll = moveValue < 0f;
            IsStartScroll = false;
        }
        if (!DirectionUsable())
        {
            // Lets the next drag event choose the direction afresh, so a drag that began towards a
            // closed end can still go the other way.
            IsStartScroll = true;
            return;
        }
        foreach (var page in PageList)
        {
            // Each page receives the whole movement since the press, not the step since the last
            // event.
            page.MovePage(moveValue);
        }
        var offset = ScrollCount * ScrollDistance;
        if (IsRightScroll)
        {
            // From rest the limit is -10, so a finger moving more than 30 points right turns the
            // page. ScrollCount is then -1 and the limit for the next turn is -1290.
            if (moveValue < offset - AutoMoveOffset)
            {
                TurnLeft();
            }
            else if (moveValue > offset + ScrollDistance - AutoMoveOffset)
            {
                // Undoes a turn when the finger comes back. After one left turn the offset is
                // -1280, so a value above -10 restores the page, and the direction flips to use
                // the mirrored limits below.
                TurnRight();
                IsRightScroll = false;
            }
        }
        else if (moveValue > offset + AutoMoveOffset)
        {
            TurnRight();
        }
        else if (moveValue < offset - ScrollDistance + AutoMoveOffset)
        {
            TurnLeft();
            IsRightScroll = true;
        }
    }

    public void PointerUpProcess(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (IsScroll || PageNum <= 1)
        {
            return;
        }
        if (!DirectionUsable())
        {
            IsStartScroll = true;
            return;
        }
        IsScroll = true;
        // A quick release turns a page only if the movement stayed under 10, as a longer one has
        // already turned it in DragProcess. Moving 18 points right gives -6 and brings the
        // previous part.
        if (Time.CurrentTime - TapTime < FlickSeconds)
        {
            var m = Movement(pointer.PressPosition.X, pointer.Position.X);
            if (Math.Abs(m) < AutoMoveOffset)
            {
                if (m > 0f)
                {
                    CreateRightPage();
                }
                else if (m < 0f)
                {
                    CreateLeftPage();
                }
            }
        }
        // Runs even when no page turned, so pages dragged a little way slide back to their slots.
        Settle();
        IsStartScroll = true;
    }

    public void OnClickButton(ButtonType buttonType)
    {
        if (PageNum <= 1 || IsScroll || (buttonType == ButtonType.Left ? !CanUseLeftButton : !CanUseRightButton))
        {
            return;
        }
        IsScroll = true;
        float moveValue;
        if (buttonType == ButtonType.Left)
        {
            PageManager.DecreasePageNum();
            moveValue = -1f;
        }
        else
        {
            PageManager.IncreasePageNum();
            moveValue = 1f;
        }
        foreach (var page in PageList)
        {
            page.MovePage(moveValue);
        }
        if (moveValue > 0f)
        {
            CreateRightPage();
        }
        else
        {
            CreateLeftPage();
        }
        Settle();
    }

    /// <summary>Which arrows show and which ways a drag may go: no further than the first and the last part.</summary>
    public void CheckCanScroll()
    {
        if (PageNum <= 1)
        {
            CanUseLeftButton = false;
            CanUseRightButton = false;
        }
        else
        {
            CanUseLeftButton = SelectId > 0;
            // With 3 parts, SelectId 0 allows only right, 1 allows both and 2 allows only left.
            CanUseRightButton = SelectId >= 0 && SelectId <= PageNum - 2;
        }
        leftButton.GameObject.SetActive(CanUseLeftButton);
        rightButton.GameObject.SetActive(CanUseRightButton);
    }

    /// <summary>The stars of part <paramref name="index"/> and the most they can give.</summary>
    public void CountStage(int index)
    {
        StageStarNumMax = GetNowSubStarMax(index);
        StageStarNum = GetNowSubStarNum(index);
    }

    public int GetNowSubStarNum(int index) => Part(index)?.StageList.Sum(stage => stage.EarnedStars) ?? 0;

    public int GetNowSubStarMax(int index) => Part(index)?.StageList.Sum(stage => stage.PossibleStars) ?? 0;

    public void OnPointerDown(PointerEventData eventData) => TapProcess();

    public void OnDrag(PointerEventData eventData) => DragProcess(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUpProcess(eventData);

    /// <summary>A drag's movement value: the press x less the current x, in screen points, divided by 3.</summary>
    private static float Movement(float pressX, float x) => (pressX - x) / 3f;

    /// <summary>
    /// Null outside the list, which makes both star counts 0.
    /// </summary>
    private SubStage? Part(int index) => index >= 0 && index < MyData.Count ? MyData[index] : null;

    private bool DirectionUsable() => IsRightScroll ? CanUseLeftButton : CanUseRightButton;

    private void TurnLeft()
    {
        CreateLeftPage();
        ScrollCount--;
        PageManager.DecreasePageNum();
    }

    private void TurnRight()
    {
        CreateRightPage();
        ScrollCount++;
        PageManager.IncreasePageNum();
    }

    /// <summary>Every page slides to its slot; the part in the middle gives the switch, arrows, stars and title.</summary>
    private void Settle()
    {
        // Pages pair with slots by position in PageList, so any turn must have added and removed
        // its pages before this.
        for (var i = 0; i < PageList.Count && i < PageDataList.Count; i++)
        {
            PageList[i].StartCoroutine(PageList[i].SetPageAnimation(PageDataList[i]));
        }
        // Needs at least two pages; the callers ensure it by returning early when PageNum is 1 or
        // less.
        var centre = PageList[1];
        centre.Transform.SetAsLastSibling();
        levelManager.Clear();
        levelManager.CanSelectHardMode(centre.IsAllStageClear());
        CheckCanScroll();
        ScrollCount = 0;
        ShowStars(centre);
        ShowTitle();
    }

    private SubStageScrollObject CreatePage(CarouselSlot slot, int index)
    {
        var template = scrollObject;
        var page = GameObject.Instantiate(template, scrollObjectParent);
        page.Transform.SetAsFirstSibling();
        page.GameObject.SetActive(true);
        // The first page to arrive releases the input lock.
        page.EndScroll.AddListener(() => IsScroll = false);
        if (index >= 0 && index < PageNum && index < MyData.Count)
        {
            page.Initialize(Loaded, MyData[index]);
            // Banners must exist before IsAllStageClear is asked, because it reads the stages
            // through them.
            page.CreateBanner(index + 1, MyData.Count);
        }
        page.SetPage(slot, 0);
        return page;
    }

    private void ShowStars(SubStageScrollObject centre)
    {
        // Relies on SelectId having been updated already; a page without data leaves the treasure
        // display as it was.
        CountStage(SelectId);
        if (centre.GetData() is { } part)
        {
            storyTreasure.SetTreasureNum(part.SubStageCapterID, StageStarNum, StageStarNumMax, true);
        }
    }

    private void ShowTitle()
    {
        if (CentrePage is { } centre)
        {
            groupTitle.Texture = Loaded.GetStoryChapterNameSide(centre.GroupID);
        }
    }
}
