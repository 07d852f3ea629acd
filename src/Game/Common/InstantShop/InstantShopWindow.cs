using System.Collections;
using Common.Data;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;

namespace Common.InstantShop;

/// <summary>
/// A pop-up premium-currency shop that a screen lays over itself when the player holds too little currency (the
/// battle's continue offer, the gacha's redraw), so the player buys without leaving it. It brings its own pack list,
/// from the shop's call, its own pack window and checkout, a web view for the legal pages, and the birthday window
/// for a player who has not registered one; purchases go through the shop's purchase process. An opening waits for
/// a list still loading; a failed load ends the opening with its dialog, whose OK runs the caller's close action,
/// and the next opening starts over.
/// </summary>
public sealed class InstantShopWindow : Component
{
    public const string LoadErrorMessage = "エラーが発生しました。";

    /// <summary>The server's game status of a feature closed for maintenance.</summary>
    public const int FeatureClosed = 2;

    [FileField] private BirthdayConfirmWindow birthdayWindow = null!;
    [FileField] private CommonOvalWindow ovalWindow = null!;
    [FileField] private WebView webViewTemplate = null!;
    [FileField] private RectTransform webViewParent = null!;

    private readonly List<ShopData> shopDataList = [];
    private IAssetLoader? assets;
    private UserBirthdayData birthdayData = new();
    private bool isInitialized;
    private bool isShopLoaded;
    private bool loading;
    private bool loadFailed;
    private Action? onClose;

    public WebView? WebView { get; private set; }

    public IReadOnlyList<ShopData> ShopDataList => shopDataList;

    public BirthdayConfirmWindow BirthdayWindow => birthdayWindow;

    public CommonOvalWindow OvalWindow => ovalWindow;

    public bool IsShopLoaded => isShopLoaded;

    /// <summary>Starts the pop-up over: the next opening sets its windows up and loads the pack list again.</summary>
    public void Initialize(IAssetLoader? assets, RectTransform? canvasRect)
    {
        this.assets = assets;
        if (WebView is null)
        {
            WebView = GameObject.Instantiate(webViewTemplate, webViewParent);
            WebView.GameObject.SetActive(true);
            WebView.Initialize(canvasRect);
        }
        isInitialized = false;
        isShopLoaded = false;
    }

    /// <summary>The opening, a routine the caller steps: the birthday window or, once the list has loaded, the pack window.</summary>
    public IEnumerator OpenWindow(Action? onClose)
    {
        this.onClose = onClose;
        if (!isInitialized)
        {
            SetUp();
        }
        if (string.IsNullOrEmpty(PlayerData.Manager.Get()?.BirthdayData))
        {
            BirthdayWindow.Open(onClose);
            yield return Ready();
            yield break;
        }
        while (!isShopLoaded && !loadFailed)
        {
            yield return null;
        }
        if (loadFailed)
        {
            yield break;
        }
        OvalWindow.Open(onClose);
        yield return Ready();
    }

    private void SetUp()
    {
        if (string.IsNullOrEmpty(PlayerData.Manager.Get()?.BirthdayData))
        {
            BirthdayWindow.Initialize(WebView, () =>
            {
                isInitialized = false;
                CommonModule.I.StartCoroutine(OpenWindow(onClose));
            });
        }
        else
        {
            birthdayData = new UserBirthdayData();
            birthdayData.SetBirthDay();
            birthdayData.CheckUserAdult();
            birthdayData.CheckUserAmountOver();
            shopDataList.Clear();
            loadFailed = false;
            if (!loading)
            {
                CommonModule.I.StartCoroutine(LoadShopList());
            }
        }
        isInitialized = true;
    }

    private IEnumerator LoadShopList()
    {
        loading = true;
        try
        {
            var connecting = CommonModule.ShowConnecting();
            var call = new GetChargesShopList { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
            yield return call.Call();
            if (call.Error is { } error || call.Response is not { } answer)
            {
                connecting.Dispose();
                Log.Warning($"CallShopListError: {call.Error?.Message ?? "no answer"}");
                Fail(() => DialogOpenHelper.OpenOKDialog(string.Empty, LoadErrorMessage, onClose));
                yield break;
            }
            if (answer.game_status == FeatureClosed)
            {
                connecting.Dispose();
                Fail(() => DialogOpenHelper.OpenMaintenanceErrorDialog(onClose));
                yield break;
            }
            foreach (var (serial, pack) in answer.charges_shop_list ?? [])
            {
                var data = ShopData.CreateFrom(answer.buyable_amount, serial, pack);
                // The store's purchase question names the pack from the listed packs.
                ShopData.Manager.Add(data);
                shopDataList.Add(data);
                assets?.Add(AssetPathGetting.GetShopItemIcon(data.SerialID));
            }
            if (assets is not null)
            {
                yield return assets.Load();
            }
            OvalWindow.Initialize(WebView, birthdayData, shopDataList, assets);
            connecting.Dispose();
            isShopLoaded = true;
        }
        finally
        {
            loading = false;
        }
    }

    private void Fail(Action dialog)
    {
        isInitialized = false;
        loadFailed = true;
        dialog();
    }

    private static IEnumerator Ready()
    {
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(SoundIDWork.SEPushNGButton);
        }
    }
}
