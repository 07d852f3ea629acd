using System.Globalization;
using Common;
using Common.InstantShop;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace GashaMovie;

/// <summary>
/// The redraw's confirmation: the redraws and currency left now and after this redraw, or, when the currency is
/// short, what the redraw costs against what is held with the way to the pop-up shop, filled again from the new
/// balance when the shop closes. Yes starts the redraw as a fresh draw of the same gacha, paid locally with the
/// draw's redraw cost; nothing happens once the gacha's redraws are spent.
/// </summary>
public sealed class RedrawViewer : Component
{
    public const string Question = "この結果を破棄してガシャを引き直します。\nよろしいですか？";
    public const string ShortMessage = "ブレヴァルド小判が足りません";
    public const string BuyLabel = "ブレヴァルド小判を購入";
    public const string OkLabel = "OK";

    [FileField] private RectTransform canvasRect = null!;
    [FileField] private Text infoText = null!;
    [FileField] private GameObject detailGroup = null!;
    [FileField] private GameObject stoneErrorGroup = null!;
    [FileField] private Button yesButton = null!;
    [FileField] private Text yesButtonText = null!;
    [FileField] private Button noButton = null!;
    [FileField] private Text stoneCount = null!;
    [FileField] private Text nextStoneCount = null!;
    [FileField] private Text redrawCount = null!;
    [FileField] private Text nextRedrawCount = null!;
    [FileField] private Text selfStoneCount = null!;
    [FileField] private Text remainingStoneCount = null!;
    [FileField] private InstantShopWindow shopWindow = null!;

    private GashaMovieSceneContext? movieContext;

    public Button? YesButton => yesButton;

    public Button? NoButton => noButton;

    public InstantShopWindow? ShopWindow => shopWindow;

    public string Message => infoText.Content;

    public string YesLabel => yesButtonText.Content;

    public bool IsAffordable => detailGroup.ActiveSelf;

    /// <summary>Redraws now, after; currency now, after (the affordable state's counts).</summary>
    public (string, string, string, string) Counts => (Content(redrawCount), Content(nextRedrawCount), Content(stoneCount), Content(nextStoneCount));

    /// <summary>The redraw's cost and the currency held (the shortage state's counts).</summary>
    public (string, string) Shortage => (Content(remainingStoneCount), Content(selfStoneCount));

    public void Initialize(GashaMovieSceneContext context)
    {
        movieContext = context ?? throw new ArgumentNullException(nameof(context));
        ChangeViewer();
        yesButton.OnClick.AddListener(OnYes);
        noButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SECancel);
        });
    }

    public void ChangeViewer()
    {
        var stones = PlayerData.Manager.Get()?.Stones ?? 0;
        var data = movieContext?.redrawData;
        var allowed = movieContext?.Gasha?.RedrawCount ?? 0;
        if (GashaRedraw.CanAfford(stones, data))
        {
            var made = data!.redrawing_count ?? 0;
            detailGroup.SetActive(true);
            stoneErrorGroup.SetActive(false);
            infoText.Content = Question;
            Set(redrawCount, allowed - made);
            Set(nextRedrawCount, allowed - made - 1);
            Set(stoneCount, stones);
            Set(nextStoneCount, stones - data.redrawing_cost!.Value);
            yesButtonText.Content = OkLabel;
            return;
        }
        shopWindow.Initialize(movieContext?.Assets, canvasRect);
        detailGroup.SetActive(false);
        stoneErrorGroup.SetActive(true);
        infoText.Content = ShortMessage;
        yesButtonText.Content = BuyLabel;
        remainingStoneCount.Content = data?.redrawing_cost?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        Set(selfStoneCount, stones);
    }

    public void OpenViewer() => GameObject.SetActive(true);

    private void OnYes()
    {
        if (movieContext is not { Gasha: { } gasha } context || !GashaRedraw.IsOffered(gasha.RedrawCount, context.redrawData))
        {
            return;
        }
        if (PlayerData.Manager.Get() is { } player && GashaRedraw.CanAfford(player.Stones, context.redrawData))
        {
            UISound.Play(SoundIDWork.SEOK);
            player.SpendStones(context.redrawData!.redrawing_cost!.Value);
            SceneRoutes.ThroughLoading(GashaMovieSceneContext.SceneName, new GashaMovieSceneContext
            {
                Gasha = gasha, IsRedraw = true, GashaTabActiveType = context.GashaTabActiveType, GashaActiveGroupID = context.GashaActiveGroupID,
            });
            return;
        }
        StartCoroutine(shopWindow.OpenWindow(ChangeViewer));
    }

    private static void Set(Text? text, int value) => text?.Content = value.ToString(CultureInfo.InvariantCulture);

    private static string Content(Text? text) => text?.Content ?? string.Empty;
}
