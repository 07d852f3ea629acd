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
    /// <summary>The stand-ins by scene name, with the title each shows.</summary>
    public static readonly IReadOnlyList<(string Scene, string Title)> Screens =
    [
        (StubLoadScene.SceneName, "読み込み中"),
        (MypageSceneContext.SceneName, "ホーム"),
        (ShopSceneContext.SceneName, "ショップ"),
        (GashaSceneContext.SceneName, "ガチャ"),
        (FriendSceneContext.SceneName, "同士"),
        (MenuSceneContext.SceneName, "メニュー"),
        (StorySceneContext.SceneName, "ストーリー"),
        (CharacterSceneContext.SceneName, "格闘士"),
        (SkillSceneContext.SceneName, "スキル"),
    ];

    /// <summary>Registers every stand-in whose scene name is still free in the running world.</summary>
    public static void Register()
    {
        foreach (var (scene, title) in Screens)
        {
            if (!SceneManager.IsRegistered(scene))
            {
                SceneManager.Register(scene, _ => Build(scene, title));
            }
        }
    }

    private static void Build(string scene, string title)
    {
        var root = GameObject.CreateUI(scene);
        root.AddComponent<Canvas>();
        AddSceneComponent(root, scene);
        var backdrop = DefaultControls.CreateImage(root.Transform, "Background", GameTheme.Backdrop, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var label = DefaultControls.CreateText(root.Transform, "Title", $"{title}（準備中）", 30f, TextAnchor.MiddleCenter, new Vector2(900f, 60f));
        label.GameObject.AddComponent<ThemedText>().Role = TextRole.Title;
    }

    private static void AddSceneComponent(GameObject root, string scene)
    {
        switch (scene)
        {
            case StubLoadScene.SceneName:
                root.AddComponent<StubLoadScene>();
                break;
            case MypageSceneContext.SceneName:
                root.AddComponent<StubScene<MypageSceneContext>>();
                break;
            case ShopSceneContext.SceneName:
                root.AddComponent<StubScene<ShopSceneContext>>();
                break;
            case GashaSceneContext.SceneName:
                root.AddComponent<StubScene<GashaSceneContext>>();
                break;
            case FriendSceneContext.SceneName:
                root.AddComponent<StubScene<FriendSceneContext>>();
                break;
            case MenuSceneContext.SceneName:
                root.AddComponent<StubScene<MenuSceneContext>>();
                break;
            case StorySceneContext.SceneName:
                root.AddComponent<StubScene<StorySceneContext>>();
                break;
            case CharacterSceneContext.SceneName:
                root.AddComponent<StubScene<CharacterSceneContext>>();
                break;
            case SkillSceneContext.SceneName:
                root.AddComponent<StubScene<SkillSceneContext>>();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(scene), scene, "No stand-in for this scene.");
        }
    }
}
