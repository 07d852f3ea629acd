/*
 * Turns the shop's offers into pages of pack banners and carries one chosen pack from the tap to
 * the purchase process. Initialize must run first: it binds the buttons, fills OvalList, builds
 * the pages and hooks Reset to the process's end event, so a finished process rebuilds the list. A
 * tap leaves its choice in CurrentSelectItemID, which StartPurchase later looks up in OvalList,
 * directly after the buy button or by way of the agreement window. Meanwhile the scene's
 * CanSceneChange is switched off and on through AllowDailyReturn.
 */
using System.Globalization;
using System.Numerics;
using Common;
using Common.PurchaseProcess;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;
using System.Text;
using Shop.Data;
using Sound.Data;

namespace Shop.UI;

/// <summary>
/// The pack list: the shop's packs four to a page, and the purchase of one. A tap follows the pack's buyable flag
/// (1 the confirmation, 2 and 3 an alert of the limit, never the store), the confirmation's buy lets an adult buy at
/// once and asks a minor to agree first, and the purchase process does the rest. The date line's return home waits
/// from the buy until the purchase has ended or the minor declined. After a credited purchase the list shows the
/// purchase's refreshed pack records on the page that was showing.
/// </summary>
public sealed class OvalObject : Component
{
    public const int ShopPageLimit = 4;
    /// <summary>
    /// Horizontal distance between neighbouring pages, added once for each page already built.
    /// </summary>
    public const float PageSize = 1280f;

    public const string MonthlyLimitMessage =
        "購入金額が、1ヶ月に購入できる金額を\n超えています\n今月購入できる金額は<color=red><size=32>{0}円</size></color>までとなっています";

    public const string HoldingLimitMessage = "購入後の有償ブレヴァルド小判が所持上限を超えるため\n購入することができません\n\n所持有償ブレヴァルド小判：{0}";

    private static readonly CompositeFormat monthlyLimit = CompositeFormat.Parse(MonthlyLimitMessage);
    private static readonly CompositeFormat holdingLimit = CompositeFormat.Parse(HoldingLimitMessage);

    [FileField] private RectTransform? pageTemplate = null;
    [FileField] private RectTransform? pageParent = null;
    [FileField] private OvalBanner? ovalBanner = null;
    [FileField] private UISideScrollNonLoop? scroll = null;
    [FileField] private GameObject? alertWindow = null;
    [FileField] private Text? alertWindowText = null;
    [FileField] private Button? finishButton = null;
    [FileField] private GameObject? agreementWindow = null;
    [FileField] private Button? agreeButton = null;
    [FileField] private Button? disagreeButton = null;
    [FileField] private Button? termsOfServiceButton = null;
    [FileField] private GameObject? confirmWindow = null;
    [FileField] private Text? itemNameText = null;
    [FileField] private Button? buyButton = null;
    [FileField] private Button? cancelButton = null;

    private readonly List<RectTransform> pageList = [];
    private readonly List<OvalBanner> banners = [];
    private readonly ShopTimeData time = new();
    private CommonPurchaseProcess? purchaseProcess;

    /// <summary>
    /// Serial id of the pack last offered for confirmation, -1 before the first. Cancelling does
    /// not clear it; the next confirmation overwrites it.
    /// </summary>
    public int CurrentSelectItemID { get; private set; } = -1;

    public List<ShopData> OvalList { get; } = [];

    public ShopScene? Scene { get; private set; }

    /// <summary>The list's purchase process, made when the list is set up and disposed with it.</summary>
    public CommonPurchaseProcess? PurchaseProcess => purchaseProcess;

    public IReadOnlyList<OvalBanner> Banners => banners;

    public IReadOnlyList<RectTransform> Pages => pageList;

    /// <summary>
    /// Without a scroll the answer is 1, the same page Initialize opens on.
    /// </summary>
    public int SelectedPage => scroll?.GetSelectPage() ?? 1;

    public string AlertText => alertWindowText?.Content ?? string.Empty;

    public List<ShopData> GetList() => OvalList;

    /// <summary>
    /// Can run again: Bind replaces the earlier handlers, the list is refilled, and the former
    /// process is disposed before a new one takes its place. Packs keep the order of the context's
    /// list here; only Reset sorts them and checks their sale end.
    /// </summary>
    public void Initialize(ShopScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        ShopControls.Bind(finishButton, OnClickFinishButton);
        ShopControls.Bind(agreeButton, OnClickAgreeButton);
        ShopControls.Bind(disagreeButton, OnClickDisagreeButton);
        ShopControls.Bind(buyButton, OnClickBuyButton);
        ShopControls.Bind(cancelButton, OnClickCancelButton);
        ShopControls.Bind(termsOfServiceButton, scene.OpenTermsOfService);
        OvalList.Clear();
        OvalList.AddRange(Packs(scene.Context?.ShopDataList ?? []));
        CreatePages(1);
        purchaseProcess?.Dispose();
        purchaseProcess = new CommonPurchaseProcess();
        purchaseProcess.OnEndProcess.AddListener(Reset);
    }

    /// <summary>
    /// Rebuilds the list on the page that was showing: the offers whose sale ended drop out, and the packs are the
    /// store's records (refreshed by a credited purchase) in display order.
    /// </summary>
    public void Reset()
    {
        // Must be read before CreatePages tears down the pages and sets up the scroll anew.
        var page = SelectedPage;
        OvalList.Clear();
        if (Scene?.Context is not { } context)
        {
            return;
        }
        var now = Orvik.WebAPI.Time.Now;
        var refreshed = ShopData.Manager.GetAll().Where(data => data.Category == ShopData.PackCategory).OrderBy(data => data.ViewPriority).ToList();
        // The context's old pack entries give way to the refreshed records, while offers of other
        // categories are kept. An offer with exactly zero time left drops out too. The sort is
        // stable, so at equal ViewPriority the other offers stand before the packs.
        context.ShopDataList = [.. context.ShopDataList.Where(data => data.Category != ShopData.PackCategory).Concat(refreshed)
            .Where(data => time.GetRemainingTime(time.GetDateTime(data.EndDate), now) > TimeSpan.Zero)
            .OrderBy(data => data.ViewPriority)];
        OvalList.AddRange(Packs(context.ShopDataList));
        CreatePages(page);
    }

    /// <summary>A tap on a pack, by its buyable flag.</summary>
    public void OnClickBanner(OvalBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (banner.LimitFlag || banner.MyData is not { } data)
        {
            return;
        }
        switch (data.BuyableFlg)
        {
            case 1:
                // Remembered now because the buy and agree handlers receive no pack of their own.
                CurrentSelectItemID = data.SerialID;
                ShopControls.SetText(itemNameText, data.Name);
                Show(confirmWindow, cancelButton);
                break;
            case 2:
                Alert(string.Format(CultureInfo.InvariantCulture, monthlyLimit, data.BuyableAmount));
                break;
            case 3:
                // Shows 0 when there is no player record.
                Alert(string.Format(CultureInfo.InvariantCulture, holdingLimit, PlayerData.Manager.Get()?.ChargesStones ?? 0));
                break;
            default:
                break;
        }
    }

    public void OnClickFinishButton()
    {
        alertWindow?.SetActive(false);
        AllowDailyReturn(true);
    }

    public void OnClickCancelButton()
    {
        confirmWindow?.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    public void OnClickBuyButton()
    {
        confirmWindow?.SetActive(false);
        // Blocked before the adult check, so the block already holds while the agreement window
        // waits for an answer.
        AllowDailyReturn(false);
        // Only a definite true skips the agreement; a missing scene is treated like a minor.
        if (Scene?.GetUserIsAdult() == true)
        {
            StartPurchase();
            return;
        }
        // The back key is tied to the disagree button, so backing out counts as declining.
        Show(agreementWindow, disagreeButton);
    }

    public void OnClickAgreeButton()
    {
        agreementWindow?.SetActive(false);
        StartPurchase();
    }

    public void OnClickDisagreeButton()
    {
        agreementWindow?.SetActive(false);
        // No purchase follows a refusal, so the block set by the buy button has to be lifted here.
        AllowDailyReturn(true);
    }

    protected override void OnDestroy() => purchaseProcess?.Dispose();

    private void StartPurchase()
    {
        // Searches the current list, which Reset may have rebuilt since the tap. An id no longer
        // listed, or a pack with an empty ProductID, starts nothing.
        if (CurrentSelectItemID == -1 || OvalList.FirstOrDefault(data => data.SerialID == CurrentSelectItemID) is not { ProductID: { Length: > 0 } product } pack)
        {
            return;
        }
        // The callback handed over here lifts the block set by the buy button.
        purchaseProcess?.BuyProcess(pack.SerialID, product, pack.StoneCount, () => AllowDailyReturn(true));
    }

    private void CreatePages(int page)
    {
        // An empty list only clears the old pages; the templates are not required and the scroll
        // is left alone.
        if (OvalList.Count == 0)
        {
            DestroyPages();
            return;
        }
        DestroyPages();
        var template = pageTemplate ?? throw new InvalidOperationException("The pack list has no page template.");
        var bannerTemplate = ovalBanner ?? throw new InvalidOperationException("The pack list has no banner template.");
        RectTransform? current = null;
        for (var i = 0; i < OvalList.Count; i++)
        {
            // Opens a new page at i = 0, 4, 8 and so on; six packs give one page of four and one
            // of two.
            if (i % ShopPageLimit == 0)
            {
                current = GameObject.Instantiate(template.GameObject, pageParent ?? template.Parent).RectTransform!;
                // Count is read before the new page is added, so it equals that page's index:
                // offset 0 for the first, 1280 for the second.
                current.AnchoredPosition = template.AnchoredPosition + new Vector2(pageList.Count * PageSize, 0f);
                current.GameObject.SetActive(true);
                pageList.Add(current);
            }
            var banner = GameObject.Instantiate(bannerTemplate, current!);
            banner.GameObject.SetActive(true);
            banner.Initialize(OvalList[i], Scene!);
            // The variable belongs to this pass of the loop, so each handler keeps its own banner.
            banner.GetButton().OnClick.AddListener(() => OnClickBanner(banner));
            banners.Add(banner);
        }
        // The scroll takes the finished page list first; only then can a page be selected.
        scroll?.Initialize(pageList, true);
        scroll?.SetSelectPageMoment(page);
    }

    private void DestroyPages()
    {
        // Skips pages already destroyed elsewhere. The banners are children of their pages and go
        // with them, so their list only needs clearing.
        foreach (var old in pageList.Where(old => !old.GameObject.IsDestroyed))
        {
            GameObject.Destroy(old.GameObject);
        }
        pageList.Clear();
        banners.Clear();
    }

    private void Alert(string message)
    {
        ShopControls.SetText(alertWindowText, message);
        Show(alertWindow, finishButton);
    }

    private void AllowDailyReturn(bool allow)
    {
        if (Scene?.DailyUpdate is { } daily)
        {
            daily.CanSceneChange = allow;
        }
    }

    /// <summary>
    /// Without a button the window still opens, and the back key keeps its earlier binding.
    /// </summary>
    private static void Show(GameObject? window, Button? backKey)
    {
        window?.SetActive(true);
        if (backKey is not null)
        {
            CommonModule.BackKey.Bind(backKey);
        }
    }

    private static IEnumerable<ShopData> Packs(IEnumerable<ShopData> offers) => offers.Where(data => data.Category == ShopData.PackCategory);
}
