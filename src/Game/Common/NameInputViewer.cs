using System.Collections;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Common;

/// <summary>
/// The window in which the player chooses or changes the player name: the typed text is cleaned when editing ends,
/// OK checks its length and registers it with the server, and on success the player record takes it and the end
/// action runs. The empty-name notice an OK on an empty field shows goes as soon as a character is typed. In
/// tutorial mode there is no close button and the window stays open after a success for its owner to close; in
/// normal mode it closes itself, and closing it without success puts the current name back.
/// </summary>
public sealed class NameInputViewer : Component
{
    public const string PrefabFile = "Common/NameInputViewer.prefab.yaml";

    /// <summary>The most UTF-16 units a name keeps.</summary>
    public const int NameInputMax = 10;

    public const string TutorialExplanation = "プレイヤー名を入力してください(全角10文字まで)\n後からいつでも変更できます";
    public const string NormalExplanation = "プレイヤー名を入力してください(全角10文字まで)";
    public const string OneCharacterMessage = "一文字を超える文字を入力してください";

    [FileField] private InputField nameInputField = null!;
    [FileField] private Text expText = null!;
    [FileField] private GameObject noInputAssertText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private GameObject errorViewer = null!;
    [FileField] private Text errorText = null!;
    [FileField] private Button errorClosingButton = null!;

    private bool initialized;

    public bool TutorialFlag { get; private set; }

    /// <summary>Runs after a successful registration; none when the owner gave none.</summary>
    public Action? EndAction { get; private set; }

    /// <summary>The field's text after the last clean-up.</summary>
    public string LastSetName { get; private set; } = string.Empty;

    /// <summary>True while the registration call runs.</summary>
    public bool IsRegistering { get; private set; }

    public InputField? NameInputField => nameInputField;

    public Text? ExpText => expText;

    public GameObject? NoInputAssertText => noInputAssertText;

    public Button? OkButton => okButton;

    public Button? CloseButton => closeButton;

    public GameObject? ErrorViewer => errorViewer;

    public string ErrorMessage => errorText.Content;

    public Button? ErrorClosingButton => errorClosingButton;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Sets the window up once, in tutorial form (no close button) or normal form (the current name in the field).</summary>
    public void Initialize(bool argTutorialFlag)
    {
        TutorialFlag = argTutorialFlag;
        expText.Content = argTutorialFlag ? TutorialExplanation : NormalExplanation;
        closeButton.GameObject.SetActive(!argTutorialFlag);
        if (!argTutorialFlag)
        {
            nameInputField.SetTextWithoutNotify(PlayerData.Manager.Get()?.Name ?? string.Empty);
        }
        if (initialized)
        {
            return;
        }
        initialized = true;
        okButton.OnClick.AddListener(OnClickOkButton);
        closeButton.OnClick.AddListener(OnClickCloseButton);
        errorClosingButton.OnClick.AddListener(OnClickErrorCloseButton);
        nameInputField.OnEndEdit.AddListener(OnEndEdit);
        nameInputField.OnValueChanged.AddListener(OnValueChanged);
    }

    /// <summary>Shows the window with the action to run after a successful registration, the back key on its close button.</summary>
    public void Open(Action? argEndAction)
    {
        EndAction = argEndAction;
        noInputAssertText.SetActive(false);
        errorViewer.SetActive(false);
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    /// <summary>Puts the current name back in the field and hides the window, without a sound.</summary>
    public void Colse()
    {
        nameInputField.SetTextWithoutNotify(PlayerData.Manager.Get()?.Name ?? string.Empty);
        LastSetName = nameInputField.Text ?? string.Empty;
        GameObject.SetActive(false);
    }

    /// <summary>Registers the field's name with the server; a refused word is told in the window, any other failure goes to the error event.</summary>
    public IEnumerator CallRegisterPlayerName()
    {
        var player = PlayerData.Manager.Get();
        var name = nameInputField.Text ?? string.Empty;
        IsRegistering = true;
        var call = new RegisterPlayerName { Request = { player_id = player?.PlayerID ?? 0, player_name = name } };
        yield return call.Call();
        IsRegistering = false;
        if (call.Error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } refused)
        {
            ShowError(Data.ErrorCode.GetErrorMessage(call.Response?.error_code ?? refused.ErrorCode));
            yield break;
        }
        if (call.Error is { } error)
        {
            SceneController.OnError.Invoke(error);
            yield break;
        }
        UISound.PlayOne(SoundIDWork.SEOK);
        player?.Name = name;
        EndAction?.Invoke();
        if (!TutorialFlag)
        {
            Colse();
        }
    }

    private void OnEndEdit(string typed)
    {
        if (typed == LastSetName)
        {
            return;
        }
        nameInputField.SetTextWithoutNotify(NameText.Edit(typed, NameInputMax));
        LastSetName = nameInputField.Text ?? string.Empty;
    }

    /// <summary>The empty-name notice answers an empty field: a typed character takes it away.</summary>
    private void OnValueChanged(string typed)
    {
        if (typed.Length > 0)
        {
            noInputAssertText.SetActive(false);
        }
    }

    private void OnClickOkButton()
    {
        if (IsRegistering)
        {
            return;
        }
        noInputAssertText.SetActive(false);
        switch ((nameInputField.Text ?? string.Empty).Length)
        {
            case 0:
                noInputAssertText.SetActive(true);
                break;
            case 1:
                ShowError(OneCharacterMessage);
                break;
            default:
                StartCoroutine(CallRegisterPlayerName());
                break;
        }
    }

    private void OnClickCloseButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        Colse();
    }

    private void OnClickErrorCloseButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        errorViewer.SetActive(false);
    }

    private void ShowError(string message)
    {
        errorText.Content = message;
        errorViewer.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(errorClosingButton);
        }
    }
}
