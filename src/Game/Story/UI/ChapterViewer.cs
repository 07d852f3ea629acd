/*
 * Keeps a five-slot window of chapter pages over a wrapping list of chapter ids and moves it one
 * chapter at a time. Initialize must run first: it stores the scene, copies the chapter ids and
 * builds the pages. An arrow click, or a release that turns the page, first shifts the page list
 * through CreateRightChapter or CreateLeftChapter; ExecScroll then animates the pages into their
 * slots and settles the scene, stars, pictures and arrows. The scene's now-scroll flag is the
 * shared lock: clicks and pointer input are ignored while it is set, and ExecScroll clears it once
 * the moves have ended.
 */
using System.Collections;
using Common;
using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// The main-chapter map: a row of five chapter pages, the selected one centred and full size, paged by the two
/// arrows, a flick or a slow drag. A page turn moves every page to its new slot in 0.5 s, keeps the scene's chapter in
/// step, recounts the centre chapter's stars, swaps the chapter's pictures and plays the slide sounds. While the next
/// chapter is still closed and every stage of the centre one is cleared, the right arrow opens the hint instead.
/// Stage buttons on the pages hand their drags to it.
/// </summary>
public sealed class ChapterViewer : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Index of the centre slot in both ChapterBannerList and ChapterViewerDataList. Checks for a
    /// page count above it also leave out the single-chapter map, whose list holds one page.
    /// </summary>
    public const int CenterViewerNo = 2;
    public const float PageWidth = 1280f;

    /// <summary>A drag's movement value past which a release turns the page.</summary>
    public const float TurnMovement = 10f;

    /// <summary>A release sooner than this after the press is a flick.</summary>
    public const float FlickSeconds = 0.2f;

    /// <summary>The pointer travel between two drag events that keeps the slide sound going.</summary>
    public const float SEScrollCommandDis = 20f;

    /// <summary>The page travel of a turn from which the slide sound plays.</summary>
    public const float SEScrollAnimDis = 20f;

    /// <summary>
    /// Seconds the slide sound is kept alive after a drag step of at least SEScrollCommandDis. Each
    /// such step restarts the count, and Update fades the sound when it runs out.
    /// </summary>
    public const float SoundStopCount = 0.2f;
    public const float SoundStopFadeCount = 0.3f;

    [FileField] private RectTransform chapterParent = null!;
    [FileField] private ChapterBanner chapterBanner = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private RawImage chapterImage = null!;
    [FileField] private RawImage chapterName = null!;
    [FileField] private MainHintWindow hintWindow = null!;
    [FileField] private StoryTreasure storyTreasure = null!;
    [FileField] private BackGroundScroll backGroundScroll = null!;

    public IStorySound Sound { get; set; } = new StorySound();

    public StoryScene? Scene { get; private set; }

    /// <summary>
    /// An index into ChapterIdList, not a chapter id; -1 before Initialize or when the scene's
    /// chapter is not in the list. A turn changes it before the animation starts.
    /// </summary>
    public int SelectId { get; private set; } = -1;

    /// <summary>
    /// Index in ChapterIdList of the page CreateChapter builds next; the turn methods set it just
    /// before that call.
    /// </summary>
    public int ChapterIndex { get; private set; }

    /// <summary>
    /// True when the pages are dragged to the right, which leads to the previous chapter, so it
    /// pairs with CanUseLeftScroll.
    /// </summary>
    public bool IsRightScroll { get; private set; }

    /// <summary>
    /// True until a drag event fixes the direction; set again on release or when the chosen side is
    /// closed.
    /// </summary>
    public bool IsStartScroll { get; private set; } = true;

    public float TapTime { get; private set; }

    /// <summary>
    /// Filled once, in Initialize. IsOpen uses the same index on a newly requested chapter list, so
    /// both must keep the same order.
    /// </summary>
    public List<int> ChapterIdList { get; } = [];

    /// <summary>The pages; the index is the slot.</summary>
    public List<ChapterBanner> ChapterBannerList { get; } = [];

    public List<ChapterViewerData> ChapterViewerDataList { get; } = [];

    /// <summary>
    /// Whether a turn to the next chapter is allowed. The right arrow can be visible while this is
    /// false, because it then opens the hint.
    /// </summary>
    public bool CanUseRightScroll { get; private set; } = true;

    public bool CanUseLeftScroll { get; private set; } = true;

    public int StageStarNum { get; private set; }

    public int StageStarNumMax { get; private set; }

    /// <summary>
    /// Pointer x at the press or the last handled drag event, so the sound test measures one step
    /// and not the whole drag.
    /// </summary>
    public float PreScrollPositionX { get; private set; }

    public float ScrollSoundCount { get; private set; }

    /// <summary>The page in the centre: the one in the centre slot, or the only one of a single chapter.</summary>
    public ChapterBanner? CentrePage => ChapterBannerList.Count switch
    {
        0 => null,
        1 => ChapterBannerList[0],
        _ => ChapterBannerList[CenterViewerNo],
    };

    public Button? RightButton => rightButton;

    public Button? LeftButton => leftButton;

    public MainHintWindow? HintWindow => hintWindow;

    public StoryTreasure? Treasure => storyTreasure;

    public BackGroundScroll? BackGroundScroll => backGroundScroll;

    public RectTransform? ChapterParent => chapterParent;

    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The chapter map is not initialised.");

    /// <summary>
    /// Requested from the context at each use rather than kept. Without a context it is empty, and
    /// IsOpen then gives false for every index.
    /// </summary>
    private List<Chapter> Chapters => Loaded.Context?.GetChapterList(false) ?? [];

    /// <summary>
    /// Expected once per component: another call would add the click listeners again and append
    /// pages to the existing row. Reset is the way to rebuild the pages.
    /// </summary>
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        TapTime = 0f;
        IsRightScroll = false;
        IsStartScroll = true;
        hintWindow.Initialize();
        storyTreasure.Initialize(scene);
        backGroundScroll.Initialize(scene);
        ChapterViewerDataList.Clear();
        // Slots 0 and 4 have scale 0, so pages enter and leave the row there unseen. Slot 1 stands
        // one page width to the left, while slot 3 shares the centre page's position at 0.4 of its
        // size.
        ChapterViewerDataList.AddRange([new(0f, 0f, 0f), new(-PageWidth, 0.4f, 0.7f), new(0f, 1f, 1f), new(0f, 0.4f, 0.7f), new(0f, 0f, 0f)]);
        ChapterIdList.Clear();
        ChapterIdList.AddRange(Chapters.Select(chapter => chapter.ChapterID));
        SelectId = ChapterIdList.IndexOf(scene.SelectChapterID);
        ShowChapterPictures();
        SetStartChapter();
        rightButton.OnClick.AddListener(() => OnClickButton(ButtonType.Right));
        leftButton.OnClick.AddListener(() => OnClickButton(ButtonType.Left));
    }

    /// <summary>Throws every page away and builds them again around the scene's chapter.</summary>
    public void Reset()
    {
        ChapterBannerList.Clear();
        // Goes by the parent's children and not by the page list, because the DummyBack page of a
        // single chapter is never listed. The copy keeps the loop independent of changes to the
        // children.
        foreach (var child in chapterParent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        // The ids are not read again here, so the row is rebuilt from the list Initialize took.
        SelectId = ChapterIdList.IndexOf(Loaded.SelectChapterID);
        ShowChapterPictures();
        ChapterIndex = 0;
        SetStartChapter();
    }

    /// <summary>
    /// Needs the ids, the slot data and SelectId in place and the page list empty, since it appends
    /// to that list.
    /// </summary>
    public void SetStartChapter()
    {
        var count = ChapterIdList.Count;
        if (count == 1)
        {
            var id = ChapterIdList[0];
            var front = MakePage(id);
            front.Initialize(Loaded, id, IsOpen(SelectId), true);
            ChapterBannerList.Add(front);
            front.SetChapter(ChapterViewerDataList[CenterViewerNo], 0f);
            // MakePage puts a new page first among its siblings, so this one is drawn behind the
            // front page. It stays out of ChapterBannerList, which leaves the front page as the
            // single entry that CentrePage returns.
            var back = MakePage(id);
            back.GameObject.Name = "DummyBack";
            back.Initialize(Loaded, id, true, false);
            back.SetChapter(ChapterViewerDataList[3], 0f);
            CheckCanScroll();
            CountStage(id);
            return;
        }
        if (count == 0)
        {
            CheckCanScroll();
            return;
        }
        // Slot 0 takes the chapter two places before the selected one, wrapping round the start.
        // With 6 chapters and SelectId 1, the index is -1, then 5, and the slots show indexes 5,
        // 0, 1, 2, 3.
        var index = SelectId - 2;
        if (index < 0)
        {
            index += count;
        }
        for (var slot = 0; slot < ChapterViewerDataList.Count; slot++)
        {
            // The index can still be negative after one wrap: SelectId -1 with two chapters gives
            // -3 + 2 = -1, and the page then gets id 0.
            var id = index >= 0 && index < count ? ChapterIdList[index] : 0;
            var page = MakePage(id);
            var front = slot == CenterViewerNo;
            if (front)
            {
                // It stays on top although two more pages follow, because MakePage adds those at
                // the bottom.
                page.Transform.SetAsLastSibling();
                CountStage(id);
            }
            page.Initialize(Loaded, id, IsOpen(index), front);
            ChapterBannerList.Add(page);
            page.SetChapter(ChapterViewerDataList[slot], 0f);
            // With the last main chapter in the centre, slots 3 and 4 are hidden so that no
            // following chapter shows behind it.
            if (Loaded.SelectChapterID == Loaded.MainLastChapterID && slot > CenterViewerNo)
            {
                page.GameObject.SetActive(false);
            }
            index = (index + 1) % count;
        }
        CheckCanScroll();
    }

    public void CheckCanScroll()
    {
        var count = ChapterIdList.Count;
        if (count <= 1)
        {
            SetArrows(false, false);
            CanUseLeftScroll = false;
            CanUseRightScroll = false;
            return;
        }
        // The arrows do not wrap although the row of pages does: the first chapter has no left
        // turn and the last no right turn. A neighbour must also be open.
        CanUseLeftScroll = SelectId > 0 && IsOpen(SelectId - 1);
        CanUseRightScroll = SelectId >= 0 && SelectId < count - 1 && IsOpen(SelectId + 1);
        if (SelectId == 0)
        {
            CanUseLeftScroll = false;
        }
        else if (SelectId == count - 1)
        {
            CanUseRightScroll = false;
        }
        var selected = SelectId >= 0 && SelectId < count ? ChapterIdList[SelectId] : 0;
        // Returns before the hint is considered, so the last main chapter shows no right arrow
        // even with all its stages cleared.
        if (selected == Loaded.MainLastChapterID)
        {
            CanUseRightScroll = false;
            SetArrows(CanUseLeftScroll, false);
            return;
        }
        // Keeps the right arrow visible for a closed turn if the centre page is fully cleared and
        // some entry of the next-open list names this chapter as its predecessor. The click then
        // ends in the hint branch of OnClickButton.
        var hint = !CanUseRightScroll
            && ChapterBannerList.Count > CenterViewerNo
            && ChapterBannerList[CenterViewerNo].IsAllStageClear()
            && Loaded.Context?.GetNextOpenCapterList().Any(next => next.PreChapterId == selected) == true;
        SetArrows(CanUseLeftScroll, CanUseRightScroll || hint);
    }

    /// <summary>The stars of a chapter's stages in the table and the most they can give.</summary>
    public void CountStage(int chapterID)
    {
        // A chapter with no stages gives 0 of 0, since the sum of an empty list is 0.
        var stages = Stage.Manager.GetAll().Where(stage => stage.ChapterID == chapterID).ToList();
        StageStarNum = stages.Sum(stage => stage.EarnedStars);
        StageStarNumMax = stages.Sum(stage => stage.PossibleStars);
        storyTreasure.SetTreasureNum(chapterID, StageStarNum, StageStarNumMax, false);
    }

    public void OnClickButton(ButtonType type)
    {
        if (ChapterIdList.Count <= 1 || Loaded.CheckNowScroll())
        {
            return;
        }
        // Taken before any page changes. The early returns below must release it themselves,
        // because no ExecScroll follows to do so.
        Loaded.SetNowScroll(true);
        if (type == ButtonType.Left)
        {
            if (!CanUseLeftScroll)
            {
                Loaded.SetNowScroll(false);
                return;
            }
            CreateLeftChapter();
            // On a left turn the new centre slides in over the old one, so it goes on top. On a
            // right turn the old centre slides away and uncovers the new one, which therefore goes
            // just beneath it.
            ChapterBannerList[CenterViewerNo].Transform.SetAsLastSibling();
        }
        else
        {
            if (!CanUseRightScroll)
            {
                Loaded.SetNowScroll(false);
                if (ChapterBannerList.Count >= 4 && Loaded.Context is { } context)
                {
                    hintWindow.Open(context, ChapterBannerList[CenterViewerNo].MyChapterID);
                }
                return;
            }
            CreateRightChapter();
            PutBelowTop(ChapterBannerList[CenterViewerNo]);
        }
        StartCoroutine(ExecScroll(type, true));
    }

    /// <summary>
    /// Shifts the list by one slot and creates and destroys the end pages; the remaining pages do
    /// not move until ExecScroll runs.
    /// </summary>
    public void CreateRightChapter()
    {
        var count = ChapterIdList.Count;
        if (count <= 1)
        {
            return;
        }
        SelectId = (SelectId + 1) % count;
        // The new page goes to slot 4, two after the new centre. Turning from index 3 of 6 makes
        // SelectId 4 and this 4 + 2 - 6 = 0.
        ChapterIndex = SelectId + 2 >= count ? SelectId + 2 - count : SelectId + 2;
        ChapterBannerList.Add(CreateChapter(new ChapterViewerData(0f, 0f, 0f), 0f));
        DestoryChapter(ChapterBannerList[0]);
        ChapterBannerList.RemoveAt(0);
    }

    public void CreateLeftChapter()
    {
        var count = ChapterIdList.Count;
        if (count <= 1)
        {
            return;
        }
        SelectId = SelectId == 0 ? count - 1 : SelectId - 1;
        // The new page goes to slot 0, two before the new centre. Turning from index 1 of 6 makes
        // SelectId 0 and this 0 - 2 + 6 = 4.
        ChapterIndex = SelectId - 2 < 0 ? SelectId - 2 + count : SelectId - 2;
        ChapterBannerList.Insert(0, CreateChapter(new ChapterViewerData(0f, 0f, 0f), 0f));
        DestoryChapter(ChapterBannerList[^1]);
        ChapterBannerList.RemoveAt(ChapterBannerList.Count - 1);
    }

    /// <summary>
    /// The caller must set ChapterIndex first. An index outside the list gives a page named 0 that
    /// is placed but not initialised.
    /// </summary>
    public ChapterBanner CreateChapter(ChapterViewerData data, float offset)
    {
        ArgumentNullException.ThrowIfNull(data);
        var inList = ChapterIndex >= 0 && ChapterIndex < ChapterIdList.Count;
        var page = MakePage(inList ? ChapterIdList[ChapterIndex] : 0);
        if (inList)
        {
            page.Initialize(Loaded, ChapterIdList[ChapterIndex], IsOpen(ChapterIndex), false);
        }
        page.SetChapter(data, offset);
        // Runs with the new SelectId while the list still holds the old order; ExecScroll calls it
        // again when the row is finished.
        CheckCanScroll();
        return page;
    }

    public static void DestoryChapter(ChapterBanner page)
    {
        ArgumentNullException.ThrowIfNull(page);
        GameObject.Destroy(page.GameObject);
    }

    public void TapProcess(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (Loaded.CheckNowScroll())
        {
            return;
        }
        TapTime = Time.CurrentTime;
        PreScrollPositionX = pointer.Position.X;
    }

    public void DragProcess(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (Loaded.CheckNowScroll() || (!CanUseLeftScroll && !CanUseRightScroll))
        {
            return;
        }
        var movement = Movement(pointer);
        if (IsStartScroll)
        {
            IsStartScroll = false;
            // Negative movement means the pointer is right of the press point: from 600 to 660
            // gives -20, a drag towards the previous chapter. Zero leaves the direction as it was.
            if (movement < 0f)
            {
                IsRightScroll = true;
            }
            else if (movement > 0f)
            {
                IsRightScroll = false;
            }
        }
        // A drag towards a closed side leaves the page where it is. The direction is opened again
        // so that the next event can choose the other side.
        if (IsRightScroll ? !CanUseLeftScroll : !CanUseRightScroll)
        {
            IsStartScroll = true;
            return;
        }
        if (Math.Abs(pointer.Position.X - PreScrollPositionX) >= SEScrollCommandDis)
        {
            ScrollSoundCount = SoundStopCount;
            SetScrollCommandSE();
        }
        PreScrollPositionX = pointer.Position.X;
        if (ChapterBannerList.Count > CenterViewerNo)
        {
            ChapterBannerList[CenterViewerNo].MoveChapterFront(movement);
        }
    }

    public void PointerUpProcess(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        var pressed = TapTime;
        if (Loaded.CheckNowScroll() || (!CanUseLeftScroll && !CanUseRightScroll))
        {
            return;
        }
        // Takes the sound out of Update's hands; ExecScroll now decides whether it plays or fades.
        ScrollSoundCount = 0f;
        // The dragged side is closed, so the list is not shifted and ExecScroll returns each page
        // to its own slot.
        if (IsRightScroll && !CanUseLeftScroll)
        {
            IsStartScroll = true;
            StartCoroutine(ExecScroll(ButtonType.Right, false));
            return;
        }
        if (!IsRightScroll && !CanUseRightScroll)
        {
            IsStartScroll = true;
            StartCoroutine(ExecScroll(ButtonType.Left, false));
            return;
        }
        var movement = Movement(pointer);
        Loaded.SetNowScroll(true);
        var turned = false;
        // A flick turns by the sign of its movement alone. A slow drag must also agree with
        // IsRightScroll, so one pulled back past its starting point does not turn. The limit of 10
        // applies to the divided value, which means more than 30 screen points.
        if (Time.CurrentTime - pressed < FlickSeconds)
        {
            if (movement > TurnMovement && CanUseRightScroll)
            {
                TurnRight();
                turned = true;
            }
            else if (movement < -TurnMovement && CanUseLeftScroll)
            {
                TurnLeft();
                turned = true;
            }
        }
        else if (IsRightScroll && movement < -TurnMovement)
        {
            TurnLeft();
            turned = true;
        }
        else if (!IsRightScroll && movement > TurnMovement)
        {
            TurnRight();
            turned = true;
        }
        IsStartScroll = true;
        // Runs with or without a turn: it also brings a dragged page back and releases the lock.
        StartCoroutine(ExecScroll(IsRightScroll ? ButtonType.Left : ButtonType.Right, turned));
    }

    /// <summary>Moves every page to its slot in 0.5 s; the chapter in the centre slot becomes the scene's.</summary>
    public IEnumerator ExecScroll(ButtonType buttonType, bool scrollFlag)
    {
        var scene = Loaded;
        // Needed here as well, because the closed-side paths of PointerUpProcess start this
        // coroutine without taking the lock.
        scene.SetNowScroll(true);
        // After the list has shifted, the old centre is in slot 1 for a right turn and in slot 3
        // for a left one. That page gets the front animation.
        var frontSlot = buttonType == ButtonType.Right ? 1 : 3;
        var frontPosition = buttonType == ButtonType.Right ? -PageWidth : 0f;
        // Must be read before SelectChapterID is updated below; after that the ids match and a
        // turn looks like a plain return.
        var changes = ChapterBannerList.Count > CenterViewerNo && scene.SelectChapterID != ChapterBannerList[CenterViewerNo].MyChapterID;
        if (changes)
        {
            backGroundScroll.StartCoroutine(backGroundScroll.Move(buttonType == ButtonType.Right, ChapterBannerList[CenterViewerNo].MyChapterID));
        }
        var largest = 0f;
        var moves = new List<Coroutine>();
        for (var slot = 0; slot < ChapterBannerList.Count; slot++)
        {
            var page = ChapterBannerList[slot];
            var data = ChapterViewerDataList[slot];
            // Measured before the page's animation starts, so it is the full distance still to
            // travel.
            largest = Math.Max(largest, Math.Abs(page.GetScrollAnimationDistance(data)));
            if (slot == frontSlot)
            {
                data.Position = frontPosition;
                moves.Add(page.StartCoroutine(page.SetChapterAnimationFront(data, buttonType == ButtonType.Right, scrollFlag)));
            }
            else
            {
                moves.Add(page.StartCoroutine(page.SetChapterAnimation(data, scrollFlag)));
            }
        }
        // A change of chapter sounds at any distance. A page that merely returns sounds from 20
        // upwards; below that, a sound left from the drag fades out.
        var sliding = largest >= SEScrollAnimDis || changes;
        if (sliding)
        {
            Sound.PlayOne(scene.ScrollSEName);
        }
        else
        {
            Sound.FadeOut(scene.ScrollSEName, SoundStopFadeCount);
        }
        if (ChapterBannerList.Count > CenterViewerNo)
        {
            scene.SelectChapterID = ChapterBannerList[CenterViewerNo].MyChapterID;
            if (scene.SelectChapterID == scene.MainLastChapterID)
            {
                foreach (var page in ChapterBannerList.Skip(CenterViewerNo + 1))
                {
                    page.GameObject.SetActive(false);
                }
            }
        }
        // The moves were all started above and run side by side, so this waits for the longest and
        // not for their sum.
        foreach (var move in moves)
        {
            yield return move;
        }
        if (ChapterBannerList.Count > CenterViewerNo)
        {
            var centre = ChapterBannerList[CenterViewerNo];
            // After a right turn this page was still beneath the leaving one; now it can go to the
            // top.
            centre.Transform.SetAsLastSibling();
            scene.UpdateHeaderStoryData();
            centre.CheckMostAdvanceStageIcon();
            CountStage(centre.MyChapterID);
            ShowChapterPictures();
        }
        scene.SetNowScroll(false);
        IsRightScroll = false;
        if (sliding)
        {
            Sound.Stop(scene.ScrollSEName);
            Sound.PlayOne(scene.ScrollEndSEName);
        }
        // SelectId, the page list and the scene's chapter have all been updated by now, so the
        // arrows and the hint are judged on the new centre page.
        CheckCanScroll();
        // Continues the new-chapter opening that Update starts with its automatic right click,
        // once the new page is in place.
        if (scene.NewMainOpenAnimFlag && ChapterBannerList.Count > CenterViewerNo)
        {
            ChapterBannerList[CenterViewerNo].SetCursorAnimation();
            scene.StartCoroutine(scene.SetNextChapterAnimation(scene.SelectChapterID, false));
        }
    }

    /// <summary>Starts the slide sound unless it plays already.</summary>
    public void SetScrollCommandSE()
    {
        if (!Sound.IsPlaying(Loaded.ScrollSEName))
        {
            Sound.PlayOne(Loaded.ScrollSEName);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => TapProcess(eventData);

    public void OnDrag(PointerEventData eventData) => DragProcess(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUpProcess(eventData);

    protected override void Update()
    {
        if (Scene is not { } scene)
        {
            return;
        }
        // While the count lasts, a sound that has ended is started again, so a steady drag keeps
        // it going; 0.2 s without a large enough step fades it.
        if (ScrollSoundCount > 0f)
        {
            ScrollSoundCount -= Time.DeltaTime;
            if (ScrollSoundCount <= 0f)
            {
                Sound.FadeOut(scene.ScrollSEName, SoundStopFadeCount);
            }
            else
            {
                SetScrollCommandSE();
            }
        }
        if (scene.NewMainOpenAnimFlag && scene.StartNewOpenAnimFlag)
        {
            if (CommonModule.Exists)
            {
                CommonModule.BackKey.SetEnable(false);
            }
            // Goes through the normal click path, so the automatic turn obeys the same lock and
            // open checks as a player's click.
            OnClickButton(ButtonType.Right);
            scene.SetStartNewOpenAnimEnd();
        }
    }

    /// <summary>A drag's movement value: the press x less the current x, in screen points, divided by 3.</summary>
    private static float Movement(PointerEventData pointer) => (pointer.PressPosition.X - pointer.Position.X) / 3f;

    private void TurnRight()
    {
        CreateRightChapter();
        PutBelowTop(ChapterBannerList[CenterViewerNo]);
    }

    private void TurnLeft()
    {
        CreateLeftChapter();
        ChapterBannerList[CenterViewerNo].Transform.SetAsLastSibling();
    }

    /// <summary>Draws the page just below the page on top, which slides away over it.</summary>
    private static void PutBelowTop(ChapterBanner page)
    {
        var parent = page.Transform.Parent;
        if (parent is not null)
        {
            page.Transform.SetSiblingIndex(Math.Max(0, parent.ChildCount - 2));
        }
    }

    /// <summary>
    /// False for an index outside the list, so callers can pass SelectId - 1 or SelectId + 1
    /// unchecked.
    /// </summary>
    private bool IsOpen(int index) => index >= 0 && index < Chapters.Count && Chapters[index].OpenFlag;

    private ChapterBanner MakePage(int chapterID)
    {
        var template = chapterBanner;
        var page = GameObject.Instantiate(template, chapterParent);
        // New pages start at the bottom of the drawing order; callers raise the one that has to be
        // in front.
        page.Transform.SetAsFirstSibling();
        page.GameObject.Name = chapterID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        page.GameObject.SetActive(true);
        return page;
    }

    private void SetArrows(bool left, bool right)
    {
        leftButton.GameObject.SetActive(left);
        rightButton.GameObject.SetActive(right);
    }

    private void ShowChapterPictures()
    {
        // Goes by SelectId and not by the scene's chapter; an index outside the list asks for the
        // pictures of id 0.
        var id = SelectId >= 0 && SelectId < ChapterIdList.Count ? ChapterIdList[SelectId] : 0;
        chapterImage.Texture = Loaded.GetStoryChapter2(id);
        chapterName.Texture = Loaded.GetStoryChapterName(id);
    }
}
