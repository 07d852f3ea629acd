using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace BattleHarness.Stubs;

/// <summary>
/// Stand-ins for the screens a rig's screen leads to that the rig does not register, registered in one place: each
/// shows its name on the game's backdrop and keeps its context, for the test to read. A rig that registers a real
/// screen first keeps it, and the stand-in is then left out. The loading screen and the notices are the real ones.
/// </summary>
public static class StubScenes
{
    public const string PrefabFile = "Stubs/StubScene.prefab.yaml";

    private const string ButtonFile = "Common/PrimaryButton.prefab.yaml";

    private static readonly (string Scene, string Title, Action<GameObject> AddScene)[] stands =
    [
        (MypageSceneContext.SceneName, "ホーム", Stub<MypageSceneContext>),
        (TutorialSceneContext.SceneName, "チュートリアル", Stub<TutorialSceneContext>),
        (BattleResumeSceneContext.SceneName, "バトル再開", Stub<BattleResumeSceneContext>),
        (ShopSceneContext.SceneName, "ショップ", Stub<ShopSceneContext>),
        (GashaSceneContext.SceneName, "ガチャ", Stub<GashaSceneContext>),
        (UserInfoSceneContext.SceneName, "ユーザー情報", Stub<UserInfoSceneContext>),
        (PresentBoxSceneContext.SceneName, "プレゼントボックス", Stub<PresentBoxSceneContext>),
        (CollectionSceneContext.SceneName, "コレクション", Stub<CollectionSceneContext>),
        (CharacterSceneContext.SceneName, "格闘士", Stub<CharacterSceneContext>),
        (SkillSceneContext.SceneName, "スキル", Stub<SkillSceneContext>),
        (EventSceneContext.SceneName, "イベント", Stub<EventSceneContext>),
        (BattleLoadSceneContext.SceneName, "バトル", AddBattle),
        (PVPTopSceneContext.SceneName, "PVP", Stub<PVPTopSceneContext>),
        (TutorialPVPMatchingSceneContext.SceneName, "チュートリアル対戦", Stub<TutorialPVPMatchingSceneContext>),
        (HonoraryTitleSceneContext.SceneName, "称号", Stub<HonoraryTitleSceneContext>),
        (NewCharacterSceneContext.SceneName, "新しい格闘士", Stub<NewCharacterSceneContext>),
    ];

    /// <summary>The stand-ins by scene name, with the title each shows.</summary>
    public static IReadOnlyList<(string Scene, string Title)> Screens { get; } = [.. stands.Select(stand => (stand.Scene, stand.Title))];

    /// <summary>Registers the loading screen, the notice screen and every stand-in whose scene name is still free in the running world.</summary>
    public static void Register()
    {
        Load.LoadScene.RegisterScene();
        if (!SceneManager.IsRegistered(NoticeSceneContext.SceneName))
        {
            Notice.NoticeScene.RegisterScene();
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
        using var prefab = Prefab.Load(Path.Combine(AppContext.BaseDirectory, PrefabFile));
        var root = prefab.Instantiate();
        root.Name = scene;
        if (root.Transform.Find("Window/Title")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Content = title;
        }
        addScene(root);
    }

    // A stand-in laid over the screen as one prefab whose root component is the scene.
    // The battle's stand-in, with the button that goes back to the story as a fought battle does.
    private static void AddBattle(GameObject root) => AddButton(root, StubBattleScene.ReturnLabel, root.AddComponent<StubBattleScene>().ReturnToStory);

    private static void AddButton(GameObject root, string label, Action onClick)
    {
        using var piece = Prefab.Load(GameFiles.Path(ButtonFile));
        var button = piece.Instantiate(root.Transform);
        button.Name = label;
        button.RectTransform!.SizeDelta = new Vector2(300f, 66f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content = label;
        button.GetComponent<Button>()!.OnClick.AddListener(onClick);
        button.SetActive(true);
    }

    private static void Stub<TContext>(GameObject root)
        where TContext : class, ISceneContext => root.AddComponent<StubScene<TContext>>();
}
