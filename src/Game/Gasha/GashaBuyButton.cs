using System.Globalization;
using System.Numerics;
using Common;
using Common.Gasha;
using CommonUI;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Gasha;

/// <summary>
/// One buy button of a lobby page: the gacha it draws once and, on the Ticket tab, the gachas of the same ticket
/// drawing several at once, keyed by the tickets they take. A gacha with none left only sounds a refusal; any other
/// is handed to the lobby to confirm. The rate button opens the gacha's rate page.
/// </summary>
public sealed class GashaBuyButton : Component
{
    public const float TicketCostX = 72f;
    public const float PriceCostX = 51f;

    public const string RateTitle = "提供割合";

    [FileField] private Button buyButton = null!;
    [FileField] private Button rateButton = null!;
    [FileField] private Text costText = null!;
    [FileField] private RawImage buttonImage = null!;
    [FileField] private GameObject coin = null!;

    private WebView? webView;
    private Action<GashaBuyButton>? buy;

    /// <summary>The gacha the button draws once: the first that made the button.</summary>
    public GashaList? OneData { get; private set; }

    /// <summary>Further gachas of the same ticket, keyed by the tickets one use takes; empty off the Ticket tab.</summary>
    public SortedDictionary<int, GashaList> ManyDataList { get; private set; } = [];

    public Button? BuyButton => buyButton;

    public Button? RateButton => rateButton;

    public Text? CostText => costText;

    public RawImage? ButtonImage => buttonImage;

    /// <summary>The 小判 coin before a price paid in 小判.</summary>
    public GameObject? Coin => coin;

    /// <param name="assets">the lobby's loaded pictures</param>
    /// <param name="gashaData">the gacha drawn once</param>
    /// <param name="argWebView">the lobby's page viewer</param>
    /// <param name="onBuy">takes a press on a gacha that can still be drawn</param>
    public void Initialize(IViewAssetLoader assets, GashaList gashaData, WebView? argWebView, Action<GashaBuyButton> onBuy)
    {
        ArgumentNullException.ThrowIfNull(assets);
        OneData = gashaData ?? throw new ArgumentNullException(nameof(gashaData));
        webView = argWebView;
        buy = onBuy;
        ManyDataList = [];
        var isTicket = gashaData.TabType == (int)TabType.Ticket;
        var held = Item.Manager.Get(gashaData.CostID)?.Count ?? 0;
        costText.Content = (isTicket ? held : gashaData.Cost).ToString(CultureInfo.InvariantCulture);
        var rect = costText.RectTransform;
        rect.AnchoredPosition = new Vector2(isTicket ? TicketCostX : PriceCostX, rect.AnchoredPosition.Y);
        costText.GameObject.SetActive(!gashaData.IsUnpriced);
        coin.SetActive(!isTicket && gashaData.IsPricedInKoban);
        if (GashaPictures.ShownButton(gashaData) is { } path && assets.GetTexture(path) is { } picture)
        {
            buttonImage.Texture = picture;
            buttonImage.GameObject.SetActive(true);
        }
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(OnBuy);
        rateButton.OnClick.RemoveAllListeners();
        rateButton.OnClick.AddListener(OpenRate);
    }

    /// <summary>Adds a gacha of the same ticket under the tickets it takes; a second one of the same count is left out, the first kept.</summary>
    public void SetManyData(GashaList manyData)
    {
        ArgumentNullException.ThrowIfNull(manyData);
        if (!ManyDataList.TryAdd(manyData.Cost, manyData))
        {
            Log.Warning($"ガシャ{manyData.GashaID}は同じ枚数のガシャ{ManyDataList[manyData.Cost].GashaID}と同じボタンにあるため表示しません");
        }
    }

    private void OnBuy()
    {
        if (OneData is not { } data)
        {
            return;
        }
        if (data.RemainingCount == 0)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        buy?.Invoke(this);
    }

    private void OpenRate()
    {
        if (OneData is { } data)
        {
            webView?.OpenWebViewer(RateTitle, string.Create(CultureInfo.InvariantCulture, $"/gasha/gasha_rate_{data.GashaID}.html"), WebView.DirectoryType.Gasha, false);
        }
    }
}
