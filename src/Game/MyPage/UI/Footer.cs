/*
 * Wires the footer's buttons in Initialize and sets which of them and which marks show. A tap on a
 * screen button runs through Bind, which plays the sound, and then Go, which hands a scene name
 * and a context to the loading route; the story button first chooses its target by the player's
 * progress. The PVP lock is wired apart, since it opens a window in place instead of changing
 * scene. The PVP state and the marks are read during Initialize and stay as set then.
 */
using Common;
using Common.Data;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;

namespace MyPage.UI;

/// <summary>
/// The home page's row of buttons to the main screens, each with its press animation; the PVP button gives way to a
/// locked one with the server's message while PVP is closed, and beginner marks show the screens whose lecture waits.
/// </summary>
public sealed class Footer : Component
{
    public const int PrologueTalkId = 30100100;
    public const int PrologueChapterId = 20101001;
    public const string PrologueTalkPath = "talkscript/MainStory/01_VornSaga/chapter_01";

    [FileField] private Button characterButton = null!;
    [FileField] private Button skillButton = null!;
    [FileField] private Button shopButton = null!;
    [FileField] private Button gachaButton = null!;
    [FileField] private Button missionButton = null!;
    [FileField] private Button eventButton = null!;
    [FileField] private Button storyButton = null!;
    [FileField] private Button pvpButton = null!;
    [FileField] private Button lockPvPButton = null!;
    [FileField] private GameObject lockPvPWindow = null!;
    [FileField] private Text lockPvPText = null!;
    [FileField] private Button lockPvPWindowButton = null!;
    [FileField] private GameObject characterBeginnerIcon = null!;
    [FileField] private GameObject skillBeginnerIcon = null!;
    [FileField] private GameObject storyBeginnerIcon = null!;
    [FileField] private GameObject pvpBeginnerIcon = null!;
    /// <summary>
    /// When null, each button's image keeps its own material.
    /// </summary>
    [FileField] private Material? footerButtonMaterial = null;

    public GameObject? LockPvPWindow => lockPvPWindow;

    public string LockPVPMessage => lockPvPText.Content;

    /// <summary>The footer's buttons by name, for the home page's tests and automation.</summary>
    public IReadOnlyDictionary<string, Button?> Buttons => new Dictionary<string, Button?>(StringComparer.Ordinal)
    {
        ["Character"] = characterButton, ["Skill"] = skillButton, ["Shop"] = shopButton, ["Gacha"] = gachaButton,
        ["Mission"] = missionButton, ["Event"] = eventButton, ["Story"] = storyButton, ["PvP"] = pvpButton,
        ["LockPvP"] = lockPvPButton,
    };

    /// <summary>The beginner marks by the tutorial step each waits for.</summary>
    public IReadOnlyList<(TutorialStatus Step, GameObject? Mark)> BeginnerMarks =>
    [
        (TutorialStatus.Character, characterBeginnerIcon), (TutorialStatus.Skill, skillBeginnerIcon),
        (TutorialStatus.Story, storyBeginnerIcon), (TutorialStatus.PVPTop, pvpBeginnerIcon),
    ];

    /// <summary>
    /// Meant for one call per instance: it adds listeners and animation components without removing
    /// earlier ones, so a second call would play sounds and start jumps twice.
    /// </summary>
    public void Initialize(MypageScene scene)
    {
        // The context is built inside the lambda, so each tap passes a new one.
        Bind(characterButton, () => Go(CharacterSceneContext.SceneName, new CharacterSceneContext()));
        Bind(skillButton, () => Go(SkillSceneContext.SceneName, new SkillSceneContext()));
        Bind(shopButton, () => Go(ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.KobanWindow)));
        Bind(gachaButton, () => Go(GashaSceneContext.SceneName, new GashaSceneContext { IsDefaultTab = true }));
        Bind(missionButton, () => Go(AchievementSceneContext.SceneName, new AchievementSceneContext(AchievementSceneContext.TabType.Daily)));
        Bind(eventButton, () => Go(EventSceneContext.SceneName, new EventSceneContext(-1, -1)));
        Bind(storyButton, OnClickStory);
        Bind(pvpButton, () => Go(PVPTopSceneContext.SceneName, new PVPTopSceneContext()));
        lockPvPButton.OnClick.AddListener(() =>
        {
            lockPvPWindow.SetActive(true);
            CommonModule.BackKey.Bind(lockPvPWindowButton);
        });
        // Buttons holds the PVP lock too, so the locked button also gets the press animation.
        foreach (var button in Buttons.Values)
        {
            if (button is not null)
            {
                FooterButtonAnimation.Initialize(button.GameObject, footerButtonMaterial);
            }
        }
        // The scene's own context wins, then the stored data; with neither, a blank MyPageData
        // decides, so the reads below need no null check.
        var data = scene.Context?.MyPageData ?? MyPageData.Manager.Get() ?? new MyPageData();
        var pvpOpen = data.PvPPossibleFlag;
        pvpButton.GameObject.SetActive(pvpOpen);
        lockPvPButton.GameObject.SetActive(!pvpOpen);
        if (!pvpOpen)
        {
            // Needed only while PVP is closed, as the window opens from the lock button, which is
            // hidden otherwise.
            lockPvPText.Content = CommonLineFeed.ConvertText(data.PvPAlertMessage);
            lockPvPWindowButton.OnClick.AddListener(() =>
            {
                UISound.PlayOne(SoundIDWork.SEPopupDelete);
                lockPvPWindow.SetActive(false);
            });
        }
        var player = PlayerData.Manager.Get();
        foreach (var (step, mark) in BeginnerMarks)
        {
            // A missing player counts as having completed nothing, so all four marks show. Marks
            // are only switched on here; a completed step leaves its mark as it stands.
            if (player is null || !player.IsCompleted(step))
            {
                mark?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// The sound plays before the action, and a null button is skipped.
    /// </summary>
    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        action();
    });

    private static void Go<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext => SceneRoutes.ThroughLoading(sceneName, context);

    /// <summary>
    /// Chooses the target at tap time, so a Story step completed after Initialize counts at once.
    /// </summary>
    private static void OnClickStory()
    {
        // Comparing with true sends a missing player, whose result is null, to the prologue as
        // well.
        if (PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.Story) == true)
        {
            Go(StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
            return;
        }
        Go(EventTalkSceneContext.SceneName, new EventTalkSceneContext
        {
            EventTalkId = PrologueTalkId,
            StageChapterId = PrologueChapterId,
            StageType = Common.StageType.Prologue,
            EventTalkPath = PrologueTalkPath,
        });
    }
}
