using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.SceneManagement;
using Result.Common;

namespace App.Results;

/// <summary>
/// The result screen against the game server of the settings (a stand-in server, GAME_SERVER_ROOT), until battles
/// lead there: signs a new player in (whose first win shows the result's help), then over a stand-in battle backdrop offers a story win and a PVP defeat; each
/// adds the result screen, whose close comes back to the offer. Opened with "--scene Results".
/// </summary>
public sealed class ResultShowcase : Component
{
    public const string SceneName = "Results";
    public const string StoryWinLabel = "ストーリー勝利";
    public const string PvpDefeatLabel = "PVP敗北";

    private const string ButtonFile = "common_ui/theme/PrimaryButton.prefab.yaml";

    private Text? status;
    private GameObject? menu;

    public static void Build(Scene scene)
    {
        var (root, label) = ShowcaseSignIn.CreateScreen(SceneName);
        label.RectTransform!.AnchoredPosition = new Vector2(0f, 200f);
        var showcase = root.AddComponent<ResultShowcase>();
        showcase.status = label;
        var menu = GameObject.CreateUI("Menu", root.Transform);
        showcase.menu = menu;
        showcase.AddButton(menu.Transform, StoryWinLabel, ResultFixtures.StoryWin, 0f);
        showcase.AddButton(menu.Transform, PvpDefeatLabel, ResultFixtures.PvpDefeat, -100f);
        menu.SetActive(false);
    }

    protected override void Start() => StartCoroutine(SignIn());

    private IEnumerator SignIn()
    {
        var signIn = new ShowcaseSignIn();
        yield return signIn.Run(SceneName, text => status?.Content = text);
        if (signIn.Failure is null)
        {
            // A new player has seen no result yet: the first win brings its help.
            TutorialManager.CreateManager();
            ShowMenu();
        }
    }

    private void ShowMenu()
    {
        status?.Content = "バトル（スタンドイン）";
        menu?.SetActive(true);
    }

    private void AddButton(Transform parent, string label, Func<(ResultData, ResultAssetsData)> fixture, float y)
    {
        using var piece = Prefab.Load(GameFiles.Path(ButtonFile));
        var button = piece.Instantiate(parent);
        button.Name = label;
        button.RectTransform!.SizeDelta = new Vector2(320f, 72f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, y);
        if (button.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Content = label;
        }
        button.GetComponent<Button>()?.OnClick.AddListener(() => Open(fixture));
        button.SetActive(true);
    }

    private void Open(Func<(ResultData, ResultAssetsData)> fixture)
    {
        menu?.SetActive(false);
        status?.Content = string.Empty;
        var (result, assets) = fixture();
        var context = new ResultSceneContext();
        context.Initialize(assets, result, ShowMenu);
        SceneController.AddScene(ResultSceneContext.SceneName, context);
    }
}
