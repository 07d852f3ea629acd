using System.Collections;
using System.Numerics;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Utility;

namespace Gasha;

/// <summary>
/// The lobby's first-visit lecture, run while the gacha step is open: the lobby dimmed under a tutorial talk, and at
/// the talk's <c>WaitForOutside(true)</c> stop the lecture's one buy button under the pointing hand and the talk let
/// go on over the lobby. The button is a lit copy of the lecture gacha's own buy button, laid over it where the lobby
/// shows it, above the dimming, which stays: the lobby's own controls lie under the lecture's layer, so only the copy
/// takes a tap. A talk skipped past its stop ends without stopping there; the button then comes at the talk's end,
/// so the lecture never holds the player. A talk that fails to load shows the talk-load error dialog, which leads to
/// the title.
/// </summary>
public sealed class GashaTutorialManager : Component
{
    public const int TalkCameraDepth = 10;

    [FileField] private TutorialBuyButton buttonPrefab = null!;
    [FileField] private TutorialTapAttention attention = null!;
    [FileField] private BackgroundSetting background = null!;

    [Service] private TutorialManager tutorial = null!;

    private IViewAssetLoader assets = new NoViewAssets();
    private GashaViewer? viewer;
    private EventTalkSceneContext? talk;
    private int tutorialId;

    public TutorialBuyButton? Button => buttonPrefab;

    public TutorialTapAttention? Attention => attention;

    public BackgroundSetting? Background => background;

    public EventTalkSceneContext? Talk => talk;

    /// <summary>Whether the button is up: the talk reached its stop.</summary>
    public bool IsButtonShown { get; private set; }

    public bool IsRunning => GameObject.ActiveSelf;

    /// <param name="tutorialTalkId">the lecture's talk</param>
    /// <param name="tutorialId">the gacha the lecture draws</param>
    /// <param name="views">the lobby's loaded pictures</param>
    /// <param name="pages">the lobby's pages, whose button for the lecture's gacha the lecture's button covers</param>
    public void Initialize(int tutorialTalkId, int tutorialId, IViewAssetLoader views, GashaViewer? pages = null)
    {
        assets = views ?? throw new ArgumentNullException(nameof(views));
        viewer = pages;
        GameObject.SetActive(true);
        background.GameObject.SetActive(true);
        background.Reset();
        StartCoroutine(StartTalkScene(tutorialTalkId, tutorialId));
    }

    /// <summary>Lays the talk over the lobby and, once it has loaded, watches for its stop.</summary>
    public IEnumerator StartTalkScene(int tutorialTalkId, int tutorialId)
    {
        this.tutorialId = tutorialId;
        var context = EventTalkSceneContext.AddPathScene(tutorialTalkId, offline: false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath);
        while (!context.IsLoadEnd)
        {
            yield return null;
        }
        if (context.IsLoadError)
        {
            DialogOpenHelper.OpenEventTalkLoadErrorDialog();
            yield break;
        }
        talk = context;
    }

    protected override void Update()
    {
        if (talk is null || IsButtonShown || !(talk.IsEnd || talk.IsOutsideSkipTiming && talk.GetOutsideStop()))
        {
            return;
        }
        IsButtonShown = true;
        ShowButton(talk);
    }

    private void ShowButton(EventTalkSceneContext context)
    {
        if (GashaList.Manager.Get(tutorialId) is { } gasha)
        {
            buttonPrefab.Initialize(assets, gasha);
            if (viewer?.ShownBuyButton(gasha)?.BuyButton?.GameObject.RectTransform is { } shown)
            {
                Cover(shown);
            }
        }
        else
        {
            Log.Warning($"チュートリアルのガシャ{tutorialId}がありません");
        }
        buttonPrefab.GameObject.SetActive(true);
        var at = buttonPrefab.Transform.Position;
        attention.SetPosition(at.X, at.Y);
        attention.GameObject.SetActive(true);
        context.SetOutsideStop(false, false);
    }

    /// <summary>Lays the lecture's button over <paramref name="shown"/>, at its place and of its size.</summary>
    private void Cover(RectTransform shown)
    {
        if (buttonPrefab.GameObject.RectTransform is not { } copy)
        {
            return;
        }
        copy.SizeDelta = shown.Size;
        var at = shown.WorldCenter;
        copy.Position = new Vector3(at.X, at.Y, copy.Position.Z);
    }
}
