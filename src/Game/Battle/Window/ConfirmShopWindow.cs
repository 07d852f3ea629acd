using System.Globalization;
using System.Text;
using Battle.Controllers;
using Common;
using Common.InstantShop;
using Data;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>
/// Tells how much currency a continue lacks and offers the pop-up shop over the battle; when the shop closes this
/// window hides and the continue offer beneath it is in front again.
/// </summary>
public sealed class ConfirmShopWindow : BattleComponent
{
    public const string InfoText = "{0}が<color=#FFDE00>{1}枚</color>足りません\n購入しますか？";

    private static readonly CompositeFormat infoFormat = CompositeFormat.Parse(InfoText);

    [FileField] private RectTransform canvasRect = null!;
    [FileField] private Button buyButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Text info = null!;
    [FileField] private InstantShopWindow shopWindow = null!;
    private int stoneCost;

    public Button? BuyButton => buyButton;

    public Button? CancelButton => cancelButton;

    public string Info => info.Content;

    public InstantShopWindow? ShopWindow => shopWindow;

    public override void Initialize(BattleManager manager)
    {
        GameObject.SetActive(false);
        shopWindow.Initialize(null, canvasRect);
        stoneCost = ContinuePrice.Read() ?? 0;
        buyButton.OnClick.AddListener(OnBuy);
        cancelButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void Open()
    {
        var holding = PlayerData.Manager.Get()?.Stones ?? 0;
        info.RichText = true;
        info.Content = string.Format(CultureInfo.InvariantCulture, infoFormat, CommonModule.ItemSettings.StoneName, stoneCost - holding);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(cancelButton);
    }

    private void OnBuy()
    {
        // The shop's close hides this window, and the continue offer beneath is in front again.
        StartCoroutine(shopWindow.OpenWindow(() => GameObject.SetActive(false)));
    }
}
