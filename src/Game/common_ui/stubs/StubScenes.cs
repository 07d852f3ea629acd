using System.Numerics;
using Common;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>
/// Stand-ins for the screens the common views lead to that are not built yet, registered in one place: each shows
/// its name on the game's backdrop and keeps its context. A screen that is built registers its own scene under the
/// same name first, and the stand-in is then left out.
/// </summary>
public static class StubScenes
{
    private static readonly (string Scene, string Title, Action<GameObject> AddScene)[] stands =
    [
        (StubLoadScene.SceneName, "読み込み中", root => root.AddComponent<StubLoadScene>()),
        (TitleSceneContext.SceneName, "タイトル", Stub<TitleSceneContext>),
        (MypageSceneContext.SceneName, "ホーム", Stub<MypageSceneContext>),
        (ShopSceneContext.SceneName, "ショップ", Stub<ShopSceneContext>),
        (GashaSceneContext.SceneName, "ガチャ", Stub<GashaSceneContext>),
        (FriendSceneContext.SceneName, "同士", Stub<FriendSceneContext>),
        (MenuSceneContext.SceneName, "メニュー", Stub<MenuSceneContext>),
        (NoticeSceneContext.SceneName, "お知らせ", Stub<NoticeSceneContext>),
        (UserInfoSceneContext.SceneName, "ユーザー情報", Stub<UserInfoSceneContext>),
        (PresentBoxSceneContext.SceneName, "プレゼントボックス", Stub<PresentBoxSceneContext>),
        (ItemBoxSceneContext.SceneName, "アイテムボックス", Stub<ItemBoxSceneContext>),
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

    /// <summary>Registers every stand-in whose scene name is still free in the running world.</summary>
    public static void Register()
    {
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
        var root = GameObject.CreateUI(scene);
        root.AddComponent<Canvas>();
        addScene(root);
        var backdrop = DefaultControls.CreateImage(root.Transform, "Background", GameTheme.Backdrop, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var label = DefaultControls.CreateText(root.Transform, "Title", $"{title}（準備中）", 30f, TextAnchor.MiddleCenter, new Vector2(900f, 60f));
        label.GameObject.AddComponent<ThemedText>().Role = TextRole.Title;
    }

    private static void Stub<TContext>(GameObject root)
        where TContext : class, ISceneContext => root.AddComponent<StubScene<TContext>>();
}
