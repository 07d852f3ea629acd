using System.Collections;
using System.Globalization;
using Common;
using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The content of the chapter short-cut: eleven chapter buttons, the chosen chapter's name, title and summary, its
/// cleared stages and stars, and an entry per side story hanging off it. The change button confirms the choice. A
/// chapter not yet open, tapped, is refused with its sound and shows its name and the hint the chapter list announces
/// for it beside its lock; the change button then moves nowhere.
/// </summary>
public sealed class StoryShortCutDetail : Component
{
    public const string CountFormat = "{0}/{1}";

    private static readonly System.Text.CompositeFormat count = System.Text.CompositeFormat.Parse(CountFormat);

    /// <summary>The main chapters the list offers, in order.</summary>
    public static readonly IReadOnlyList<int> MainChapterIDs =
        [20101001, 20101002, 20101003, 20101004, 20101005, 20101006, 20101007, 20101008, 20101009, 20101010, 20101011];

    [FileField] private Text chapterNum = null!;
    [FileField] private Text titleName = null!;
    [FileField] private Text summaryText = null!;
    [FileField] private GameObject counts = null!;
    [FileField] private GameObject sideStories = null!;
    [FileField] private GameObject lockedCard = null!;
    [FileField] private Text stageNum = null!;
    [FileField] private Text starNum = null!;
    [FileField] private Button changeChapterButton = null!;
    [FileField] private BackGroundScroll? backGroundScroll = null;
    [FileField] private StoryShortCutChapterButton buttonPrefab = null!;
    [FileField] private Transform buttonPrefabParent = null!;
    [FileField] private StoryShortCutSubStage subStageBanner = null!;
    [FileField] private Transform parent = null!;

    /// <summary>Raised when the change is confirmed.</summary>
    public UIEvent ChangeChapterEvent { get; } = new();

    public int ClearStageNum { get; private set; }

    public int StageStarNum { get; private set; }

    public int StageStarNumMax { get; private set; }

    public int CurrentChapterID { get; private set; }

    public int PreChapterID { get; private set; }

    public bool SubFlag { get; private set; }

    /// <summary>The chapter not yet open whose lock and hint are shown, 0 for none.</summary>
    public int LockedChapterID { get; private set; }

    public SubStage? SubStageData { get; private set; }

    public List<StoryShortCutChapterButton> BannerList { get; } = [];

    public List<StoryShortCutSubStage> SubBannerList { get; } = [];

    public List<int> ChapterIDList { get; } = [];

    public StoryScene? Scene { get; private set; }

    public string ChapterNum => chapterNum.Content;

    public string TitleName => titleName.Content;

    public string SummaryText => summaryText.Content;

    public string StageNum => stageNum.Content;

    public string StarNum => starNum.Content;

    public Button? ChangeChapterButton => changeChapterButton;

    public bool IsLockShown => lockedCard.ActiveSelf;

    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The chapter short-cut is not initialised.");

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        ChapterIDList.Clear();
        ChapterIDList.AddRange(MainChapterIDs);
        CreateChapteButton();
        changeChapterButton.OnClick.AddListener(StartChangeChapter);
    }

    /// <summary>One button a chapter of the list, open up to the latest chapter reached when the screen started.</summary>
    public void CreateChapteButton()
    {
        var best = Loaded.Context?.BestChapterID ?? 0;
        var template = buttonPrefab;
        foreach (var (id, index) in ChapterIDList.Select((id, i) => (id, i + 1)))
        {
            var button = GameObject.Instantiate(template, buttonPrefabParent);
            button.GameObject.SetActive(true);
            button.Initialize(Loaded, id, index, best >= id);
            button.GetButton()?.OnClick.AddListener(() => StartCoroutine(OnClickChapterButton(button)));
            BannerList.Add(button);
        }
    }

    /// <summary>Shows the chapter selected on the map, with its counts and side stories.</summary>
    public void Open()
    {
        ResetChoice(Loaded.SelectChapterID);
        PreChapterID = CurrentChapterID;
        ShowChapterCounts();
        if (Loaded.Context?.GetChapterData(CurrentChapterID, false) is { } chapter)
        {
            chapterNum.Content = chapter.Name ?? string.Empty;
            titleName.Content = CommonLineFeed.ConvertText(chapter.Title) ?? string.Empty;
            summaryText.Content = CommonLineFeed.ConvertText(chapter.SummaryText) ?? string.Empty;
        }
        MarkChapter(CurrentChapterID);
        Clear();
        CreateSubStoryBanner();
    }

    /// <summary>Throws the side-story entries away.</summary>
    public void Clear()
    {
        foreach (var child in parent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        SubBannerList.Clear();
    }

    /// <summary>An entry for each side story hanging off the chosen chapter, in the context's order.</summary>
    public void CreateSubStoryBanner()
    {
        var template = subStageBanner;
        foreach (var data in (Loaded.Context?.SubStageList ?? []).Where(data => data.ParentID == CurrentChapterID))
        {
            var entry = GameObject.Instantiate(template, parent);
            entry.GameObject.SetActive(true);
            entry.Initialize(data, SubBannerList.Count);
            entry.GetButton()?.OnClick.AddListener(() =>
            {
                if (entry.IsOpen())
                {
                    OnClickSubBanner(entry);
                }
            });
            SubBannerList.Add(entry);
        }
    }

    /// <summary>Adds the stages' cleared count, stars and the stars they can give to the counters.</summary>
    public void CountStage(IEnumerable<Stage> stageList)
    {
        ArgumentNullException.ThrowIfNull(stageList);
        foreach (var stage in stageList)
        {
            if (stage.ClearFlag == 1)
            {
                ClearStageNum++;
            }
            StageStarNum += stage.EarnedStars;
            StageStarNumMax += stage.PossibleStars;
        }
    }

    /// <summary>Chooses a chapter; one beyond the latest reached is refused.</summary>
    public IEnumerator OnClickChapterButton(StoryShortCutChapterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if ((Loaded.Context?.BestChapterID ?? 0) < button.ChapterID)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            ShowLocked(button);
            yield break;
        }
        UISound.Play(SoundIDWork.SEPushButton);
        ResetChoice(button.ChapterID);
        MarkChapter(button.ChapterID);
        if (Loaded.Context?.GetChapterData(CurrentChapterID, false) is { } chapter)
        {
            chapterNum.Content = chapter.Name ?? string.Empty;
            titleName.Content = CommonLineFeed.ConvertText(chapter.Title) ?? string.Empty;
            summaryText.Content = chapter.SummaryText ?? string.Empty;
        }
        ShowChapterCounts();
        Clear();
        CreateSubStoryBanner();
    }

    /// <summary>Chooses a side story: the counts over all its parts, its name, and its title pictures loaded.</summary>
    public void OnClickSubBanner(StoryShortCutSubStage button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.GetData() is not { } data || Loaded.Context is not { } context)
        {
            return;
        }
        ClearStageNum = 0;
        StageStarNum = 0;
        StageStarNumMax = 0;
        var parts = context.GetSubStageChild(data);
        CountStage(parts.SelectMany(part => part.StageList));
        ShowCounts(parts.Sum(part => part.StageList.Count));
        CurrentChapterID = data.ParentID;
        SubFlag = true;
        SubStageData = data;
        foreach (var entry in SubBannerList)
        {
            entry.Clear();
        }
        button.SetSelectImage();
        StartCoroutine(LoadChapter(data));
    }

    /// <summary>Loads the titles of the side story's first group unless they are loaded, then names the side story.</summary>
    public IEnumerator LoadChapter(SubStage data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Loaded.Context is { Assets: { } assets } context && data.StageList.Count > 0)
        {
            var group = data.StageList[0].GroupID;
            if (!context.AlreadyLoadGroupID.Contains(group))
            {
                context.AlreadyLoadGroupID.Add(group);
                assets.Add(AssetPathGetting.GetStoryChapterNameSide(group));
                assets.Add(AssetPathGetting.GetStoryChapterSide(group));
            }
            yield return assets.Load();
        }
        chapterNum.Content = data.Name ?? string.Empty;
        titleName.Content = string.Empty;
        summaryText.Content = string.Empty;
    }

    /// <summary>Confirms: the background changes at once and the window's fade carries the jump.</summary>
    public void StartChangeChapter()
    {
        if (LockedChapterID != 0)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        if (CurrentChapterID == 0)
        {
            UISound.Play(SoundIDWork.SEOK);
            return;
        }
        if (CurrentChapterID == PreChapterID)
        {
            UISound.Play(SoundIDWork.SEOK);
        }
        else
        {
            Loaded.SetChangeChapterSound();
        }
        backGroundScroll?.ChangeChapter(CurrentChapterID);
        ChangeChapterEvent.Invoke();
    }

    public int GetChapterID() => CurrentChapterID;

    public bool IsSub() => SubFlag;

    public SubStage? GetStageData() => SubStageData;

    protected override void OnDestroy() => ChangeChapterEvent.RemoveAllListeners();

    /// <summary>
    /// The tapped chapter not yet open: its name, the hint the chapter list announces for it (none
    /// when it announces none) and its lock in place of the counts and side stories.
    /// </summary>
    private void ShowLocked(StoryShortCutChapterButton button)
    {
        LockedChapterID = button.ChapterID;
        // Every button in its own look: the locked one stays closed, as it is.
        MarkChapter(0);
        var announced = Loaded.Context?.GetNextOpenCapterList().Find(next => next.ChapterID == button.ChapterID);
        chapterNum.Content = button.NameText;
        titleName.Content = string.Empty;
        summaryText.Content = announced?.Hint ?? string.Empty;
        Clear();
        ShowLock(true);
    }

    /// <summary>The lock in place of the counts and side stories, and the change button greyed, or all as they were.</summary>
    private void ShowLock(bool locked)
    {
        lockedCard.SetActive(locked);
        counts.SetActive(!locked);
        sideStories.SetActive(!locked);
        if (changeChapterButton.GameObject.GetComponent<Graphic>() is { } look)
        {
            look.Color = locked ? CommonUtility.NonPushButtonColor : CommonUtility.PushButtonColor;
        }
    }

    private void ResetChoice(int chapterID)
    {
        LockedChapterID = 0;
        ShowLock(false);
        ClearStageNum = 0;
        StageStarNum = 0;
        StageStarNumMax = 0;
        SubFlag = false;
        SubStageData = null;
        CurrentChapterID = chapterID;
    }

    private void ShowChapterCounts()
    {
        var stages = Stage.Manager.GetAll().Where(stage => stage.ChapterID == CurrentChapterID).ToList();
        CountStage(stages);
        ShowCounts(stages.Count);
    }

    private void ShowCounts(int stageCount)
    {
        stageNum.Content = string.Format(CultureInfo.InvariantCulture, count, ClearStageNum, stageCount);
        starNum.Content = string.Format(CultureInfo.InvariantCulture, count, StageStarNum, StageStarNumMax);
    }

    private void MarkChapter(int chapterID)
    {
        foreach (var button in BannerList)
        {
            button.Clear();
        }
        BannerList.Find(button => button.ChapterID == chapterID)?.SetSelectImage();
    }
}
