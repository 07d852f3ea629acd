using System.Collections;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Common.InstantShop;

/// <summary>
/// The pop-up shop's birthday window: the date is entered, confirmed and registered with the server; after a
/// registration the window closes (running the caller's close action) and then runs its end action. Cancelling at
/// the entry closes it; cancelling at the confirmation returns to the entry. A refused or failed registration goes to
/// the application's error handling.
/// </summary>
public sealed class BirthdayConfirmWindow : Component
{
    [FileField] private GameObject? blackCover = null;
    [FileField] private BirthdayController birthdayController = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private GameObject confirmWindow = null!;
    [FileField] private Button confirmWindowOKButton = null!;
    [FileField] private Button confirmWindowCancelButton = null!;
    [FileField] private Text oldText = null!;
    [FileField] private Button termsOfServiceButton = null!;

    private Action? onEndAction;
    private Action? onClose;
    private bool registering;

    public BirthdayController BirthdayController => birthdayController;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsConfirming => confirmWindow.ActiveSelf;

    public string ConfirmText => oldText.Content;

    public void Initialize(WebView? webView, Action? onEnd)
    {
        BirthdayController.Initialize();
        ShopControls.Bind(okButton, OnClickOKButton);
        ShopControls.Bind(cancelButton, () =>
        {
            Close();
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
        ShopControls.Bind(confirmWindowOKButton, OnClickConfirmOKButton);
        ShopControls.Bind(confirmWindowCancelButton, () => confirmWindow.SetActive(false));
        ShopControls.Bind(termsOfServiceButton, () =>
        {
            webView?.OpenWebViewerType(WebView.DisplayType.TermsOfService);
            UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        });
        onEndAction = onEnd;
    }

    public void Open(Action? onClose)
    {
        blackCover?.SetActive(true);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(cancelButton);
        this.onClose = onClose;
    }

    public void Close()
    {
        blackCover?.SetActive(false);
        GameObject.SetActive(false);
        onClose?.Invoke();
    }

    public void OnClickOKButton()
    {
        if (!BirthdayController.IsActiveButton)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        confirmWindow.SetActive(true);
        CommonModule.BackKey.Bind(confirmWindowCancelButton);
        UISound.PlayOne(SoundIDWork.SEOK);
        ShopControls.SetText(oldText, BirthdayDate.Shown(BirthdayController.GetYear(), BirthdayController.GetMonth(), BirthdayController.GetDay()));
    }

    public void OnClickConfirmOKButton()
    {
        if (registering)
        {
            return;
        }
        okButton.Interactable = false;
        // The window may close while it registers; the routine runs on the common module.
        CommonModule.I.StartCoroutine(Register());
    }

    private IEnumerator Register()
    {
        registering = true;
        var registration = new BirthdayRegistration();
        using (CommonModule.ShowConnecting())
        {
            yield return registration.Run(PlayerData.Manager.Get()?.PlayerID ?? 0, BirthdayController.GetYear(), BirthdayController.GetMonth(), BirthdayController.GetDay());
        }
        registering = false;
        okButton.Interactable = true;
        if (!registration.Succeeded)
        {
            yield break;
        }
        confirmWindow.SetActive(false);
        Close();
        onEndAction?.Invoke();
    }
}
