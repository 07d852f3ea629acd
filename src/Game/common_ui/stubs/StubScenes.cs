using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>
/// Stand-ins for the screens the common views and the boot road lead to that are not built yet, registered in one
/// place: each shows its name on the game's backdrop and keeps its context. A screen that is built registers its own
/// scene under the same name first, and the stand-in is then left out. The loading screen is the real one. The home
/// stand-in also offers the menu entries of the screens built.
/// </summary>
public static class StubScenes
{
    public const string PrefabFile = "common_ui/stubs/StubScene.prefab.yaml";

    private static readonly (string Scene, string Title, Action<GameObject> AddScene)[] stands =
    [
        (MypageSceneContext.SceneName, "ホーム", Stub<MypageSceneContext>),
        (TutorialSceneContext.SceneName, "チュートリアル", Stub<TutorialSceneContext>),
        (BattleResumeSceneContext.SceneName, "バトル再開", Stub<BattleResumeSceneContext>),
        (EventTalkSceneContext.SceneName, "イベントトーク", Stub<EventTalkSceneContext>),
        (ShopSceneContext.SceneName, "ショップ", Stub<ShopSceneContext>),
        (GashaSceneContext.SceneName, "ガチャ", Stub<GashaSceneContext>),
        (FriendSceneContext.SceneName, "同士", Stub<FriendSceneContext>),
        (MenuSceneContext.SceneName, "メニュー", Stub<MenuSceneContext>),
        (UserInfoSceneContext.SceneName, "ユーザー情報", Stub<UserInfoSceneContext>),
        (PresentBoxSceneContext.SceneName, "プレゼントボックス", Stub<PresentBoxSceneContext>),
        (CollectionSceneContext.SceneName, "コレクション", Stub<CollectionSceneContext>),
        (CharacterSceneContext.SceneName, "格闘士", Stub<CharacterSceneContext>),
        (SkillSceneContext.SceneName, "スキル", Stub<SkillSceneContext>),
        (AchievementSceneContext.SceneName, "ミッション", Stub<AchievementSceneContext>),
        (EventSceneContext.SceneName, "イベント", Stub<EventSceneContext>),
        (StorySceneContext.SceneName, "ストーリー", Stub<StorySceneContext>),
        (PVPTopSceneContext.SceneName, "PVP", Stub<PVPTopSceneContext>),
        (LoginBonusSceneContext.SceneName, "ログインボーナス", Stub<LoginBonusSceneContext>),
        (NewCharacterSceneContext.SceneName, "新しい格闘士", Stub<NewCharacterSceneContext>),
    ];

    /// <summary>The stand-ins by scene name, with the title each shows.</summary>
    public static IReadOnlyList<(string Scene, string Title)> Screens { get; } = [.. stands.Select(stand => (stand.Scene, stand.Title))];

    /// <summary>The home page's menu entries that lead to screens already built, shown by the home stand-in.</summary>
    public static readonly IReadOnlyList<(string Label, Action Open)> HomeMenu =
    [
        ("アイテムボックス", () => SceneRoutes.ThroughLoading(ItemBoxSceneContext.SceneName, new ItemBoxSceneContext())),
    ];

    private const string MenuButtonFile = "common_ui/theme/PrimaryButton.prefab.yaml";

    /// <summary>Registers the loading screen, the notice list's stand-in and every stand-in whose scene name is still free in the running world.</summary>
    public static void Register()
    {
        Load.LoadScene.RegisterScene();
        if (!SceneManager.IsRegistered(NoticeSceneContext.SceneName))
        {
            SceneManager.Register(NoticeSceneContext.SceneName, static _ =>
            {
                using var prefab = Prefab.Load(GameFiles.Path(StubNoticeScene.PrefabFile));
                prefab.Instantiate().Name = NoticeSceneContext.SceneName;
            });
        }
        foreach (var (scene, title, addScene) in stands)
        {
            if (!SceneManager.IsRegistered(scene))
            {
                SceneManager.Register(scene, _ => Build(scene, title, addScene));
            }
        }
    }

    private static void Build(string scene, string title, Action<GameObject> addScene)
    {
        using var prefab = Prefab.Load(GameFiles.Path(PrefabFile));
        var root = prefab.Instantiate();
        root.Name = scene;
        if (root.Transform.Find("Window/Title")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Content = title;
        }
        addScene(root);
        if (scene == MypageSceneContext.SceneName)
        {
            AddHomeMenu(root.Transform);
        }
    }

    private static void AddHomeMenu(Transform parent)
    {
        using var piece = Prefab.Load(GameFiles.Path(MenuButtonFile));
        for (var i = 0; i < HomeMenu.Count; i++)
        {
            var (text, open) = HomeMenu[i];
            var button = piece.Instantiate(parent);
            button.Name = text;
            button.RectTransform!.SizeDelta = new Vector2(300f, 66f);
            button.RectTransform.AnchoredPosition = new Vector2(0f, -200f - (80f * i));
            button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content = text;
            button.GetComponent<Button>()!.OnClick.AddListener(() => open());
            button.SetActive(true);
        }
    }

    private static void Stub<TContext>(GameObject root)
        where TContext : class, ISceneContext => root.AddComponent<StubScene<TContext>>();
}
