using System.Collections;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.Utility;

namespace Gasha;

/// <summary>
/// The lobby's first-visit lecture, run while the gacha step is open: the lobby dimmed under a tutorial talk, and at
/// the talk's <c>WaitForOutside(true)</c> stop the lecture's one buy button under the pointing hand, the dimming
/// cleared and the talk let go on over the lobby. The lobby's own controls stay under the lecture's layer, so only
/// that button draws. A talk that fails to load shows the talk-load error dialog, which leads to the title.
/// </summary>
public sealed class GashaTutorialManager : Component
{
    public const int TalkCameraDepth = 10;

    [FileField] private TutorialBuyButton? buttonPrefab = null;
    [FileField] private TutorialTapAttention? attention = null;
    [FileField] private BackgroundSetting? background = null;

    private IViewAssetLoader assets = new NoViewAssets();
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
    public void Initialize(int tutorialTalkId, int tutorialId, IViewAssetLoader views)
    {
        assets = views ?? throw new ArgumentNullException(nameof(views));
        GameObject.SetActive(true);
        background?.GameObject.SetActive(true);
        background?.Reset();
        StartCoroutine(StartTalkScene(tutorialTalkId, tutorialId));
    }

    /// <summary>Lays the talk over the lobby and, once it has loaded, watches for its stop.</summary>
    public IEnumerator StartTalkScene(int tutorialTalkId, int tutorialId)
    {
        this.tutorialId = tutorialId;
        var context = EventTalkSceneContext.AddPathScene(tutorialTalkId, offline: false, TalkCameraDepth, World.Current.Registry.Get<TutorialManager>().TalkIDs?.FolderPath);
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
        if (talk is null || IsButtonShown || !talk.IsOutsideSkipTiming || !talk.GetOutsideStop())
        {
            return;
        }
        IsButtonShown = true;
        ShowButton(talk);
    }

    private void ShowButton(EventTalkSceneContext context)
    {
        if (buttonPrefab is not null)
        {
            if (GashaList.Manager.Get(tutorialId) is { } gasha)
            {
                buttonPrefab.Initialize(assets, gasha);
            }
            else
            {
                Log.Warning($"チュートリアルのガシャ{tutorialId}がありません");
            }
            buttonPrefab.GameObject.SetActive(true);
            if (attention is not null)
            {
                var at = buttonPrefab.Transform.Position;
                attention.SetPosition(at.X, at.Y);
                attention.GameObject.SetActive(true);
            }
        }
        background?.Clear();
        context.SetOutsideStop(false, false);
    }
}
