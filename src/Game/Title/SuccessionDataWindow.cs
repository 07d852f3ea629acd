using System.Collections;
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace Title;

/// <summary>
/// The data-transfer window: the player types the transfer code and password issued on another device and takes
/// that account over. The entries accept exactly what the limits allow (a code of at most 12 and a password of at
/// most 20 single-byte characters; anything else puts the last accepted text back in the same frame), and the send
/// button acts only on a 12-character code and a password of at least 8. A success replaces "playerid" and reloads
/// the title, which signs in as the transferred player. The password shows masked, and every opening starts empty.
/// </summary>
public sealed class SuccessionDataWindow : Component
{
    /// <summary>The error number shown when the transfer call ended without an answer.</summary>
    public const int NoAnswerCode = -1;

    [FileField] private GameObject topWindow = null!;
    [FileField] private InputField transferCodeInputField = null!;
    [FileField] private InputField passwordInputField = null!;
    [FileField] private Button selectButton = null!;
    [FileField] private Button backButton = null!;
    [FileField] private GameObject errorWindow = null!;
    [FileField] private Button closeErrorWindowButton = null!;
    [FileField] private Text errorCode = null!;
    [FileField] private GameObject confirmWindow = null!;
    [FileField] private Button okButton = null!;

    [Service] private Preferences preferences = null!;

    public bool IsCall { get; private set; }

    public string TransferCodeString { get; private set; } = string.Empty;

    public string PasswordString { get; private set; } = string.Empty;

    public void Initialize()
    {
        selectButton.OnClick.AddListener(OnClickSelectButton);
        backButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
        });
        okButton.OnClick.AddListener(() =>
        {
            confirmWindow.SetActive(false);
            UISound.PlayOne(SoundIDWork.SEOK);
            GotoTitle();
        });
        closeErrorWindowButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            errorWindow.SetActive(false);
            topWindow.SetActive(true);
            GameObject.SetActive(false);
        });
    }

    /// <summary>Shows the input page with both entries empty: a code or password typed at an earlier opening is gone.</summary>
    public void Open()
    {
        TransferCodeString = PasswordString = string.Empty;
        transferCodeInputField.Text = string.Empty;
        passwordInputField.Text = string.Empty;
        CommonModule.BackKey.Bind(backButton);
        GameObject.SetActive(true);
    }

    /// <summary>Accepts each entry's text when it keeps within its limits, else puts the last accepted text back.</summary>
    public void SetCodeCheck()
    {
        TransferCodeString = DataSuccessionUtil.Accept(transferCodeInputField, TransferCodeString, DataSuccessionUtil.CodeLength);
        PasswordString = DataSuccessionUtil.Accept(passwordInputField, PasswordString, DataSuccessionUtil.PasswordLengthMax);
    }

    public void OnClickSelectButton()
    {
        if (TransferCodeString.Length >= DataSuccessionUtil.CodeLength
            && PasswordString.Length >= DataSuccessionUtil.PasswordLengthMin
            && !IsCall)
        {
            StartCoroutine(CallApi());
        }
    }

    public IEnumerator CallApi()
    {
        IsCall = true;
        SetCodeCheck();
        var advertising = new AdvertisingId();
        yield return advertising.Wait();
        var call = new ExecTransfer
        {
            Request =
            {
                platform_id = DeviceId.GetOrCreate(preferences),
                platform_type = 3,
                transfer_code = TransferCodeString,
                password = PasswordString,
                player_id = preferences.GetInt(TitleSceneContext.PlayerIdKey),
                ad_id = advertising.Id,
            },
        };
        yield return call.Call();
        if (call.Response is not { error_code: 0 } answer)
        {
            topWindow.SetActive(false);
            errorWindow.SetActive(true);
            errorCode.Content = (call.Response?.error_code ?? NoAnswerCode).ToString(CultureInfo.InvariantCulture);
            IsCall = false;
            CommonModule.BackKey.Bind(closeErrorWindowButton);
            yield break;
        }
        preferences.DeleteKey(TitleSceneContext.PlayerIdKey);
        preferences.SetInt(TitleSceneContext.PlayerIdKey, answer.player_id);
        preferences.Save();
        topWindow.SetActive(false);
        confirmWindow.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
        IsCall = false;
    }

    public void GotoTitle()
    {
        topWindow.SetActive(true);
        GameObject.SetActive(false);
        SceneController.ChangeScene(TitleScene.SceneName, new TitleSceneContext());
    }

    protected override void Update() => SetCodeCheck();
}
