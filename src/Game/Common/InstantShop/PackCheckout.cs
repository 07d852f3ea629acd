using System.Globalization;
using System.Text;
using Common.Data;
using Common.PurchaseProcess;
using Data;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;

namespace Common.InstantShop;

/// <summary>
/// The purchase of a premium-currency pack, shared by the shop's pack tab and the pop-up shop: a tap follows the
/// pack's buyable flag (1 the confirmation, 2 and 3 an alert of the limit, never the store), the confirmation's buy
/// lets an adult buy at once and asks a minor to agree first, and the purchase process does the rest. The owner is
/// told when a purchase may take the date line's return home (none runs) or must hold it.
/// </summary>
public sealed class PackCheckout : Component
{
    public const string MonthlyLimitMessage =
        "購入金額が、1ヶ月に購入できる金額を\n超えています\n今月購入できる金額は<color=red><size=32>{0}円</size></color>までとなっています";

    public const string HoldingLimitMessage = "購入後の有償ブレヴァルド小判が所持上限を超えるため\n購入することができません\n\n所持有償ブレヴァルド小判：{0}";

    private static readonly CompositeFormat monthlyLimit = CompositeFormat.Parse(MonthlyLimitMessage);
    private static readonly CompositeFormat holdingLimit = CompositeFormat.Parse(HoldingLimitMessage);

    [FileField] private GameObject alertWindow = null!;
    [FileField] private Text alertWindowText = null!;
    [FileField] private Button finishButton = null!;
    [FileField] private GameObject agreementWindow = null!;
    [FileField] private Button agreeButton = null!;
    [FileField] private Button disagreeButton = null!;
    [FileField] private Button termsOfServiceButton = null!;
    [FileField] private GameObject confirmWindow = null!;
    [FileField] private Text itemNameText = null!;
    [FileField] private Button buyButton = null!;
    [FileField] private Button cancelButton = null!;

    [Service] private Preferences preferences = null!;

    private Func<bool> isAdult = () => false;
    private Action<bool>? allowDailyReturn;
    private ShopData? offered;

    public int CurrentSelectItemID { get; private set; } = -1;

    /// <summary>The purchase process, made when the checkout is set up and disposed with it.</summary>
    public CommonPurchaseProcess? PurchaseProcess { get; private set; }

    public string AlertText => alertWindowText.Content;

    public bool IsConfirming => confirmWindow.ActiveSelf;

    /// <summary>
    /// Sets the checkout up afresh: <paramref name="adult"/> tells whether the player buys without agreeing first,
    /// <paramref name="openTerms"/> shows the terms, <paramref name="dailyReturn"/> (when the owner watches the date
    /// line) is told whether its return home may go on. The purchase process is replaced.
    /// </summary>
    public void Initialize(Func<bool> adult, Action openTerms, Action<bool>? dailyReturn)
    {
        isAdult = adult ?? throw new ArgumentNullException(nameof(adult));
        ArgumentNullException.ThrowIfNull(openTerms);
        allowDailyReturn = dailyReturn;
        ShopControls.Bind(finishButton, OnClickFinishButton);
        ShopControls.Bind(agreeButton, OnClickAgreeButton);
        ShopControls.Bind(disagreeButton, OnClickDisagreeButton);
        ShopControls.Bind(buyButton, OnClickBuyButton);
        ShopControls.Bind(cancelButton, OnClickCancelButton);
        ShopControls.Bind(termsOfServiceButton, openTerms);
        PurchaseProcess?.Dispose();
        PurchaseProcess = new CommonPurchaseProcess(preferences);
    }

    /// <summary>A tap on a pack, by its buyable flag.</summary>
    public void Offer(ShopData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (data.BuyableFlg)
        {
            case 1:
                CurrentSelectItemID = data.SerialID;
                offered = data;
                ShopControls.SetText(itemNameText, data.Name);
                Show(confirmWindow, cancelButton);
                break;
            case 2:
                Alert(string.Format(CultureInfo.InvariantCulture, monthlyLimit, data.BuyableAmount));
                break;
            case 3:
                Alert(string.Format(CultureInfo.InvariantCulture, holdingLimit, PlayerData.Manager.Get()?.ChargesStones ?? 0));
                break;
            default:
                break;
        }
    }

    public void OnClickFinishButton()
    {
        alertWindow.SetActive(false);
        allowDailyReturn?.Invoke(true);
    }

    public void OnClickCancelButton()
    {
        confirmWindow.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    public void OnClickBuyButton()
    {
        confirmWindow.SetActive(false);
        allowDailyReturn?.Invoke(false);
        if (isAdult())
        {
            StartPurchase();
            return;
        }
        Show(agreementWindow, disagreeButton);
    }

    public void OnClickAgreeButton()
    {
        agreementWindow.SetActive(false);
        StartPurchase();
    }

    public void OnClickDisagreeButton()
    {
        agreementWindow.SetActive(false);
        allowDailyReturn?.Invoke(true);
    }

    protected override void OnDestroy() => PurchaseProcess?.Dispose();

    private void StartPurchase()
    {
        if (CurrentSelectItemID == -1 || offered is not { ProductID: { Length: > 0 } product } pack || pack.SerialID != CurrentSelectItemID)
        {
            return;
        }
        PurchaseProcess?.BuyProcess(pack.SerialID, product, pack.StoneCount, () => allowDailyReturn?.Invoke(true));
    }

    private void Alert(string message)
    {
        ShopControls.SetText(alertWindowText, message);
        Show(alertWindow, finishButton);
    }

    private static void Show(GameObject? window, Button? backKey)
    {
        window?.SetActive(true);
        if (backKey is not null)
        {
            CommonModule.BackKey.Bind(backKey);
        }
    }
}
