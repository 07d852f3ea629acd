using Navigation;

namespace Shop;

/// <summary>
/// Where leaving the shop leads: the screen that opened it, by its scene name, with a fresh context of that screen
/// (the story with its chapter and stage, and with the fighter or skill panel open when the fighter or skill screen
/// had been opened from the story); the purchase history leads to the menu, and any other name, the empty one
/// included, to the home page.
/// </summary>
public static class ShopReturn
{
    /// <summary>The scene names that lead somewhere other than the home page.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        AchievementSceneContext.SceneName, CharacterSceneContext.SceneName, CollectionSceneContext.SceneName, EventSceneContext.SceneName,
        FriendSceneContext.SceneName, GashaSceneContext.SceneName, InquirySceneContext.SceneName, ItemBoxSceneContext.SceneName,
        PresentBoxSceneContext.SceneName, PurchaseHistorySceneName, PVPTopSceneContext.SceneName, SkillSceneContext.SceneName,
        StorySceneContext.SceneName, HonoraryTitleSceneContext.SceneName,
    ];

    public const string PurchaseHistorySceneName = "PurchaseHistoryScene";

    /// <summary>The loading screen's context naming the next scene and its context.</summary>
    public static LoadSceneContext For(string? sceneName01, string? sceneName02, int chapterId, int stageId)
    {
        var load = new LoadSceneContext();
        var fromStory = sceneName02 == StorySceneContext.SceneName;
        switch (sceneName01)
        {
            case AchievementSceneContext.SceneName:
                load.SetNextScene(AchievementSceneContext.SceneName, new AchievementSceneContext(AchievementSceneContext.TabType.Daily));
                break;
            case CharacterSceneContext.SceneName when fromStory:
                load.SetNextScene(StorySceneContext.SceneName, Story(null, chapterId, stageId, character: true));
                break;
            case CharacterSceneContext.SceneName:
                load.SetNextScene(CharacterSceneContext.SceneName, new CharacterSceneContext());
                break;
            case CollectionSceneContext.SceneName:
                load.SetNextScene(CollectionSceneContext.SceneName, new CollectionSceneContext());
                break;
            case EventSceneContext.SceneName:
                load.SetNextScene(EventSceneContext.SceneName, new EventSceneContext(-1, -1));
                break;
            case FriendSceneContext.SceneName:
                load.SetNextScene(FriendSceneContext.SceneName, new FriendSceneContext());
                break;
            case GashaSceneContext.SceneName:
                load.SetNextScene(GashaSceneContext.SceneName, new GashaSceneContext());
                break;
            case InquirySceneContext.SceneName:
                load.SetNextScene(InquirySceneContext.SceneName, new InquirySceneContext());
                break;
            case ItemBoxSceneContext.SceneName:
                load.SetNextScene(ItemBoxSceneContext.SceneName, new ItemBoxSceneContext());
                break;
            case PresentBoxSceneContext.SceneName:
                load.SetNextScene(PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
                break;
            case PurchaseHistorySceneName:
                load.SetNextScene(MenuSceneContext.SceneName, new MenuSceneContext { IsRelease = true, IsSceneActive = true });
                break;
            case PVPTopSceneContext.SceneName:
                load.SetNextScene(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
                break;
            case SkillSceneContext.SceneName when fromStory:
                load.SetNextScene(StorySceneContext.SceneName, Story(ShopSceneContext.SceneName, chapterId, stageId, skill: true));
                break;
            case SkillSceneContext.SceneName:
                load.SetNextScene(SkillSceneContext.SceneName, new SkillSceneContext());
                break;
            case StorySceneContext.SceneName:
                load.SetNextScene(StorySceneContext.SceneName, new StorySceneContext(ShopSceneContext.SceneName, chapterId, stageId));
                break;
            case HonoraryTitleSceneContext.SceneName:
                load.SetNextScene(HonoraryTitleSceneContext.SceneName, new HonoraryTitleSceneContext());
                break;
            default:
                load.SetNextScene(MypageSceneContext.SceneName, new MypageSceneContext());
                break;
        }
        return load;
    }

    /// <summary>Changes to the loading screen on the road <see cref="For"/> gives.</summary>
    public static void Take(string? sceneName01, string? sceneName02, int chapterId, int stageId) =>
        Orvik.SceneManagement.SceneController.ChangeScene(SceneRoutes.LoadSceneName, For(sceneName01, sceneName02, chapterId, stageId));

    private static StorySceneContext Story(string? before, int chapterId, int stageId, bool character = false, bool skill = false) =>
        new(before, chapterId, stageId)
        {
            IsCharacterActive = character,
            IsSkillActive = skill,
            BeforSceneName = ShopSceneContext.SceneName,
        };
}
