/*
 * Wires up the panels around the chapter map and runs two jobs of its own: the jump to the latest
 * chapter and the random lightning. Initialize has to run first, as it stores the scene, hands it
 * to the panels and adds the listeners. A jump begins in OnClickChangeChapterButton, which tags
 * the fade and starts darkening; once the cover is dark, the fade's event calls ChangeChapter,
 * which rebuilds the map. Update keeps the jump button's colour in step with the selected chapter
 * and counts towards the next flash.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The frame around the chapter map: the jump back to the latest chapter, the chapter short-cut, the main level
/// switch, the fighter and skill buttons and lightning flashing at random behind the map. The side-story window and
/// the stage detail are its panels; it sets every one of them up once.
/// </summary>
public sealed class StorySelectStageWindow : Component
{
    /// <summary>
    /// Seconds before the first flash; each later wait is drawn between the minimum and maximum
    /// below.
    /// </summary>
    public const float ThunderEffectInitializeTimeStart = 5.0f;
    public const float ThunderEffectInitializeTimeMin = 1.0f;
    public const float ThunderEffectInitializeTimeMax = 5.0f;

    /// <summary>The fade tag of the jump to the latest chapter.</summary>
    public const string FadeTag = "SelectStageWindow";

    [FileField] private LevelManager levelManager = null!;
    [FileField] private SubLevelManager subLevelManager = null!;
    [FileField] private ChapterViewer chapterViewer = null!;
    [FileField] private StorySubQuestWindow storySubQuestWindow = null!;
    [FileField] private StoryChapterShortCutWindow shortCutWindow = null!;
    [FileField] private BackGroundScroll backGroundScroll = null!;
    [FileField] private StoryFade fade = null!;
    [FileField] private Button characterButton = null!;
    [FileField] private Button skillButton = null!;
    [FileField] private Button changeChapterButton = null!;
    [FileField] private Button underShortCutButton = null!;
    [FileField] private OneThunderEffect oneThunderEffectData = null!;
    [FileField] private Transform effectParent = null!;
    [FileField] private TermsWindow termsWindow = null!;

    public StoryScene? Scene { get; private set; }

    public Graphic? ChangeChapterButtonImage { get; private set; }

    /// <summary>
    /// True while the button wears the non-push colour. Update compares it with the selected
    /// chapter, so the colour is written only when the two disagree.
    /// </summary>
    public bool ChangeChapterButtonNonPushFlag { get; private set; }

    /// <summary>
    /// Seconds counted since the last flash, or since Update first found the scene and the button's
    /// graphic.
    /// </summary>
    public float EffectTime { get; private set; }

    public float NextEffectTime { get; private set; } = ThunderEffectInitializeTimeStart;

    public LevelManager? LevelManager => levelManager;

    public SubLevelManager? SubLevelManager => subLevelManager;

    public ChapterViewer? ChapterViewer => chapterViewer;

    public StorySubQuestWindow? StorySubQuestWindow => storySubQuestWindow;

    public StoryChapterShortCutWindow? ShortCutWindow => shortCutWindow;

    public BackGroundScroll? BackGroundScroll => backGroundScroll;

    public StoryFade? Fade => fade;

    public Button? ChangeChapterButton => changeChapterButton;

    public Button? UnderShortCutButton => underShortCutButton;

    public Transform? EffectParent => effectParent;

    public TermsWindow? TermsWindow => termsWindow;

    /// <summary>
    /// Meant for a single call: nothing here guards against a second one, which would add the
    /// button and fade listeners again.
    /// </summary>
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        levelManager.Initialize(scene);
        subLevelManager.Initialize(scene);
        // The stage detail is reached through the scene, not through a field of this window, and
        // is skipped when the scene has none.
        scene.StageDetailWindow?.Initialize(scene);
        chapterViewer.Initialize(scene);
        storySubQuestWindow.Initialize(scene);
        termsWindow.Initialize();
        characterButton.OnClick.AddListener(scene.CallCharacterScene);
        skillButton.OnClick.AddListener(scene.CallSkillScene);
        fade.Initialize();
        shortCutWindow.Initialize(scene);
        underShortCutButton.OnClick.AddListener(() => shortCutWindow.Open());
        changeChapterButton.OnClick.AddListener(OnClickChangeChapterButton);
        ChangeChapterButtonImage = changeChapterButton.GameObject.GetComponent<Graphic>();
        // The short-cut window listens to this same event, so both handlers hear every finished
        // fade and the tag decides which one acts.
        fade.FinishFadeIn.AddListener(ChangeChapter);
    }

    /// <summary>Jumps to the latest chapter behind the fade; refused on that chapter, ignored while the map turns.</summary>
    public void OnClickChangeChapterButton()
    {
        if (Scene is not { Context: { } context } scene || scene.CheckNowScroll())
        {
            return;
        }
        if (scene.SelectChapterID == context.BestChapterID)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        scene.SetChangeChapterSound();
        // The background is sent towards the latest chapter while the cover is still darkening;
        // the map itself waits for ChangeChapter.
        backGroundScroll.ChangeChapter(context.BestChapterID);
        // The tag is set before the fade starts, because the listeners read it when the cover is
        // dark. With the default step of 0.1 a clear cover takes about ten frames.
        fade.CurrentUseObject = FadeTag;
        StartCoroutine(fade.FadeIn());
    }

    /// <summary>Under the dark cover of its own fade: the map is built again at the latest chapter.</summary>
    public void ChangeChapter()
    {
        // A fade tagged by the short-cut window stops here; otherwise its chosen chapter would be
        // replaced by the latest one.
        if (fade.CurrentUseObject != FadeTag || Scene is not { Context: { } context } scene)
        {
            return;
        }
        // The selection changes first, so that the header update and the map's reset run with the
        // latest chapter already selected.
        scene.SelectChapterID = context.BestChapterID;
        scene.UpdateHeaderStoryData();
        chapterViewer.Reset();
    }

    protected override void Update()
    {
        // Until Initialize has stored both, nothing below runs, so the lightning's clock stands
        // still too.
        if (Scene is not { } scene || ChangeChapterButtonImage is not { } image)
        {
            return;
        }
        var latest = scene.SelectChapterID == scene.Context?.BestChapterID;
        if (latest && !ChangeChapterButtonNonPushFlag)
        {
            image.Color = CommonUtility.NonPushButtonColor;
            ChangeChapterButtonNonPushFlag = true;
        }
        else if (!latest && ChangeChapterButtonNonPushFlag)
        {
            image.Color = CommonUtility.PushButtonColor;
            ChangeChapterButtonNonPushFlag = false;
        }
        EffectTime += Time.DeltaTime;
        // The first flash comes once 5 seconds have been summed. If the draw then gives 2.5, the
        // count restarts at 0 and the next flash comes in the first frame that brings it to 2.5 or
        // more.
        if (EffectTime >= NextEffectTime)
        {
            UISound.PlayOne(SoundIDWork.SEStoryElectric);
            OneThunderEffect.Initialize(oneThunderEffectData, effectParent);
            EffectTime = 0f;
            NextEffectTime = World.Current.Random.Range(ThunderEffectInitializeTimeMin, ThunderEffectInitializeTimeMax);
        }
    }
}
