/*
 * Decides which single message the re-allocation panel shows when an edit is confirmed or left,
 * and carries out the answer. Initialize links the panel and the buttons; each OpenViewer then
 * clears the previous layout, tests the cases in a fixed order and records the outcome in isCancel
 * and isShop. OnOk reads those two flags, so what the button does depends on the latest
 * OpenViewer: drop the edit, go to the shop, or pass the kept allocation to the result viewer.
 * OnClose returns to the panel and leaves the allocation as it stands.
 */
using System.Globalization;
using CharacterScene.Data;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The re-allocation's one dialog: whether to abandon the edit, why it cannot be made (never built up, steps left,
/// nothing changed), the shop when the premium currency is short, or the price to confirm.
/// </summary>
public sealed class AgainConfirmationViewer : Component
{
    public const string CancelMessage = "能力値の再配分を中止しますか?\n(能力値は再配分前の値に戻ります)";
    public const string NeverBuiltTitle = "一度も強化していません";
    public const string NeverBuiltMessage = "再配分は強化してから行ってください";
    public const string ShortTitle = "{0}が足りません";
    public const string ShortMessage = "{0}個不足";
    public const string BuyCaption = "購入する";
    public const string YesCaption = "はい";
    public const string RemainingMessage = "まだ再配分していない能力値があります\n全てを再配分してください";
    public const string SameMessage = "能力値が再配分前と同じです\n再配分してください";
    public const string ConfirmTitle = "{0}を消費して再配分してもよろしいですか?";

    [FileField] private GameObject window = null!;
    [FileField] private Text titleText = null!;
    [FileField] private Text centerText = null!;
    [FileField] private Text confirmationText = null!;
    [FileField] private GameObject frameGroup = null!;
    [FileField] private GameObject stoneImage = null!;
    [FileField] private GameObject arrowText = null!;
    [FileField] private Text stoneText = null!;
    [FileField] private Text useStoneText = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Text okButtonText = null!;
    [FileField] private ResultAgainViewer? resultViewer = null;

    private AgainBuildupViewer? againBuildupViewer;
    /// <summary>
    /// The allocation given to the latest OpenViewer, held by reference so that OnOk passes on the
    /// same object the panel's rows edit. The initial one only keeps the field from being null
    /// before the first opening.
    /// </summary>
    private AgainData againData = new(0);
    private bool isCancel;
    private bool isShop;

    public GameObject? Window => window;

    public bool IsShop => isShop;

    public ResultAgainViewer? ResultViewer => resultViewer;

    public Button? ClosingButton => closingButton;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    /// <summary>The texts and buttons shown now, for tests: heading, centred message, detail, held, after paying, OK's caption.</summary>
    public (string? Title, string? Center, string? Detail, string? Held, string? After, string? Ok) Shown => (
        Visible(titleText), Visible(centerText), Visible(confirmationText), Visible(stoneText), Visible(useStoneText), Visible(okButtonText));

    /// <summary>
    /// Listeners are added and none removed, so this belongs in one-time setup: a second call would
    /// run each handler twice per press. The closing and cancel buttons share OnClose because both
    /// go back without acting.
    /// </summary>
    public void Initialize(AgainBuildupViewer panel)
    {
        againBuildupViewer = panel;
        resultViewer?.Initialize();
        closingButton.OnClick.AddListener(OnClose);
        cancelButton.OnClick.AddListener(OnClose);
        okButton.OnClick.AddListener(OnOk);
    }

    public void OpenViewer(AgainData data, AgainData startData, bool isCancel)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(startData);
        this.isCancel = isCancel;
        isShop = false;
        againData = data;
        // A missing player record counts as 0 held, so a cost of 5 is then reported as 5 short.
        var held = PlayerData.Manager.Get()?.Stones ?? 0;
        // Everything optional is hidden first, so each case below only turns on what it needs.
        // Without this, the stone image of an earlier shop case would still show beside a later
        // message.
        foreach (var part in new GameObject?[] { centerText.GameObject, closingButton.GameObject, okButton.GameObject, cancelButton.GameObject, stoneText.GameObject, useStoneText.GameObject, stoneImage, confirmationText.GameObject, arrowText })
        {
            part?.SetActive(false);
        }
        // The shop case changes this caption on the shared OK button, so it has to be put back at
        // each opening.
        okButtonText.Content = YesCaption;
        frameGroup.SetActive(true);
        titleText.GameObject.SetActive(true);
        var stoneName = CommonModule.Exists ? CommonModule.ItemSettings.StoneName : new ItemSettings().StoneName;
        if (isCancel)
        {
            // Tested before the other cases, so leaving the edit is offered whatever state the
            // allocation or the stones are in.
            Center(CancelMessage);
            Offer(okButton, cancelButton);
        }
        else if (data.BuildupCount == 0)
        {
            Title(NeverBuiltTitle);
            Detail(NeverBuiltMessage);
            Offer(closingButton);
        }
        else if (held < data.UseStoneCount)
        {
            Title(Format(ShortTitle, stoneName));
            // With a cost of 5 and 3 held, this shows 2. The price is tested before the steps
            // left, so a player who cannot pay is told so before being asked to finish allocating.
            Detail(Format(ShortMessage, Number(data.UseStoneCount - held)));
            stoneImage.SetActive(true);
            okButtonText.Content = BuyCaption;
            isShop = true;
            Offer(okButton, cancelButton);
        }
        else if (data.GetRemainingCount() != 0)
        {
            Center(RemainingMessage);
            Offer(closingButton);
        }
        else if (data.CheckSameBuildupData(startData))
        {
            // Reached only when no step is left to place, so the comparison is between two
            // complete allocations.
            Center(SameMessage);
            Offer(closingButton);
        }
        else
        {
            Title(Format(ConfirmTitle, stoneName));
            stoneText.Content = Number(held);
            // With 12 held and a cost of 5, the two texts read 12 and 7. The result cannot fall
            // below zero, because the short case above has already taken any smaller holding.
            useStoneText.Content = Number(held - data.UseStoneCount);
            foreach (var part in new GameObject?[] { arrowText, stoneImage, stoneText.GameObject, useStoneText.GameObject })
            {
                part?.SetActive(true);
            }
            Offer(okButton, cancelButton);
        }
        window.SetActive(true);
    }

    /// <summary>
    /// Replaces the framed layout: OpenViewer has just turned the title and frame on, so they must
    /// be turned off again here.
    /// </summary>
    private void Center(string message)
    {
        centerText.Content = message;
        centerText.GameObject.SetActive(true);
        frameGroup.SetActive(false);
        titleText.GameObject.SetActive(false);
    }

    private void Title(string title) => titleText.Content = title;

    private void Detail(string detail)
    {
        confirmationText.Content = detail;
        confirmationText.GameObject.SetActive(true);
    }

    // The buttons shown; the back key presses the last of them, the one that leaves without acting.
    private static void Offer(params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            button?.GameObject.SetActive(true);
        }
        // At least one button must be passed, and the order matters: cancel goes after OK so that
        // the back key cancels instead of confirming.
        BuildupViewer.Bind(buttons[^1]);
    }

    private void OnClose()
    {
        window.SetActive(false);
        againBuildupViewer?.SetSliderSound(true);
        // Gives the back key back to the panel, since Offer had bound it to a button of the window
        // now hidden.
        BuildupViewer.Bind(againBuildupViewer?.GetClosingButton());
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void OnOk()
    {
        if (isCancel)
        {
            window.SetActive(false);
            // The sliders go back to the starting values before the panel closes, which is what
            // the cancel message promises.
            againBuildupViewer?.ResetSlider();
            againBuildupViewer?.Close();
            UISound.Play(SoundIDWork.SEPopupDelete);
            return;
        }
        if (isShop)
        {
            UISound.Play(SoundIDWork.SEOK);
            SceneRoutes.ThroughLoading(ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.KobanWindow)
            {
                IsSetBackScene = true,
                BackSceneName01 = CharacterSceneContext.SceneName,
            });
            return;
        }
        // This method takes no stones and writes no stats itself; it only hands the allocation
        // over, then hides the dialog and the panel.
        resultViewer?.OpenViewer(againData);
        window.SetActive(false);
        againBuildupViewer?.Close();
    }

    private static string? Visible(Text? text) => text is { GameObject.ActiveInHierarchy: true } ? text.Content : null;

    private static string Format(string pattern, string value) => string.Format(CultureInfo.InvariantCulture, pattern, value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
