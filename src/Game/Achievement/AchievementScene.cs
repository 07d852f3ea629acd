using Achievement.UI;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;

namespace Achievement;

/// <summary>
/// The achievement screen: the day's missions and the achievements under two tabs, the back button home, and a
/// cover that catches one tap to cut a trophy animation short. A mission claim refused because the day's missions
/// were renewed opens the renewal dialog, whose only way out is the title.
/// </summary>
public sealed class AchievementScene : Component, IScene<AchievementSceneContext>
{
    public const string SceneFile = "Achievement/AchievementScene.scene.yaml";

    public const string EndDailyString = "デイリーミッションが更新されました\nタイトルに戻ります";

    public const int DailyEndErrorCode = Achievement.MissionClaim.RenewedErrorCode;

    [FileField] private AchievementWindow achievementWindow = null!;
    [FileField] private MissionWindow missionWindow = null!;
    [FileField] private Button openAchivementButton = null!;
    [FileField] private Button openMissionButton = null!;
    [FileField] private GameObject achievementSelectImage = null!;
    [FileField] private GameObject missionSelectImage = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Image overTouchObj = null!;

    public AchievementSceneContext? Context { get; private set; }

    public SortType CurrentType { get; set; }

    public bool OverTouchFlag { get; private set; }

    public AchievementWindow? AchievementWindow => achievementWindow;

    public MissionWindow? MissionWindow => missionWindow;

    /// <summary>Makes "AchievementScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene() => SceneFiles.Register(AchievementSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(AchievementSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        CurrentType = SortType.NonCompletion;
        achievementWindow.Initialize(this);
        missionWindow.Initialize(this);
        openAchivementButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SETabPush);
            OnClickOpenAchievement();
        });
        openMissionButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SETabPush);
            OnClickOpenMission();
        });
        backButton.OnClick.AddListener(OnClickBackButton);
        overTouchObj.AddOnClickListener(() => OverTouchFlag = true);
        if (context.StartTabType == AchievementSceneContext.TabType.Achivement)
        {
            OnClickOpenAchievement();
        }
        else
        {
            OnClickOpenMission();
        }
        CommonModule.BackKey.Bind(backButton);
    }

    /// <summary>The icon of item-icon id <paramref name="id"/> that the context's loader holds, or null.</summary>
    public Texture? GetItemTexture(int id) => Context?.Assets?.Get<Sprite>(AssetPathGetting.GetItemIcon(id))?.Texture;

    /// <summary>Shows the cover (clearing its tap) or hides it.</summary>
    public void SetOverTouch(bool flag)
    {
        if (flag)
        {
            OverTouchFlag = false;
        }
        overTouchObj.GameObject.SetActive(flag);
    }

    public bool CheckOnClickOverTouch() => OverTouchFlag;

    /// <summary>The renewal dialog: the day's missions changed under the player, and its OK goes back to the title.</summary>
    public static void SetEndDailyWindow() =>
        DialogOpenHelper.OpenOKDialog(string.Empty, EndDailyString, () => SceneRoutes.ThroughLoading(TitleSceneContext.SceneName, new TitleSceneContext()));

    public void OnClickOpenMission() => ShowTab(mission: true);

    public void OnClickOpenAchievement() => ShowTab(mission: false);

    /// <summary>Through the loading screen to a fresh home page.</summary>
    public void OnClickBackButton() => SceneRoutes.Home();

    private void ShowTab(bool mission)
    {
        achievementWindow.GameObject.SetActive(!mission);
        missionWindow.GameObject.SetActive(mission);
        achievementSelectImage.SetActive(!mission);
        missionSelectImage.SetActive(mission);
    }
}
