/*
 * Presents one stage of a chapter page and turns a tap on it into the scene's current choice.
 * Initialize comes first: it keeps the stage record and makes one icon matching its type, which
 * the chain, colour and animation methods then work on through Icon. A tap runs OnClick, which
 * either sends the scene to a talk or fills the scene's hand-over record and starts LoadItemIcon,
 * which opens the detail window once the pictures are loaded. For side stories, the first and last
 * marks must be set before SetChain, which reads them.
 */
using System.Collections;
using System.Numerics;
using Common;
using Common.Story;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Result.Common;
using Sound.Data;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// One stage on a chapter page: the icon of its type (battle, boss or talk) shown open or locked with its stars, the
/// chain to the next stage, the unlock and latest-stage animations, and the tap: a talk starts at once, a battle fills
/// the hand-over record, loads what the stage detail shows and opens it. A locked stage ignores taps.
/// </summary>
public sealed class StageBanner : Component
{
    /// <summary>The x of the page edge a talk stage's outer chain runs to.</summary>
    public const float EdgePositionX = 790f;

    /// <summary>The boss pictures of a boss stage that names none.</summary>
    public const string DefaultBossIcon = "Vorn";

    /// <summary>The enemies whose icons the stage detail shows.</summary>
    public const int EnemyIcons = 3;

    /// <summary>
    /// 180 divided by pi, which turns the radians of Atan2 into the degrees the chain's rotation
    /// takes.
    /// </summary>
    private const float Degrees = 57.29578f;

    [FileField] private StageButton stageButton = null!;
    [FileField] private ScenarioButton scenarioButton = null!;
    [FileField] private BossStageButton bossStageButton = null!;
    [FileField] private Text label = null!;

    /// <summary>
    /// The frame of the last tap handled, so that one tap reported twice in a frame counts once; -1
    /// matches no frame before the first tap.
    /// </summary>
    private int clickFrame = -1;

    public StoryScene? Scene { get; private set; }

    public Stage? QuestData { get; private set; }

    public bool SubFlag { get; private set; }

    public BossStageButton? BossIcon { get; private set; }

    public StageButton? StageIcon { get; private set; }

    public ScenarioButton? ScenarioIcon { get; private set; }

    public bool IsFirstStage { get; private set; }

    public bool IsLastStage { get; private set; }

    /// <summary>
    /// Set when an unlock starts and cleared only by StopAnimation, not when the animation runs
    /// out, so a value here means started, not still running.
    /// </summary>
    public Coroutine? AnimationCoroutine { get; private set; }

    public int StageCharacterID { get; private set; } = -1;

    /// <summary>The icon made for the stage's type.</summary>
    public StageIcon? Icon => (StageIcon?)BossIcon ?? (StageIcon?)ScenarioIcon ?? StageIcon;

    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The stage button is not initialised.");

    /// <summary>
    /// Meant to run once per banner: each call makes another icon and adds the listeners again.
    /// </summary>
    public void Initialize(StoryScene scene, Stage stage, int characterID, bool isSub)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(stage);
        Scene = scene;
        QuestData = stage;
        SubFlag = isSub;
        StageCharacterID = characterID;
        var open = stage.OpenFlag == 1;
        label.Content = stage.Name ?? string.Empty;
        StageIcon icon;
        // Each case fills just one of the three icon properties, and Icon returns the one that is
        // set.
        switch (stage.Type)
        {
            case StageType.Boss:
                var boss = MakeIcon(bossStageButton);
                boss.SetUp(scene, open, GetStarNum(), string.IsNullOrEmpty(stage.BossIcon) ? DefaultBossIcon : stage.BossIcon);
                BossIcon = boss;
                icon = boss;
                break;
            case StageType.Prologue or StageType.Epilogue:
                var talk = MakeIcon(scenarioButton);
                talk.SetUp(open, stage.Type);
                ScenarioIcon = talk;
                icon = talk;
                break;
            default:
                var battle = MakeIcon(stageButton);
                battle.SetUp(open, GetStarNum());
                StageIcon = battle;
                icon = battle;
                break;
        }
        // The icon gets its page viewers before the tap listeners; the side-story viewer stays
        // null for a main chapter.
        icon.ChapterViewer = scene.ChapterViewer;
        icon.SubStageViewer = isSub ? scene.SubStageViewer : null;
        // The handler listens to both the icon's button and its own click event, so one tap can
        // arrive by both routes; clickFrame drops the second.
        icon.GetMyButton()?.OnClick.AddListener(OnClick);
        icon.ClickEvent.AddListener(OnClick);
        // A hidden stage is still fully set up, so its data can be read, but SetChain draws
        // nothing for it.
        if (stage.HideFlag == 1)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>The stars earned: the stage's missions achieved.</summary>
    public int GetStarNum() => QuestData?.EarnedStars ?? 0;

    /// <summary>A tap on the icon; the one that ends a page drag is swallowed, and a locked stage does nothing.</summary>
    public void OnClick()
    {
        if (Icon is not { } icon || QuestData is not { } stage || clickFrame == Time.FrameCount)
        {
            return;
        }
        // Noted before the drag and lock checks, so that a swallowed tap cannot come through again
        // by the other route in the same frame.
        clickFrame = Time.FrameCount;
        // The flag is reset here, so only the tap that ended the drag is lost and the next one
        // works.
        if (icon.PageScrollFlag())
        {
            icon.ResetScrollFlag();
            return;
        }
        if (stage.OpenFlag != 1)
        {
            return;
        }
        var scene = Loaded;
        // Talks skip the detail window: the choice is recorded first, then the scene moves on, and
        // StageData is left untouched.
        if (stage.Type is StageType.Prologue or StageType.Epilogue)
        {
            UISound.Play(SoundIDWork.SEOK);
            Choose(scene, stage);
            scene.GoToEventTalk();
            return;
        }
        scene.StageData.ChapterID = scene.SelectChapterID;
        scene.StageData.StageName = stage.Name ?? string.Empty;
        if (scene.Context?.GetChapterData(scene.SelectChapterID, SubFlag) is { } chapter)
        {
            scene.StageData.ChapterName = chapter.Name ?? string.Empty;
        }
        // Main and side stories keep separate level choices on the scene; SubFlag decides which
        // one counts.
        scene.StageData.IsHard = (SubFlag ? scene.SelectSubQuestLevel : scene.SelectQuestLevel) == Level.Hard;
        scene.StageData.StoryType = SubFlag ? StoryType.SubStory : StoryType.MainStory;
        Choose(scene, stage);
        if (stage.EnemyID.Count > 0)
        {
            scene.EnemyCharacterID = stage.EnemyID[0];
        }
        scene.MobImageName = stage.MobImageName;
        scene.UpdateHeaderStoryData();
        // Opening the detail window is left to the coroutine, because the icons may have to be
        // loaded first.
        StartCoroutine(LoadItemIcon());
    }

    /// <summary>Loads the drop and enemy icons the stage detail shows, under the connecting indicator when any is new, then opens it.</summary>
    public IEnumerator LoadItemIcon()
    {
        if (QuestData is not { } stage || Loaded.Context is not { } context)
        {
            yield break;
        }
        // Turns true once any icon is newly requested; while it stays false, both the load and the
        // connecting indicator are skipped.
        var queued = false;
        foreach (var drop in stage.DropItemList)
        {
            // The |= operator always evaluates its right side, so each drop is requested even
            // after an earlier one was new; a short-circuiting || would skip the rest.
            queued |= context.AddAssetsItemIcon(RewardData.GetCommonData((RewardData.CategoryType)drop.item_type, drop.item_id, null).IconID);
        }
        foreach (var enemy in stage.EnemyID.Take(EnemyIcons))
        {
            // The list belongs to the context, so an enemy requested by one stage is not requested
            // again by another that shares the context.
            if (!context.AlreadyLoadCharacterIcon.Contains(enemy))
            {
                context.AlreadyLoadCharacterIcon.Add(enemy);
                context.Assets?.Add(AssetPathGetting.GetCharacterIcon(enemy));
                queued = true;
            }
        }
        if (queued && context.Assets is { } assets)
        {
            // The indicator stays up across the yield and is taken down when the block ends,
            // before the window opens.
            using (CommonModule.ShowConnecting())
            {
                yield return assets.Load();
            }
        }
        Loaded.StageDetailWindow?.Open(stage, StageCharacterID, SubFlag);
    }

    /// <summary>The chains of the stage: positions are local positions on the page.</summary>
    public void SetChain(Vector3 start, Vector3 end, bool isChapterLast, bool isExtraChain)
    {
        if (QuestData is not { } stage || CheckNowHide())
        {
            return;
        }
        var own = Transform.LocalPosition;
        switch (stage.Type)
        {
            case StageType.Boss:
                ChainChangeTransform(start, end, BossIcon?.GetChainTransform());
                break;
            case StageType.Epilogue:
                // ScenarioButton.SetUp hides the second chain of an epilogue; laying it here, from
                // start to this stage, switches it on again.
                if (isExtraChain)
                {
                    ChainChangeTransform(start, own, ScenarioIcon?.GetChainTransform2());
                }
                if (EndsRow(stage))
                {
                    ScenarioIcon?.GetChainTransform1()?.GameObject.SetActive(false);
                }
                else
                {
                    // Runs level to the page edge: an epilogue at x 500 gets a chain 290 long,
                    // ending at 790.
                    ChainChangeTransform(own, new Vector3(EdgePositionX, own.Y, own.Z), ScenarioIcon?.GetChainTransform1());
                }
                break;
            case StageType.Prologue:
                ChainChangeTransform(start, end, ScenarioIcon?.GetChainTransform1());
                if (BeginsRow(stage))
                {
                    ScenarioIcon?.GetChainTransform2()?.GameObject.SetActive(false);
                }
                else
                {
                    // Runs left to the opposite edge: from x -400 it reaches -790, so it is 390
                    // long and turned 180 degrees.
                    ChainChangeTransform(start, new Vector3(-EdgePositionX, start.Y, start.Z), ScenarioIcon?.GetChainTransform2());
                }
                break;
            default:
                ChainChangeTransform(start, end, StageIcon?.GetChainTransform());
                break;
        }
    }

    /// <summary>Lays a chain from <paramref name="start"/> to <paramref name="end"/>: as long as their distance, turned along them.</summary>
    public void ChainChangeTransform(Vector3 start, Vector3 end, RectTransform? chain)
    {
        if (chain is null)
        {
            return;
        }
        chain.GameObject.SetActive(true);
        // From (0, 0) to (300, 400) the chain becomes 500 long, centred on (150, 200) and turned
        // about 53 degrees. Its thickness, the Y size, is kept.
        var delta = new Vector2(end.X - start.X, end.Y - start.Y);
        chain.SizeDelta = new Vector2(delta.Length(), chain.SizeDelta.Y);
        var middle = (start + end) / 2f;
        var own = Transform.LocalPosition;
        // Start and end are page positions, so the banner's own position is subtracted; this works
        // because MakeIcon puts the icon at the banner's origin.
        chain.LocalPosition = new Vector3(middle.X - own.X, middle.Y - own.Y, 0f);
        chain.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(delta.Y, delta.X) * Degrees);
    }

    public void SetColor(Color color)
    {
        Icon?.SetColor(color);
        label.Color = color;
    }

    /// <summary>The unlock animation of a newly opened stage, at most once per visit of the story screen.</summary>
    public void StartAnimation()
    {
        // The end flag is held by the scene, not the banner, so one banner's unlock also uses up
        // the turn of the others.
        if (QuestData is { } stage && Loaded.Context?.NewOpenStageData?.CheckHasNewOpenStage(stage.StageID) == true && !Loaded.NewLocalOpenAnimEndFlag)
        {
            SetUnlockAnim();
            Loaded.SetNewLocalOpenAnimEndFlag();
        }
    }

    public void SetUnlockAnim()
    {
        if (Icon is { } icon && QuestData?.Type is StageType.Boss or StageType.Normal or StageType.Prologue or StageType.Epilogue)
        {
            // The coroutine is started on the icon, so StopAnimation has to stop it through the
            // icon as well.
            AnimationCoroutine = icon.StartCoroutine(icon.SetAnimUnlock());
        }
        UISound.PlayOne(SoundIDWork.SEStageOpen);
    }

    /// <summary>The latest-stage loop, unless an unlock plays or the stage is cleared.</summary>
    public void MostAdvanceImageON()
    {
        // A recorded unlock coroutine blocks the loop, so StartAnimation has to come before this
        // call for the unlock to win.
        if (AnimationCoroutine is not null || QuestData is not { ClearFlag: <= 0 } stage || !IsAnimated(stage))
        {
            return;
        }
        Icon?.SetAnimLastestLoop();
    }

    public void StopAnimation()
    {
        if (AnimationCoroutine is not null)
        {
            Icon?.StopCoroutine(AnimationCoroutine);
            AnimationCoroutine = null;
        }
        if (QuestData is { } stage && IsAnimated(stage))
        {
            Icon?.StopAnimation();
        }
    }

    public bool CheckClear() => QuestData?.ClearFlag == 1;

    public bool CheckNowHide() => QuestData?.HideFlag == 1;

    public bool IsSub() => SubFlag;

    public Stage? GetData() => QuestData;

    public void SetIsFirst() => IsFirstStage = true;

    public void SetIsLast() => IsLastStage = true;

    private static bool IsAnimated(Stage stage) => stage.Type is StageType.Boss or StageType.Normal or StageType.Prologue or StageType.Epilogue;

    /// <summary>
    /// Tells whether nothing follows an epilogue: in a side story by the mark from SetIsLast, in
    /// the main story by its chapter being the last one.
    /// </summary>
    private bool EndsRow(Stage stage) => SubFlag ? IsLastStage : stage.ChapterID == Loaded.MainLastChapterID;

    /// <summary>
    /// The counterpart for a prologue, using the mark from SetIsFirst or the first main chapter;
    /// when true, no chain runs off the left edge.
    /// </summary>
    private bool BeginsRow(Stage stage) => SubFlag ? IsFirstStage : stage.ChapterID == Loaded.MainFirstChapterID;

    /// <summary>
    /// Records the stage's id, type and scenario path together, so the scene never holds the id of
    /// one stage with the path of another.
    /// </summary>
    private static void Choose(StoryScene scene, Stage stage)
    {
        scene.SelectQuestID = stage.StageID;
        scene.SelectStageType = stage.Type;
        scene.SelectStagePath = stage.ScenarioPath;
    }

    /// <summary>
    /// Copies a template under this banner and switches the copy on, so the template itself may
    /// stay inactive. A missing template throws with the name of the icon type.
    /// </summary>
    private T MakeIcon<T>(T? template)
        where T : StageIcon
    {
        var icon = GameObject.Instantiate(template ?? throw new InvalidOperationException($"The stage button has no {typeof(T).Name} template."), Transform);
        icon.GameObject.SetActive(true);
        icon.Transform.LocalPosition = Vector3.Zero;
        return icon;
    }
}
