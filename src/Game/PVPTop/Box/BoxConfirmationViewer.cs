/*
 * Confirms an early box opening paid with premium currency, choosing what to show from the box's
 * status and the player's holdings. Initialize wires the buttons, and OpenViewer then remembers
 * the box, clears the window and fills in one of three cases. That choice also sets IsShop, which
 * the OK button reads to go either to the shop or into the exchange coroutine. The status is read
 * only on opening, so a box whose time runs out while the question stands is caught through the
 * exchange's refusal code, which turns the same window into the passed message.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using PVPTop.Api;
using PVPTop.Data;
using Sound.Data;
using WebAPI;

namespace PVPTop.Box;

/// <summary>
/// The question of the instant unlock: the premium currency held now and after paying, or the shortage with the way
/// to the shop's currency page, or, for a box whose time has run out meanwhile, the word to tap the box instead.
/// </summary>
public sealed class BoxConfirmationViewer : Component
{
    public const string PassedText = "すでに開錠時間を過ぎています";
    public const string TapAgainText = "確認画面を閉じて、もう一度つづらをタップしてください";
    public const string ShortText = "{0}が不足しています";
    public const string NeededText = "{0}が残り{1}個必要です";
    public const string QuestionText = "{0}を消費して今すぐ開錠しますか？";
    public const string YesText = "はい";
    public const string NoText = "いいえ";
    public const string BuyText = "購入する";
    public const string CancelText = "キャンセル";

    /// <summary>The stand-in's refusal of an exchange for a box already past its unlock date.</summary>
    public const int AlreadyUnlockedError = ExchangeStones.BoxAlreadyUnlockedError;

    /// <summary>
    /// Parsed once for reuse; {0} takes the currency's name and, in the needed text, {1} takes the
    /// missing amount.
    /// </summary>
    private static readonly CompositeFormat shortFormat = CompositeFormat.Parse(ShortText);
    private static readonly CompositeFormat neededFormat = CompositeFormat.Parse(NeededText);
    private static readonly CompositeFormat questionFormat = CompositeFormat.Parse(QuestionText);

    [FileField] private GameObject window = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Text okButtonText = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Text cancelButtonText = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Text warningText = null!;
    [FileField] private GameObject textGroup = null!;
    [FileField] private Text stoneText = null!;
    [FileField] private Text nextStoneText = null!;

    /// <summary>
    /// The box last given to OpenViewer, which OK pays for; null until then, and hiding the window
    /// does not clear it.
    /// </summary>
    private Box? box;

    /// <summary>
    /// Set on each OpenViewer call: true only when the holdings fall short of the price, which
    /// makes OK lead to the shop instead of paying.
    /// </summary>
    public bool IsShop { get; private set; }

    public bool IsOpen => window.ActiveSelf == true;

    public BoxApiCall BoxApiCall { get; } = new();

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    public Button? ClosingButton => closingButton;

    public string MainText => mainText.Content;

    public Text? WarningText => warningText;

    public string OkButtonText => okButtonText.Content;

    public GameObject? TextGroup => textGroup;

    public string StoneText => stoneText.Content;

    public string NextStoneText => nextStoneText.Content;

    /// <summary>
    /// Clears each button's listeners before adding its own, so a repeated call does not make one
    /// tap act twice.
    /// </summary>
    public void Initialize()
    {
        window.SetActive(false);
        okButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(OnOk);
        cancelButton.OnClick.RemoveAllListeners();
        cancelButton.OnClick.AddListener(() => Hide(SoundIDWork.SECancel));
        closingButton.OnClick.RemoveAllListeners();
        closingButton.OnClick.AddListener(() => Hide(SoundIDWork.SEPopupDelete));
    }

    public void OpenViewer(Box box)
    {
        ArgumentNullException.ThrowIfNull(box);
        IsShop = false;
        this.box = box;
        // Without player data the holdings count as 0, so any positive price leads to the shortage
        // case.
        var holding = PlayerData.Manager.Get()?.Stones ?? 0;
        var price = BoxOpenStone.GetBoxStoneCount(box);
        var stone = StoneName();
        // Must come before the cases below: each only switches on what it needs and relies on the
        // rest being hidden and the answers reading yes and no.
        AllOffObject();
        // Checked before the price, so a box that is already open never asks for currency, even
        // when the player holds too little.
        if (box.Status == BoxStatus.Open)
        {
            ShowPassed();
        }
        else if (holding < price)
        {
            IsShop = true;
            mainText.Content = string.Format(CultureInfo.InvariantCulture, shortFormat, stone);
            // Names the missing part, not the price: holding 30 against a price of 50 gives 20.
            // Holding exactly 50 is enough and takes the branch below, with 0 left after paying.
            warningText.Content = string.Format(CultureInfo.InvariantCulture, neededFormat, stone, price - holding);
            okButtonText.Content = BuyText;
            cancelButtonText.Content = CancelText;
            ShowAnswers(warningText.GameObject);
        }
        else
        {
            mainText.Content = string.Format(CultureInfo.InvariantCulture, questionFormat, stone);
            stoneText.Content = holding.ToString(CultureInfo.InvariantCulture);
            nextStoneText.Content = (holding - price).ToString(CultureInfo.InvariantCulture);
            ShowAnswers(textGroup);
        }
        window.SetActive(true);
    }

    /// <summary>Hides the buttons, the holdings and the second line, and gives the two answers their plain words.</summary>
    public void AllOffObject()
    {
        okButton.GameObject.SetActive(false);
        cancelButton.GameObject.SetActive(false);
        closingButton.GameObject.SetActive(false);
        textGroup.SetActive(false);
        warningText.GameObject.SetActive(false);
        okButtonText.Content = YesText;
        cancelButtonText.Content = NoText;
    }

    /// <summary>Pays for the box and opens it; a refusal for a box past its time says so, any other refusal goes to the error event.</summary>
    public IEnumerator CallExchangeStons(Box box) =>
        BoxApiCall.CallExchangeStones(box, () => window.SetActive(false), code =>
        {
            // The window stays open here and changes in place: the yes and no buttons go, and only
            // the closing button remains.
            if (code == AlreadyUnlockedError)
            {
                AllOffObject();
                ShowPassed();
            }
            else
            {
                window.SetActive(false);
                Orvik.SceneManagement.SceneController.OnError.Invoke(new Orvik.WebAPI.WebAPIException(Orvik.WebAPI.WebAPIExceptionType.ErrorAction, code));
            }
        });

    /// <summary>
    /// Falls back to the name in a fresh ItemSettings when the common module does not exist, so the
    /// texts can still be filled.
    /// </summary>
    private static string StoneName() => CommonModule.Exists ? CommonModule.ItemSettings.StoneName : new ItemSettings().StoneName;

    /// <summary>
    /// Hides nothing itself, so AllOffObject has to run first or the answer buttons would stay
    /// beside the message.
    /// </summary>
    private void ShowPassed()
    {
        mainText.Content = PassedText;
        warningText.Content = TapAgainText;
        warningText.GameObject.SetActive(true);
        closingButton.GameObject.SetActive(true);
        // The back key follows the button that is visible: closing here, cancel when there are two
        // answers.
        BindBack(closingButton);
    }

    private void ShowAnswers(GameObject? detail)
    {
        detail?.SetActive(true);
        okButton.GameObject.SetActive(true);
        cancelButton.GameObject.SetActive(true);
        BindBack(cancelButton);
    }

    private static void BindBack(Button? button)
    {
        if (button is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(button);
        }
    }

    private void OnOk()
    {
        if (IsShop)
        {
            UISound.Play(SoundIDWork.SEOK);
            SceneRoutes.ThroughLoading(
                ShopSceneContext.SceneName,
                new ShopSceneContext(ShopSceneContext.KobanWindow) { IsSetBackScene = true, BackSceneName01 = PVPTopSceneContext.SceneName });
        }
        else if (box is not null)
        {
            // The window is not hidden here; the exchange's callbacks close it or switch it to the
            // passed message.
            StartCoroutine(CallExchangeStons(box));
            UISound.Play(SoundIDWork.SEBoxOpen);
        }
    }

    private void Hide(string sound)
    {
        window.SetActive(false);
        UISound.Play(sound);
    }
}
