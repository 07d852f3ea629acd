/*
 * Asks before a draw paid with tickets and starts the one chosen. Initialize wires the buttons;
 * each OpenViewer then stores the offers and the ticket record, writes the texts and picks the
 * buttons to show. A press on a draw button hides the window and passes its offer to Draw, which
 * hands it to GashaTimeData, while OK and cancel only close. Label and press both find the
 * many-ticket offer through ManyOffer and Held, so they agree as long as the count is unchanged.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Common;
using Common.Gasha;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The confirmation of a Ticket tab button, which can spend several tickets at once: the one-ticket draw and, when
/// the player holds more than one ticket, the many-ticket draw. The many button names and draws one offer, the one
/// of the largest ticket count not above the tickets held. Short tickets leave only the OK button; this window never
/// leads to the shop.
/// </summary>
public sealed class ConfirmationTicketViewer : Component
{
    public const float buttonRightPositionX = 115f;

    /// <summary>
    /// Groups thousands: with the invariant culture 1234 tickets read "1,234 枚", and none read "0
    /// 枚".
    /// </summary>
    public const string CountFormat = "{0:#,0} 枚";
    public const string ManyFormat = "{0}回引く";

    private static readonly CompositeFormat countFormat = CompositeFormat.Parse(CountFormat);
    private static readonly CompositeFormat manyFormat = CompositeFormat.Parse(ManyFormat);
    private static readonly CompositeFormat ticketsShort = CompositeFormat.Parse(ConfirmationViewer.TicketsShort);
    private static readonly CompositeFormat ticketsQuestion = CompositeFormat.Parse(ConfirmationViewer.TicketsQuestion);

    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Button oneButton = null!;
    [FileField] private Button manyButton = null!;
    [FileField] private Text manyButtonText = null!;
    // The gasha's themed button keeps its own look and goes without this.
    [FileField] private Image? manyButtonImage = null;
    [FileField] private Transform buttonParent = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Text selfCountText = null!;
    [FileField] private RawImage itemIcon = null!;
    [FileField] private CommonDailyUpdate? dailyUpdate = null;

    private IViewAssetLoader assets = new NoViewAssets();
    private Item? ticketItem;
    private GashaList? oneData;
    private SortedDictionary<int, GashaList> manyDataList = [];
    private Action<GashaList>? timeError;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    public Button? OneButton => oneButton;

    public Button? ManyButton => manyButton;

    public string ManyText => manyButtonText.Content;

    public (string Main, string SelfCount) Texts => (mainText.Content, selfCountText.Content);

    public Vector3 ButtonPosition => buttonParent.LocalPosition;

    /// <summary>The offer the many button draws for a count of tickets held: the largest ticket count not above it; none when no offer fits.</summary>
    public static GashaList? ManyOffer(SortedDictionary<int, GashaList> offers, int held)
    {
        ArgumentNullException.ThrowIfNull(offers);
        // The dictionary runs in ascending key order, so the last match is the largest. With
        // offers for 2, 5 and 10 tickets, 7 held gives the offer for 5; with 1 held nothing
        // matches and the default entry's Value is null.
        return offers.LastOrDefault(entry => entry.Key <= held).Value;
    }

    /// <summary>
    /// Call it once per window, before opening it: listeners are added on top of those already
    /// there, so a second call would make each press act twice.
    /// </summary>
    public void Initialize(GashaSceneContext? context, Action<GashaList> timeErrorAction)
    {
        assets = context?.Assets is { } loader ? new AssetLoaderViews(loader) : new NoViewAssets();
        manyDataList = [];
        timeError = timeErrorAction;
        okButton.OnClick.AddListener(Close);
        cancelButton.OnClick.AddListener(Close);
        oneButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            Draw(oneData);
        });
        manyButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            // Looks the offer up again with the count at the moment of the press.
            Draw(ManyOffer(manyDataList, Held()));
        });
    }

    public void OpenViewer(GashaList one, SortedDictionary<int, GashaList> many)
    {
        oneData = one ?? throw new ArgumentNullException(nameof(one));
        manyDataList = many ?? throw new ArgumentNullException(nameof(many));
        // Must be set before Held is called below, which reads its count from this record; without
        // a record the player holds 0.
        ticketItem = Item.Manager.Get(one.CostID);
        var name = ItemMaster.Manager.Get(one.CostID)?.Name ?? string.Empty;
        itemIcon.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(one.CostID));
        var held = Held();
        var offer = ManyOffer(manyDataList, held);
        if (ticketItem is not null && offer is not null)
        {
            manyButtonText.Content = string.Format(CultureInfo.InvariantCulture, manyFormat, offer.Cost);
        }
        var text = string.Format(CultureInfo.InvariantCulture, countFormat, held);
        // Compares with the cost of the single draw alone. With a cost of 1 and many-ticket offers
        // from 2 up, 0 held leaves only OK, 1 held gives the one button and cancel, and 3 held
        // gives those two and the many button.
        if (held < one.Cost)
        {
            SetText(string.Format(CultureInfo.InvariantCulture, ticketsShort, name), text);
            okButton.GameObject.SetActive(true);
            oneButton.GameObject.SetActive(false);
            manyButton.GameObject.SetActive(false);
            cancelButton.GameObject.SetActive(false);
        }
        else
        {
            SetText(string.Format(CultureInfo.InvariantCulture, ticketsQuestion, name), text);
            okButton.GameObject.SetActive(false);
            oneButton.GameObject.SetActive(true);
            cancelButton.GameObject.SetActive(true);
            var showMany = held != 1 && offer is not null;
            // Without the many button the group moves 115 to the right. With it the position is
            // put back to zero, as an earlier opening may have left it shifted.
            buttonParent.LocalPosition = showMany ? Vector3.Zero : new Vector3(buttonRightPositionX, 0f, 0f);
            manyButton.GameObject.SetActive(showMany);
            if (showMany)
            {
                manyButton.Interactable = true;
                manyButtonText.Color = Color.White;
                manyButtonImage?.Color = Color.White;
            }
        }
        GameObject.SetActive(true);
        // Just one of OK and cancel is showing by now, and the back key is bound to that one; a
        // click on either closes the window.
        if (okButton.GameObject.ActiveSelf)
        {
            CommonModule.BackKey.Bind(okButton);
        }
        else if (cancelButton.GameObject.ActiveSelf)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    public void SetText(string main, string selfCount)
    {
        mainText.Content = main;
        selfCountText.Content = selfCount;
    }

    private int Held() => ticketItem?.Count ?? 0;

    /// <summary>
    /// The window is already hidden when this runs, so a missing offer ends with the window closed
    /// and no draw.
    /// </summary>
    private void Draw(GashaList? offer)
    {
        if (offer is null)
        {
            return;
        }
        GashaLeave.SwitchOffDateLine(dailyUpdate);
        new GashaTimeData().ChangeGashaMovieScene(offer, isShop: false, GashaSceneContext.SceneName, timeError);
    }

    private void Close()
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
