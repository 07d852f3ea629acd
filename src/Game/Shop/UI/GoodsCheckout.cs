using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Common.InstantShop;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Shop.Data;
using Sound.Data;

namespace Shop.UI;

/// <summary>
/// The purchase of an offer for premium currency, shared by the goods and the recommended tabs: the balance check
/// against the player record (short: the shop's currency-short window), the confirmation with name and price, the
/// purchase under the connecting indicator with the back key off, the server's refusal of a reached limit shown as
/// the limit notice inside the confirmation (the offer's purchase limit, or a possession limit the set would pass),
/// and the result. The date line's return home waits from the buy until
/// the result or the notice is closed.
/// </summary>
public sealed class GoodsCheckout : Component
{
    public const string PurchaseLimitNotice = "この商品は購入回数の上限に達しているため\n購入できません。";
    public const string HoldingLimitNotice = "所持数の上限を超えるため\n購入できません。";

    [FileField] private GameObject confirmWindow = null!;
    [FileField] private GameObject confirmDetailGroup = null!;
    [FileField] private GameObject selfCountLimitGroup = null!;
    [FileField] private Button confirmCloseButton = null!;
    [FileField] private Text limitMessageText = null!;
    [FileField] private Text itemNameText = null!;
    [FileField] private Text priceText = null!;
    [FileField] private Button buyButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private GameObject buyDialog = null!;
    [FileField] private Text buyDialogItemName = null!;
    [FileField] private Button closeButton = null!;

    private Action? bought;
    private ShopData? offered;
    private int itemCategory;

    public ShopScene? Scene { get; private set; }

    public int CurrentSelectGoodsID { get; private set; } = -1;

    public string BuyItemName { get; private set; } = string.Empty;

    public bool BuyTransmitting { get; private set; }

    public bool IsConfirming => confirmWindow.ActiveSelf;

    public bool ShowsLimitNotice => IsConfirming && selfCountLimitGroup.ActiveSelf;

    public string LimitNotice => limitMessageText.Content;

    public bool ShowsResult => buyDialog.ActiveSelf;

    public string ConfirmedPrice => priceText.Content;

    public void Initialize(ShopScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        ShopControls.Bind(buyButton, BuyProcess);
        ShopControls.Bind(cancelButton, () => Close(confirmWindow));
        ShopControls.Bind(confirmCloseButton, () => Close(confirmWindow));
        ShopControls.Bind(closeButton, () => Close(buyDialog));
    }

    /// <summary>
    /// Offers <paramref name="data"/>: the confirmation when the player's currency, read afresh, covers the price,
    /// else the shop's currency-short window. <paramref name="onBought"/> runs after a purchase of it.
    /// </summary>
    public void Offer(ShopData data, Action? onBought)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!CheckHaveOvel(data.Price))
        {
            Scene?.ShopWindow.WantingEvent.Invoke();
            return;
        }
        confirmWindow.SetActive(true);
        confirmDetailGroup.SetActive(true);
        selfCountLimitGroup.SetActive(false);
        CurrentSelectGoodsID = data.SerialID;
        ShopControls.SetText(itemNameText, data.Name);
        ShopControls.SetText(priceText, data.Price.ToString(CultureInfo.InvariantCulture) + "枚");
        BuyItemName = data.Name ?? string.Empty;
        itemCategory = data.ItemsetData.FirstOrDefault()?.ItemCategory ?? 0;
        bought = onBought;
        offered = data;
        CommonModule.BackKey.Bind(cancelButton);
    }

    /// <summary>Whether the player's premium currency, read afresh, covers the price.</summary>
    public static bool CheckHaveOvel(int price) => (PlayerData.Manager.Get()?.Stones ?? 0) >= price;

    /// <summary>
    /// Whether a limit refusal of the offer is a possession limit: the offer has no purchase limit, or the set would
    /// take the player past a possession limit by the holdings the screen has.
    /// </summary>
    private static bool PassesHolding(ShopData? data) =>
        data is not null
        && (data.SalesType is not ((int)BannerType.Count or (int)BannerType.CountTime)
            || data.ItemsetData.Any(item => DataUtility.RewardData.IsItemHaveMaxOver((DataUtility.RewardData.CategoryType)item.ItemCategory, item.ItemId, item.ItemNum)));

    public void BuyProcess()
    {
        if (CurrentSelectGoodsID == -1 || BuyTransmitting)
        {
            return;
        }
        AllowDailyReturn(false);
        BuyTransmitting = true;
        StartCoroutine(BuyProduct());
    }

    private IEnumerator BuyProduct()
    {
        var backKey = CommonModule.BackKey;
        var purchase = new GoodsPurchase();
        using (CommonModule.ShowConnecting())
        {
            backKey.SetEnable(false);
            try
            {
                yield return purchase.Run(PlayerData.Manager.Get()?.PlayerID ?? 0, CurrentSelectGoodsID);
            }
            finally
            {
                BuyTransmitting = false;
                backKey.SetEnable(true);
            }
        }
        switch (purchase.Outcome)
        {
            case GoodsPurchaseOutcome.LimitReached:
                confirmDetailGroup.SetActive(false);
                ShopControls.SetText(limitMessageText, PassesHolding(offered) ? HoldingLimitNotice : PurchaseLimitNotice);
                selfCountLimitGroup.SetActive(true);
                backKey.Bind(confirmCloseButton);
                break;
            case GoodsPurchaseOutcome.Bought:
                confirmWindow.SetActive(false);
                UISound.Play(itemCategory == (int)DataUtility.RewardData.CategoryType.SkillPoint ? SoundIDWork.SEBuySkillPoint : SoundIDWork.SEBuyItem);
                buyDialog.SetActive(true);
                ShopControls.SetText(buyDialogItemName, BuyItemName);
                bought?.Invoke();
                backKey.Bind(closeButton);
                break;
            default:
                break;
        }
    }

    /// <summary>Closes a window of the purchase; no purchase runs any more, so the date line may take the player home again.</summary>
    private void Close(GameObject? window)
    {
        window?.SetActive(false);
        if (!BuyTransmitting)
        {
            AllowDailyReturn(true);
        }
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void AllowDailyReturn(bool allow)
    {
        if (Scene?.DailyUpdate is { } daily)
        {
            daily.CanSceneChange = allow;
        }
    }
}
