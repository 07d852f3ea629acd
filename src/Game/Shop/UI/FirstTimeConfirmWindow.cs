using System.Collections;
using Common;
using Common.InstantShop;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Shop.UI;

/// <summary>
/// The birthday window the shop stands over everything while no birthday is known: the date is entered, confirmed
/// and registered with the server, then written to the player's record and own profile (so every screen reads the
/// same birthday), told to the push service, and the packs the shop skipped are fetched before the window goes and
/// <see cref="FinishSetDate"/> is raised. Cancelling leaves the shop: the shop cannot be used without a birthday. A
/// refused or failed registration goes to the application's error handling.
/// </summary>
public sealed class FirstTimeConfirmWindow : Component
{
    [FileField] private BirthdayController birthdayController = null!;
    [FileField] private ShopErrorWindow errorWindow = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private GameObject confirmWindow = null!;
    [FileField] private Button confirmWindowOKButton = null!;
    [FileField] private Button confirmWindowCancelButton = null!;
    [FileField] private Text oldText = null!;
    [FileField] private WebView webView = null!;
    [FileField] private RectTransform canvasRect = null!;
    [FileField] private Button termsOfServiceButton = null!;

    /// <summary>Raised once the birthday is registered and the packs are ready.</summary>
    public UIEvent FinishSetDate { get; } = new();

    public bool SentBirthDayProduct { get; private set; }

    public ShopScene? Scene { get; private set; }

    public BirthdayController BirthdayController => birthdayController;

    public bool IsConfirming => confirmWindow.ActiveSelf;

    public string ConfirmText => oldText.Content;

    public void Initialize(ShopScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        webView.Initialize(canvasRect);
        BirthdayController.Initialize();
        ShopControls.Bind(okButton, OnClickOKButton);
        ShopControls.Bind(cancelButton, OnClickCancelButton);
        ShopControls.Bind(confirmWindowOKButton, OnClickConfirmOKButton);
        ShopControls.Bind(confirmWindowCancelButton, () =>
        {
            confirmWindow.SetActive(false);
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
        });
        errorWindow.OnClickEvent.AddListener(scene.GotoMyPage);
        ShopControls.Bind(termsOfServiceButton, () =>
        {
            webView.OpenWebViewerType(WebView.DisplayType.TermsOfService);
            UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        });
    }

    public void OnClickOKButton()
    {
        var (year, month, day) = (BirthdayController.GetYear(), BirthdayController.GetMonth(), BirthdayController.GetDay());
        if (!BirthdayController.IsActiveButton)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        oldText.Content = BirthdayDate.Shown(year, month, day);
        confirmWindow.SetActive(true);
        CommonModule.BackKey.Bind(confirmWindowCancelButton);
    }

    public void OnClickConfirmOKButton()
    {
        if (SentBirthDayProduct)
        {
            return;
        }
        UISound.Play(SoundIDWork.SEOK);
        StartCoroutine(SentBirthDayData());
    }

    public void OnClickCancelButton()
    {
        UISound.Play(SoundIDWork.SECancel);
        Scene?.Leave();
    }

    public IEnumerator SentBirthDayData()
    {
        var context = Scene?.Context ?? throw new InvalidOperationException("The birthday window belongs to no shop.");
        var player = context.PlayerData ?? throw new InvalidOperationException("The shop has no player.");
        SentBirthDayProduct = true;
        var connecting = CommonModule.ShowConnecting();
        var (year, month, day) = (BirthdayController.GetYear(), BirthdayController.GetMonth(), BirthdayController.GetDay());
        var registration = new BirthdayRegistration();
        yield return registration.Run(player.PlayerID, year, month, day);
        if (!registration.Succeeded)
        {
            connecting.Dispose();
            SentBirthDayProduct = false;
            yield break;
        }
        yield return ChargeShopList.Load(context);
        if (context.Assets is { } assets)
        {
            yield return assets.Load();
        }
        FinishSetDate.Invoke();
        connecting.Dispose();
        confirmWindow.SetActive(false);
        SentBirthDayProduct = false;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => FinishSetDate.RemoveAllListeners();
}
