using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// One page of the chapter map: the chapter's panel with its stage buttons at the layout's positions, the chains
/// between them and the cursor bobbing above the most advanced stage. The page made in the centre reopens the return
/// stage's detail and starts the unlock animation of a newly opened stage. The map moves, scales and dims the pages;
/// a page passes its dimming on to everything on it.
/// </summary>
public sealed class ChapterBanner : Component
{
    public const float Width = 1280f;

    /// <summary>The scroll of one page turn, in seconds.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>How far the cursor stands above a boss button, and above any other.</summary>
    public const float BossCursorHeight = 100f;
    public const float CursorHeight = 70f;

    /// <summary>The cursor's bobbing speed (map units a second) and reach either side of its rest.</summary>
    public const float CursorSpeed = 75f;
    public const float CursorAmplitude = 10f;

    /// <summary>The fighter every main-map stage button hands to the stage detail.</summary>
    public const int MainStageCharacterID = 100001;

    [FileField] private Graphic myImage = null!;
    [FileField] private StageBanner stageBannerPrefab = null!;
    [FileField] private Graphic cursorImage = null!;
    [FileField] private Text chapterTitle = null!;
    [FileField] private SubQuestController subQuestController = null!;

    /// <summary>Raised when a centre page has finished its set-up.</summary>
    public UIEvent FinishSetUpEvent { get; } = new();

    public StoryScene? Scene { get; private set; }

    public int MyChapterID { get; private set; }

    public bool FrontFlag { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public float StartPercent { get; private set; }

    public List<StageBanner> StageBannerList { get; } = [];

    public IReadOnlyList<Vector3> PositionList { get; private set; } = [];

    /// <summary>Where the side-story entries stand on the page.</summary>
    public IReadOnlyList<Vector3> SubPositionList { get; private set; } = [];

    /// <summary>The side-story entries, in the order they were made.</summary>
    public List<SubQuestController> SubQuestList { get; } = [];

    public IReadOnlyList<int>? ChainList { get; private set; }

    public bool AllStageClearSetFlag { get; private set; }

    public bool AllStageClear { get; private set; } = true;

    public StageBanner? MostAdvanceStage { get; private set; }

    public Vector3 CursorStandardPos { get; private set; }

    public Coroutine? CursorAnimationCoroutine { get; private set; }

    public Graphic? MyImage => myImage;

    public Graphic? CursorImage => cursorImage;

    /// <summary>Whether the buttons of an open chapter have been made.</summary>
    public bool IsSetUp { get; private set; }

    private RectTransform Rect => GameObject.RectTransform ?? throw new InvalidOperationException("A chapter page needs a rectangle.");

    private Color PictureColor => myImage.Color;

    public void Initialize(StoryScene scene, int chapterID, bool open, bool front)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        FrontFlag = front;
        MyChapterID = chapterID;
        var chapter = scene.Context?.GetChapterData(chapterID, false);
        if (chapter is not null)
        {
            PositionList = scene.LayoutData.StageLayoutDictionary.GetValueOrDefault(chapter.MapPatternID) ?? [];
            SubPositionList = scene.LayoutData.SubStageLayoutDictionary.GetValueOrDefault(chapter.MapPatternID) ?? [];
            ChainList = scene.LayoutData.StageChainStartDictionary.GetValueOrDefault(chapter.MapPatternID);
        }
        else
        {
            PositionList = [];
            SubPositionList = [];
            ChainList = null;
        }
        chapterTitle.Content = chapter is null ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "{0}　{1}", chapter.Name, chapter.Title);
        if (open)
        {
            StartCoroutine(CreateBanner());
        }
        scene.ChangeActive.AddListener(OnSceneActiveChanged);
    }

    public IEnumerator CreateBanner()
    {
        var scene = Scene ?? throw new InvalidOperationException("The chapter page is not initialised.");
        yield return LoadBossIcon();
        foreach (var stage in Stage.Manager.GetAll().Where(stage => stage.ChapterID == MyChapterID))
        {
            if (StageBannerList.Count >= PositionList.Count)
            {
                break;
            }
            var banner = GameObject.Instantiate(stageBannerPrefab, Transform);
            banner.GameObject.SetActive(true);
            banner.GameObject.Name = stage.StageID.ToString(CultureInfo.InvariantCulture);
            var position = PositionList[StageBannerList.Count];
            banner.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
            banner.Initialize(scene, stage, MainStageCharacterID, false);
            StageBannerList.Add(banner);
        }
        CreateSubQuests(scene);
        cursorImage.Transform.SetAsLastSibling();
        SetCheckAllStageClear();
        CreateChain();
        IsSetUp = true;
        if (FrontFlag)
        {
            CheckMostAdvanceStageIcon();
            CheckDetailWindowOpen();
            StartCoroutine(CheckSubQuestOpen());
            FinishSetUpEvent.Invoke();
            SetCursorAnimation();
            if (scene.SelectStageWindow?.Fade is { IsFade: true } fade)
            {
                fade.StartCoroutine(fade.FadeOut());
            }
        }
        else
        {
            ChangeColor(new Color(0f, 0f, 0f, PictureColor.A));
        }
    }

    /// <summary>An entry for each side story hanging off the chapter, as far as the layout has places, each joined to the boss stage.</summary>
    private void CreateSubQuests(StoryScene scene)
    {
        if (scene.Context is not { } context)
        {
            return;
        }
        foreach (var story in context.SubStageList.Where(story => story.ParentID == MyChapterID))
        {
            if (SubQuestList.Count >= SubPositionList.Count)
            {
                break;
            }
            var boss = FindBossStage(story.ParentID);
            var entry = GameObject.Instantiate(subQuestController, Transform);
            entry.GameObject.SetActive(true);
            entry.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "SubQuest{0}", story.PositionID);
            entry.Initialize(scene, story);
            entry.Transform.SetSiblingIndex(1);
            if (boss is not null)
            {
                var place = SubPositionList[SubQuestList.Count];
                var bossPosition = boss.Transform.LocalPosition;
                entry.Transform.LocalPosition = new Vector3(place.X, place.Y, bossPosition.Z);
                entry.SetLineParam(entry.Transform.LocalPosition, bossPosition);
            }
            SubQuestList.Add(entry);
        }
    }

    /// <summary>Loads the pictures of the chapter's boss buttons not loaded yet, one boss after another.</summary>
    public IEnumerator LoadBossIcon()
    {
        if (Scene?.Context is not { } context)
        {
            yield break;
        }
        var bosses = Stage.Manager.GetAll()
            .Where(stage => stage.ChapterID == MyChapterID && stage.Type == StageType.Boss && !context.AlreadyLoadBossIcon.Contains(stage.BossIcon ?? string.Empty))
            .ToList();
        foreach (var boss in bosses)
        {
            yield return StoryLoader.LoadBossIcon(context, boss.BossIcon);
        }
    }

    /// <summary>Places the page in a slot at once.</summary>
    public void SetChapter(ChapterViewerData slot, float offset)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Rect.AnchoredPosition = new Vector2(slot.Position, Rect.AnchoredPosition.Y);
        Transform.LocalScale = new Vector3(slot.Size, slot.Size, 1f);
        myImage.Color = new Color(slot.Black, slot.Black, slot.Black, slot.Black);
        var buttons = slot.Black != 1f ? new Color(0f, 0f, 0f, PictureColor.A) : PictureColor;
        ChangeColor(buttons);
        cursorImage.Color = buttons;
        StartPosition = Rect.AnchoredPosition;
        StartPercent = offset;
    }

    public float GetScrollAnimationDistance(ChapterViewerData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return slot.Position - Rect.AnchoredPosition.X;
    }

    /// <summary>Follows a drag: the page moves left by the movement value.</summary>
    public void MoveChapterFront(float movement) =>
        Rect.AnchoredPosition = new Vector2(StartPosition.X - movement + StartPercent, StartPosition.Y);

    /// <summary>Moves the page to a slot in 0.5 s; with <paramref name="scrollFlag"/> its brightness follows.</summary>
    public IEnumerator SetChapterAnimation(ChapterViewerData slot, bool scrollFlag)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var startPicture = PictureColor;
        var endPicture = new Color(slot.Black, slot.Black, slot.Black, slot.Black);
        var startButtons = startPicture.A < 1f ? new Color(0f, 0f, 0f, startPicture.A) : startPicture;
        var endButtons = slot.Black < 1f ? new Color(0f, 0f, 0f, slot.Black) : endPicture;
        yield return Move(slot, scaled: true, f =>
        {
            if (!scrollFlag)
            {
                return;
            }
            myImage.Color = Color.Lerp(startPicture, endPicture, f);
            ChangeColor(Color.Lerp(startButtons, endButtons, f));
            if (slot.Black == 1f)
            {
                cursorImage.Color = Color.Lerp(new Color(0f, 0f, 0f, startPicture.A), Color.White, f);
            }
        });
        SetChapter(slot, 0f);
        if (!scrollFlag)
        {
            yield break;
        }
        if (slot.Black != 1f)
        {
            StopCursorAnimation();
            MostAdvanceStage?.StopAnimation();
        }
        else
        {
            SetCursorAnimation();
        }
    }

    /// <summary>
    /// Moves the page leaving the centre in a turn: sliding off to the left (turning right), or shrinking behind the
    /// new centre page (turning left), when its scale and buttons darken too.
    /// </summary>
    public IEnumerator SetChapterAnimationFront(ChapterViewerData slot, bool isRightScroll, bool scrollFlag)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var startPicture = PictureColor;
        var dark = new Color(0f, 0f, 0f, startPicture.A);
        yield return Move(slot, scaled: !isRightScroll, f =>
        {
            if (!isRightScroll && scrollFlag)
            {
                ChangeColor(Color.Lerp(startPicture, dark, f));
                cursorImage.Color = Color.Lerp(startPicture, dark, f);
            }
        });
        slot.Position = isRightScroll ? -Width : 0f;
        SetChapter(slot, 0f);
        if (scrollFlag)
        {
            StopCursorAnimation();
            MostAdvanceStage?.StopAnimation();
        }
    }

    /// <summary>Colours every stage button and side-story entry of the page.</summary>
    public void ChangeColor(Color color)
    {
        foreach (var banner in StageBannerList)
        {
            banner.SetColor(color);
        }
        foreach (var entry in SubQuestList)
        {
            entry.SetColor(color);
        }
    }

    /// <summary>The button of the chapter's boss stage, if the page has one.</summary>
    public StageBanner? FindBossStage(int chapterID) =>
        StageBannerList.Find(banner => banner.GetData() is { Type: StageType.Boss } stage && stage.ChapterID == chapterID);

    public bool IsAllStageClear() => AllStageClearSetFlag ? AllStageClear : StoryScene.CheckCapterAllStageClear(MyChapterID);

    /// <summary>Whether every main stage button's stage is cleared; computed once.</summary>
    public void SetCheckAllStageClear()
    {
        if (AllStageClearSetFlag)
        {
            return;
        }
        AllStageClear = !StageBannerList.Any(banner => !banner.IsSub() && banner.GetData()?.ClearFlag != 1);
        AllStageClearSetFlag = true;
    }

    /// <summary>Joins each visible button to the next, or, where the layout branches, to the button it names.</summary>
    public void CreateChain()
    {
        for (var i = 0; i < StageBannerList.Count; i++)
        {
            var banner = StageBannerList[i];
            if (banner.CheckNowHide())
            {
                continue;
            }
            var start = banner.Transform.LocalPosition;
            var extra = false;
            if (ChainList is { } chains)
            {
                var from = i < chains.Count ? chains[i] : -1;
                if (from < 0 || from >= StageBannerList.Count)
                {
                    continue;
                }
                start = StageBannerList[from].Transform.LocalPosition;
                if (from != i)
                {
                    banner.Transform.SetSiblingIndex(1);
                    extra = true;
                }
            }
            Vector3 end;
            if (i + 1 < StageBannerList.Count)
            {
                if (StageBannerList[i + 1].CheckNowHide())
                {
                    continue;
                }
                end = StageBannerList[i + 1].Transform.LocalPosition;
            }
            else
            {
                end = banner.Transform.LocalPosition;
            }
            banner.SetChain(start, end, false, extra);
        }
    }

    /// <summary>Puts the cursor above the button of the player's furthest stage, unless that stage is cleared or not here.</summary>
    public void SetCursorBasePosition()
    {
        var best = Scene?.Context?.BestStageID;
        MostAdvanceStage = null;
        var banner = StageBannerList.Find(candidate => candidate.GetData()?.StageID == best);
        if (banner is null || banner.CheckClear())
        {
            cursorImage.GameObject.SetActive(false);
            return;
        }
        cursorImage.GameObject.SetActive(true);
        var height = banner.GetData()?.Type == StageType.Boss ? BossCursorHeight : CursorHeight;
        var position = banner.Transform.LocalPosition;
        CursorStandardPos = new Vector3(position.X, position.Y + height, 0f);
        cursorImage.Transform.LocalPosition = CursorStandardPos;
        cursorImage.Transform.SetAsLastSibling();
        MostAdvanceStage = banner;
    }

    public void CheckMostAdvanceStageIcon()
    {
        SetCursorBasePosition();
        MostAdvanceStage?.MostAdvanceImageON();
    }

    public void SetCursorAnimation()
    {
        if (cursorImage.GameObject.ActiveSelf && CursorAnimationCoroutine is null)
        {
            CursorAnimationCoroutine = StartCoroutine(CursorAnimation());
        }
    }

    public void StopCursorAnimation()
    {
        StopCoroutine(CursorAnimationCoroutine);
        CursorAnimationCoroutine = null;
    }

    /// <summary>Starts the furthest stage's new-stage animation, then bobs the cursor up and down for good.</summary>
    public IEnumerator CursorAnimation()
    {
        MostAdvanceStage?.StartAnimation();
        SetCursorBasePosition();
        var speed = CursorSpeed;
        while (true)
        {
            var position = cursorImage.Transform.LocalPosition;
            var x = MostAdvanceStage?.Transform.LocalPosition.X ?? position.X;
            var y = position.Y + (speed * Time.DeltaTime);
            if (y >= CursorStandardPos.Y + CursorAmplitude)
            {
                speed = -speed;
                y = CursorStandardPos.Y + CursorAmplitude;
            }
            else if (y <= CursorStandardPos.Y - CursorAmplitude)
            {
                speed = -speed;
                y = CursorStandardPos.Y - CursorAmplitude;
            }
            cursorImage.Transform.LocalPosition = new Vector3(x, y, 0f);
            yield return null;
        }
    }

    /// <summary>Back from a talk, the fighter screen or the shop: the return stage's detail opens as if tapped.</summary>
    public void CheckDetailWindowOpen()
    {
        if (Scene is not { } scene || !scene.CheckDefaultStageDetailOpen())
        {
            return;
        }
        StageBannerList.Find(banner => banner.GetData() is { } stage && stage.StageID == scene.ReturnStageID
            && stage.Type is not (StageType.Prologue or StageType.Epilogue))?.OnClick();
    }

    /// <summary>
    /// Back on the screen from a stage of a side story hanging off the return chapter: that side story's window opens
    /// again. The return ids are used up either way.
    /// </summary>
    public IEnumerator CheckSubQuestOpen()
    {
        if (Scene is not { } scene)
        {
            yield break;
        }
        var returnStage = scene.ReturnStageID;
        if (scene.ReturnChapterID != -1 && returnStage != -1 && scene.Context is { } context)
        {
            foreach (var story in context.SubStageList.Where(story => story.ParentID == scene.ReturnChapterID).ToList())
            {
                var parts = context.GetSubStageChild(story);
                if (parts.Any(part => part.StageList.Any(stage => stage.StageID == returnStage)))
                {
                    yield return StoryLoader.CallSubChapter(context, parts[0].SubStageCapterID, false);
                    yield return StoryLoader.LoadSubQuestAssets(context, parts[0]);
                    scene.StorySubQuestWindow?.Open(parts[0]);
                    break;
                }
            }
        }
        scene.ReturnChapterID = -1;
        scene.ReturnStageID = -1;
    }

    public int GetChapterID() => MyChapterID;

    protected override void OnDestroy()
    {
        FinishSetUpEvent.RemoveAllListeners();
        Scene?.ChangeActive.RemoveListener(OnSceneActiveChanged);
    }

    /// <summary>Slides the page towards the slot for 0.5 s, scaling it when asked; each frame ends with <paramref name="tint"/> of the share done.</summary>
    private IEnumerator Move(ChapterViewerData slot, bool scaled, Action<float> tint)
    {
        var startPosition = Rect.AnchoredPosition;
        var startScale = Transform.LocalScale;
        var endPosition = new Vector2(slot.Position, startPosition.Y);
        var endScale = new Vector3(slot.Size, slot.Size, 1f);
        for (var t = 0f; t < MoveSeconds; t += Time.DeltaTime)
        {
            var f = 2f * t;
            Rect.AnchoredPosition = Vector2.Lerp(startPosition, endPosition, f);
            if (scaled)
            {
                Transform.LocalScale = Vector3.Lerp(startScale, endScale, f);
            }
            tint(f);
            yield return null;
        }
    }

    private void OnSceneActiveChanged()
    {
        if (Scene is not { } scene || scene.SelectChapterID != MyChapterID || MostAdvanceStage is not { } stage)
        {
            return;
        }
        if (scene.IsShown)
        {
            stage.MostAdvanceImageON();
            SetCursorAnimation();
        }
        else
        {
            stage.StopAnimation();
            StopCursorAnimation();
        }
    }
}
