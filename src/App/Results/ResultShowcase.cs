using System.Collections;
using System.Numerics;
using Common;
using Common.BattleResult;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace App.Results;

/// <summary>
/// The result screen against the game server of the settings (a stand-in server, GAME_SERVER_ROOT), until battles
/// lead there: signs a new player in (whose first win shows the result's help), then over a stand-in battle backdrop offers a story win, a PVP defeat,
/// a PVP win into the last box slot and the first clear of the first stage, fought on the server with its rewards; each adds the result screen, whose close comes back to the offer.
/// Opened with "--scene Results".
/// </summary>
public sealed class ResultShowcase : Component
{
    public const string SceneName = "Results";
    public const string StoryWinLabel = "ストーリー勝利";
    public const string PVPDefeatLabel = "PVP敗北";
    public const string FirstClearLabel = "初回クリア";
    public const string PVPWinIntoLastSlotLabel = "PVP勝利（宝箱枠いっぱい）";

    private const string ButtonFile = "Common/PrimaryButton.prefab.yaml";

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
        AddButton(menu.Transform, StoryWinLabel, () => showcase.Open(ResultFixtures.StoryWin()), 0f);
        AddButton(menu.Transform, PVPDefeatLabel, () => showcase.Open(ResultFixtures.PVPDefeat()), -100f);
        AddButton(menu.Transform, FirstClearLabel, () => showcase.StartCoroutine(showcase.OpenFirstClear()), -200f);
        AddButton(menu.Transform, PVPWinIntoLastSlotLabel, () => showcase.Open(ResultFixtures.PVPWinIntoLastSlot()), -300f);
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
            World.Current.Registry.Get<TutorialManager>().CreateManager();
            ShowMenu();
        }
    }

    private void ShowMenu()
    {
        status?.Content = "バトル（スタンドイン）";
        menu?.SetActive(true);
    }

    private static void AddButton(Transform parent, string label, Action onClick, float y)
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
        button.GetComponent<Button>()?.OnClick.AddListener(onClick);
        button.SetActive(true);
    }

    private IEnumerator OpenFirstClear()
    {
        menu?.SetActive(false);
        status?.Content = "バトル中…";
        var win = new FirstStageWin();
        yield return win.Run();
        if (win.Result is not { } result || win.Assets is not { } assets)
        {
            status?.Content = $"バトルできませんでした: {win.Failure}";
            menu?.SetActive(true);
            yield break;
        }
        Open((result, assets));
    }

    private void Open((ResultData Result, ResultAssetsData Assets) fixture)
    {
        menu?.SetActive(false);
        status?.Content = string.Empty;
        var (result, assets) = fixture;
        var context = new ResultSceneContext();
        context.Initialize(assets, result, ShowMenu);
        SceneController.AddScene(ResultSceneContext.SceneName, context);
    }
}
