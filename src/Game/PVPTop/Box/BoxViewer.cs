/*
 * Builds the slot views, fills them from the stored box records and drives the window of the
 * selected box. Either Initialize rebuilds the slots through PrepareSlots, but only the one taking
 * a loader stores it, loads records and binds the buttons. OpenViewer then selects a box, records
 * whether a timed unlock is running and fills the window from that. The open button uses the same
 * recorded answer to choose between CallUnlockBox and the confirmation window. A per-frame watch
 * turns the selected slot to Open once its time has run out, and it outlives the window's closing.
 */
using System.Collections;
using System.Globalization;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using PVPTop.Api;
using PVPTop.Data;
using R3;
using Sound.Data;
using Owned = Data.Player;

namespace PVPTop.Box;

/// <summary>
/// The row of treasure-box slots and the window of one box: its picture, name, league, card count and fixed prizes
/// ("なし" when it fixes none), with the timed unlock while no box unlocks, else the instant unlock for premium currency. One box unlocks by time
/// at a time.
/// </summary>
public sealed class BoxViewer : Component
{
    public const string OtherUnlockingText = "他に開錠中のつづらがあります";

    [FileField] private GameObject window = null!;
    [FileField] private BoxConfirmationViewer confirmationViewer = null!;
    [FileField] private TimerControl timerControl = null!;
    [FileField] private RectTransform boxIconParent = null!;
    [FileField] private Box boxIconPrefab = null!;
    [FileField] private Image boxImage = null!;
    [FileField] private Text boxNameText = null!;
    [FileField] private Text leagueText = null!;
    [FileField] private Text countText = null!;
    [FileField] private GameObject boxStatusObject = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Button openButton = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private Text openText = null!;
    [FileField] private Text fastOpenText = null!;
    [FileField] private Image openButtonImage = null!;
    [FileField] private Sprite? openImage = null;
    [FileField] private Sprite? fastOpenImage = null;
    [FileField] private RewardRarity rewardRarityPrefab = null!;
    [FileField] private RectTransform rewardRarityParent = null!;
    [FileField] private GameObject noFixedPrizeObject = null!;

    private readonly List<Box> boxIconList = [];
    private readonly List<RewardRarity> rewardRarityList = [];
    /// <summary>
    /// Null until the Initialize that takes a loader has run; slots and the box picture receive
    /// whatever is held here.
    /// </summary>
    private IAssetLoader? assets;
    /// <summary>
    /// Taken when the window opens, not read live, so the button acts on the same answer that chose
    /// its picture and text.
    /// </summary>
    private bool isBoxRelease;
    /// <summary>
    /// The per-frame watch on the selected box. At most one is live: OpenViewer disposes the old
    /// one before subscribing again, and WatchSelected drops it when the time is up.
    /// </summary>
    private IDisposable? timeCheck;

    /// <summary>
    /// Null until a filled slot is first opened; closing the window keeps the selection, which the
    /// watch still reads.
    /// </summary>
    public Box? SelectBox { get; private set; }

    public IReadOnlyList<Box> BoxIconList => boxIconList;

    public IReadOnlyList<RewardRarity> RewardRarityList => rewardRarityList;

    public BoxApiCall BoxApiCall { get; } = new();

    public BoxConfirmationViewer? ConfirmationViewer => confirmationViewer;

    public bool IsOpen => window.ActiveSelf == true;

    public Text? MainText => mainText;

    public Text? OpenText => openText;

    public Text? FastOpenText => fastOpenText;

    public GameObject? BoxStatusObject => boxStatusObject;

    public bool IsNoFixedPrizeShown => noFixedPrizeObject.ActiveSelf;

    public Button? OpenButton => openButton;

    public Button? ClosingButton => closingButton;

    /// <summary>
    /// Makes one slot view per server slot, shows them empty, then each stored box in its slot (a box whose slot has
    /// no view is left out), and binds the window's buttons.
    /// </summary>
    public void Initialize(IAssetLoader? assets, int slots)
    {
        // Must be stored before PrepareSlots, which hands this field to each new slot.
        this.assets = assets;
        (openImage, fastOpenImage) = (ResultArt.Take(assets, openImage), ResultArt.Take(assets, fastOpenImage));
        PrepareSlots(slots);
        foreach (var record in Owned.TreasureBox.Manager.GetAll())
        {
            // Slot IDs count from 1 and the list from 0: with 4 slots, ID 4 goes to index 3, while
            // IDs 0 and 5 are skipped instead of indexing outside the list.
            if (record.SlotID >= 1 && record.SlotID <= boxIconList.Count)
            {
                boxIconList[record.SlotID - 1].Initialize(assets, record);
            }
        }
        // Clearing first keeps a repeated Initialize from stacking handlers, which would run one
        // tap's action twice.
        openButton.OnClick.RemoveAllListeners();
        openButton.OnClick.AddListener(OnOpenButton);
        closingButton.OnClick.RemoveAllListeners();
        closingButton.OnClick.AddListener(OnClosingButton);
        confirmationViewer.Initialize();
    }

    /// <summary>Shows every slot empty; the lecture fills them itself.</summary>
    public void Initialize(int slots) => PrepareSlots(slots);

    /// <summary>Some slot is unlocking by time.</summary>
    public bool GetIsBoxRelease() => boxIconList.Any(box => box.Status == BoxStatus.OpenLock);

    /// <summary>Opens the window on a closed or unlocking slot.</summary>
    public void OpenViewer(Box box)
    {
        ArgumentNullException.ThrowIfNull(box);
        // An empty slot returns before anything changes, so the earlier selection and its prize
        // rows stay as they were.
        if (box.BoxData is not { } record)
        {
            return;
        }
        foreach (var row in rewardRarityList)
        {
            GameObject.Destroy(row.GameObject);
        }
        rewardRarityList.Clear();
        SelectBox = box;
        isBoxRelease = GetIsBoxRelease();
        mainText.GameObject.SetActive(false);
        fastOpenText.GameObject.SetActive(false);
        openText.GameObject.SetActive(false);
        boxStatusObject.SetActive(false);
        // Three cases follow. If this box is unlocking, the price and the status object show; if
        // another one is, the price and the "other box" text show; if none is, the remaining time
        // shows with the timed-unlock picture.
        if (isBoxRelease)
        {
            openButtonImage.Sprite = fastOpenImage;
            fastOpenText.Content = BoxOpenStone.GetBoxStoneCount(box).ToString(CultureInfo.InvariantCulture);
            fastOpenText.GameObject.SetActive(true);
            if (box.Status == BoxStatus.OpenLock)
            {
                boxStatusObject.SetActive(true);
            }
            else
            {
                mainText.Content = OtherUnlockingText;
                mainText.GameObject.SetActive(true);
            }
        }
        else
        {
            openButtonImage.Sprite = openImage;
            // Hours are not wrapped at a day: 26 hours and 5 minutes reads "26:05:00".
            openText.Content = BoxTimeData.GetRemainigTimeText(box.RemainingTime);
            openText.GameObject.SetActive(true);
        }
        boxNameText.Content = record.Name ?? string.Empty;
        TreasureRarityData.SetBoxRaritySprite(record.Rarity, boxImage, assets);
        leagueText.Content = record.LeagueName ?? string.Empty;
        countText.Content = record.GetCount.ToString(CultureInfo.InvariantCulture);
        foreach (var info in record.FixedInfo)
        {
            var row = GameObject.Instantiate(rewardRarityPrefab.GameObject, rewardRarityParent, worldPositionStays: false).GetComponent<RewardRarity>()!;
            row.Initialize(info.PrizeRarity, info.PrizeFixed);
            row.GameObject.SetActive(true);
            rewardRarityList.Add(row);
        }
        // A box that fixes no card's rarity says so under the heading of the fixed prizes.
        noFixedPrizeObject.SetActive(record.FixedInfo.Count == 0);
        // Without this, each opening would add another watch while the field remembered only the
        // newest.
        timeCheck?.Dispose();
        timeCheck = Observable.EveryUpdate().Subscribe(_ => WatchSelected());
        window.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }

    /// <summary>The timed unlock of the selected box; the slot is shown again from its record, however the server answered.</summary>
    public IEnumerator CallUnlockBox()
    {
        // Box and record are captured here, so the callback updates the slot the request was made
        // for even if SelectBox changes meanwhile. With no filled slot selected, the coroutine
        // ends without a request.
        if (SelectBox is not { BoxData: { } record } box)
        {
            yield break;
        }
        yield return BoxApiCall.CallUnlockBox(record, () =>
        {
            // Looks the slot up again after the call to pick up the stored record's unlock date;
            // the record sent is the fallback when the slot has none stored.
            var stored = Owned.TreasureBox.Manager.Get(record.SlotID) ?? record;
            box.Initialize(assets, stored);
            NotificationManager.SetTreasureUnlockDate(stored.UnlockDate ?? string.Empty);
            window.SetActive(false);
        }, null);
    }

    /// <summary>
    /// The frame subscription is not tied to this component's life, so it has to be ended by hand.
    /// </summary>
    protected override void OnDestroy() => timeCheck?.Dispose();

    private void PrepareSlots(int slots)
    {
        foreach (var box in boxIconList)
        {
            GameObject.Destroy(box.GameObject);
        }
        boxIconList.Clear();
        window.SetActive(false);
        // Sets the clock before any slot exists; until then CurTime is the default date, useless
        // for a countdown.
        timerControl.Initialize();
        for (var slot = 0; slot < slots; slot++)
        {
            var box = GameObject.Instantiate(boxIconPrefab.GameObject, boxIconParent, worldPositionStays: false).GetComponent<Box>()!;
            box.GameObject.SetActive(true);
            box.Attach(this, timerControl, assets);
            box.Initialize();
            boxIconList.Add(box);
        }
    }

    private void WatchSelected()
    {
        // Strictly below zero: at exactly 0 the box still waits, and the first later frame that
        // reads a negative time opens it and ends the watch.
        if (SelectBox is { } box && box.RemainingTime < TimeSpan.Zero)
        {
            box.Status = BoxStatus.Open;
            timeCheck?.Dispose();
            timeCheck = null;
        }
    }

    private void OnOpenButton()
    {
        if (SelectBox is not { } box)
        {
            return;
        }
        // Only a closed box with no timed unlock running at opening goes on to the timed unlock. A
        // closed box beside an unlocking one, or a box already unlocking or open, goes to
        // confirmation.
        if (box.Status != BoxStatus.Close || isBoxRelease)
        {
            confirmationViewer.OpenViewer(box);
            window.SetActive(false);
        }
        else
        {
            StartCoroutine(CallUnlockBox());
            UISound.Play(SoundIDWork.SEBoxKeyOpen);
        }
    }

    private void OnClosingButton()
    {
        window.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
