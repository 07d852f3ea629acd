/*
 * Asks the player to confirm a draw and turns the answer into a scene change. Initialize wires the
 * buttons and keeps the callback for a closed gacha; OpenViewer then picks a layout by the kind of
 * cost, fills it through SetText, and remembers the gacha and whether the currency falls short.
 * The yes handler reads those two values at the moment of the press, so a press before any opening
 * only hides the window. One window serves many gachas, which is why OpenViewer resets the label,
 * text position and shop flag first.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Common;
using Common.Gasha;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The confirmation of a draw paid in premium currency, of an unpriced draw, and of a ticket draw outside the Ticket
/// tab: the price against what the player holds. Yes leads to the draw, or to the shop when the currency is short;
/// short tickets leave only the close button. The price is compared when the window opens; the server decides the draw.
/// </summary>
public sealed class ConfirmationViewer : Component
{
    /// <summary>
    /// Height of the question when the used and held rows show beneath it; the middle height below
    /// is for an unpriced draw, whose rows are hidden.
    /// </summary>
    public const float MainTextUpPosition = 118f;
    public const float MaintextMiddlePosition = 50f;

    public const string UnpricedQuestion = "{0}を引きます。\nよろしいですか?";
    public const string StonesShort = "{0}が足りません";
    public const string StonesQuestion = "ガシャを引きます。よろしいですか?";
    public const string TicketsShort = "{0}が足りません。";
    public const string TicketsQuestion = "{0}を消費して\nガシャを引きます。よろしいですか?";
    public const string UseStones = "消費ブレヴァルド小判";
    public const string HeldStones = "所持ブレヴァルド小判";
    public const string UseTickets = "消費チケット";
    public const string HeldTickets = "所持チケット";
    public const string YesLabel = "OK";
    public const string BuyLabel = "購入する";

    /// <summary>
    /// Parsed once for the class and reused by Format; each takes a single name at {0}.
    /// StonesQuestion has no placeholder and is shown as it stands.
    /// </summary>
    private static readonly CompositeFormat unpricedQuestion = CompositeFormat.Parse(UnpricedQuestion);
    private static readonly CompositeFormat stonesShort = CompositeFormat.Parse(StonesShort);
    private static readonly CompositeFormat ticketsShort = CompositeFormat.Parse(TicketsShort);
    private static readonly CompositeFormat ticketsQuestion = CompositeFormat.Parse(TicketsQuestion);

    [FileField] private Button yesButton = null!;
    [FileField] private Text yesButtonText = null!;
    [FileField] private Button noButton = null!;
    [FileField] private Button backButton = null!;
    [FileField] private CommonDailyUpdate? dailyUpdate = null;
    [FileField] private Text mainText = null!;
    [FileField] private Text useNameText = null!;
    [FileField] private Text useCountText = null!;
    [FileField] private Text selfNameText = null!;
    [FileField] private Text selfCountText = null!;
    [FileField] private GameObject useRow = null!;
    [FileField] private GameObject selfRow = null!;

    /// <summary>
    /// True only while the open gacha costs more premium currency than the player holds; it sends
    /// the yes button to the shop instead of the draw.
    /// </summary>
    private bool isShop;
    private GashaList? gashaData;
    private Action<GashaList>? timeError;

    public Button? YesButton => yesButton;

    public Button? NoButton => noButton;

    public Button? BackButton => backButton;

    public bool IsShop => isShop;

    /// <summary>The question, the name and amount of what the draw uses, the name and amount of what is held.</summary>
    public (string Main, string UseName, string UseCount, string SelfName, string SelfCount) Texts =>
        (Content(mainText), Content(useNameText), Content(useCountText), Content(selfNameText), Content(selfCountText));

    public string YesText => Content(yesButtonText);

    public Vector2 MainTextPosition => mainText.RectTransform.AnchoredPosition;

    /// <param name="context">the lobby's context; not read</param>
    /// <param name="timeErrorAction">takes a gacha that closed before the draw could start</param>
    public void Initialize(GashaSceneContext? context, Action<GashaList> timeErrorAction)
    {
        // Call this once per window: the listeners below are added without clearing earlier ones,
        // so a second call would run each handler twice per press.
        timeError = timeErrorAction;
        yesButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            // Must come before the scene change below, so that the date-line notice cannot cut
            // into it.
            GashaLeave.SwitchOffDateLine(dailyUpdate);
            if (gashaData is not null)
            {
                new GashaTimeData().ChangeGashaMovieScene(gashaData, isShop, GashaSceneContext.SceneName, timeError);
            }
        });
        noButton.OnClick.AddListener(Close);
        backButton.OnClick.AddListener(Close);
    }

    public void OpenViewer(GashaList gasha)
    {
        // A null gacha throws before the assignment, so the one from the previous opening stays in
        // place.
        gashaData = gasha ?? throw new ArgumentNullException(nameof(gasha));
        isShop = false;
        yesButtonText.Content = YesLabel;
        MoveMainText(MainTextUpPosition);
        var player = PlayerData.Manager.Get();
        // With no player data the holding counts as 0, so any draw with a positive premium price
        // is treated as short.
        var stones = player?.Stones ?? 0;
        if (gasha.IsFree)
        {
            // The empty names make SetText hide both rows, which leaves room to move the question
            // to the middle.
            SetText(Format(unpricedQuestion, gasha.Name), string.Empty, string.Empty, string.Empty, string.Empty);
            MoveMainText(MaintextMiddlePosition);
            ShowButtons(choice: true);
        }
        else if (GashaCost.IsPremiumCurrency(gasha.CostType))
        {
            // Holding exactly the price is enough: at a cost of 300, 300 held gives the question
            // and OK, while 299 gives the shortage text, the buy label and isShop true.
            var isShort = stones < gasha.Cost;
            isShop = isShort;
            yesButtonText.Content = isShort ? BuyLabel : YesLabel;
            SetText(isShort ? Format(stonesShort, StoneName()) : StonesQuestion, UseStones, Count(gasha.Cost), HeldStones, Count(stones));
            // Both answers stay available even when short, because yes then leads to the shop.
            ShowButtons(choice: true);
        }
        else if (gasha.CostType == 3)
        {
            // A ticket the player has no record of counts as 0 held; a ticket missing from the
            // master only leaves its name blank.
            var held = Item.Manager.Get(gasha.CostID)?.Count ?? 0;
            var name = ItemMaster.Manager.Get(gasha.CostID)?.Name ?? string.Empty;
            var isShort = held < gasha.Cost;
            SetText(Format(isShort ? ticketsShort : ticketsQuestion, name), UseTickets, Count(gasha.Cost), HeldTickets, Count(held));
            // Tickets have no shop route here, so a shortage removes the yes button: at a cost of
            // 10 with 9 held, only the back button shows.
            ShowButtons(choice: !isShort);
        }
        GameObject.SetActive(true);
        // Runs after the buttons are chosen, so the back key is bound to whichever dismissing
        // button is visible.
        if (noButton.GameObject.ActiveSelf)
        {
            CommonModule.BackKey.Bind(noButton);
        }
        else if (backButton.GameObject.ActiveSelf)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    public void SetText(string main, string useName, string useCount, string selfName, string selfCount)
    {
        mainText.Content = main;
        useNameText.Content = useName;
        useCountText.Content = useCount;
        selfNameText.Content = selfName;
        selfCountText.Content = selfCount;
        // A draw that counts nothing (a free one) shows its question alone, not over two empty rows.
        useRow.SetActive(useName.Length > 0);
        selfRow.SetActive(selfName.Length > 0);
    }

    private void Close()
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    /// <summary>
    /// Keeps the two sets exclusive: either yes and no, or the single back button.
    /// </summary>
    private void ShowButtons(bool choice)
    {
        yesButton.GameObject.SetActive(choice);
        noButton.GameObject.SetActive(choice);
        backButton.GameObject.SetActive(!choice);
    }

    private void MoveMainText(float y)
    {
        mainText.RectTransform.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>
    /// Falls back to the name in a fresh ItemSettings when the common module does not exist, so the
    /// shortage text can still be built.
    /// </summary>
    private static string StoneName() => CommonModule.Exists ? CommonModule.ItemSettings.StoneName : new ItemSettings().StoneName;

    private static string Format(CompositeFormat format, string? value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Content(Text? text) => text?.Content ?? string.Empty;
}
