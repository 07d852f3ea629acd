/*
 * Drives the tutorial box window through two states picked by the box's IsOpenLock flag.
 * Initialize comes first: it wires both buttons, stores the quick flag and leaves the window
 * hidden. OpenViewer then remembers the box in SelectBox, sets the texts, sprite and pointer for
 * its state, and shows the window. The open button reads IsOpenLock again at the tap: false starts
 * the unlock and the server call, true brings up the instant-open panel. That panel's own button
 * finally opens the remembered box.
 */
using System.Collections;
using System.Globalization;
using Common;
using Common.Tutorial;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPTop.Api;
using Sound.Data;

namespace PVPTop.Tutorial;

/// <summary>
/// The lecture box's window: the box's picture, name, league and count, the fixed unlock time, and once the box is
/// ready the instant-open panel at a cost of "0" with the player's currency shown unchanged. Its open button starts
/// the lecture's unlock and sends the real unlock call, after which step 15 is recorded; the window hides when that
/// call's routine ends, whatever the answer.
/// </summary>
public sealed class TutorialConfirmaitonViewrer : Component
{
    public const string FastOpenCost = "0";

    [FileField] private TutorialTapAttention attention = null!;
    [FileField] private Image boxImage = null!;
    [FileField] private Text boxNameText = null!;
    [FileField] private Text leagueText = null!;
    [FileField] private Text countText = null!;
    [FileField] private GameObject boxStatusObject = null!;
    [FileField] private List<Box.Box> boxIconList = [];
    [FileField] private Button openButton = null!;
    [FileField] private Image openButtonImage = null!;
    [FileField] private Text fastOpenText = null!;
    [FileField] private Text openText = null!;
    [FileField] private Button fastOpenButton = null!;
    [FileField] private GameObject fastOpenViewr = null!;
    [FileField] private Text stoneText = null!;
    [FileField] private Text nextStoneText = null!;
    /// <summary>
    /// Starts as the sprite set in the scene file; Initialize passes it to ResultArt.Take and keeps
    /// what comes back, as it does for openImage.
    /// </summary>
    [FileField] private Sprite? fastOpenImage = null;
    [FileField] private Sprite? openImage = null;

    [Service] private TutorialManager tutorial = null!;

    /// <summary>
    /// Set by Initialize and read twice: for the time text in OpenViewer and for the kind of unlock
    /// in OnOpenButton, so the time shown matches the unlock that starts.
    /// </summary>
    private bool isQuick;

    /// <summary>
    /// Null until the first OpenViewer; both button handlers do nothing to a box while it is null.
    /// </summary>
    public TutorialBoxButton? SelectBox { get; private set; }

    public BoxApiCall BoxApiCall { get; private set; } = new();

    public TutorialTapAttention? Attention => attention;

    public Button? OpenButton => openButton;

    public Button? FastOpenButton => fastOpenButton;

    public GameObject? FastOpenViewr => fastOpenViewr;

    public GameObject? BoxStatusObject => boxStatusObject;

    /// <summary>The shown unlock time, or null while hidden.</summary>
    public string? OpenTime => openText is { GameObject.ActiveSelf: true } text ? text.Content : null;

    /// <summary>The shown instant-open cost, or null while hidden.</summary>
    public string? FastOpenCostText => fastOpenText is { GameObject.ActiveSelf: true } text ? text.Content : null;

    public string StoneText => stoneText.Content;

    public string NextStoneText => nextStoneText.Content;

    public string BoxName => boxNameText.Content;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>
    /// Can run again on the same window: the listeners are cleared before they are added, so one
    /// tap still runs each handler once.
    /// </summary>
    public void Initialize(IAssetLoader? assets, bool isQuick)
    {
        this.isQuick = isQuick;
        (openImage, fastOpenImage) = (ResultArt.Take(assets, openImage), ResultArt.Take(assets, fastOpenImage));
        BoxApiCall = new BoxApiCall();
        foreach (var slot in boxIconList)
        {
            slot.Initialize();
        }
        openButton.OnClick.RemoveAllListeners();
        openButton.OnClick.AddListener(OnOpenButton);
        fastOpenButton.OnClick.RemoveAllListeners();
        fastOpenButton.OnClick.AddListener(OnFastOpenButton);
        // Without a player record the count shows as 0. Both texts take the same number, before
        // and after the purchase, because the instant opening costs nothing.
        var stones = (PlayerData.Manager.Get()?.Stones ?? 0).ToString(CultureInfo.InvariantCulture);
        stoneText.Content = stones;
        nextStoneText.Content = stones;
        fastOpenViewr.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Needs Initialize to have run, since the time text and the sprites come from it. A null box
    /// throws before anything on the window changes.
    /// </summary>
    public void OpenViewer(IAssetLoader? assets, TutorialBoxButton box)
    {
        ArgumentNullException.ThrowIfNull(box);
        SelectBox = box;
        // All parts that depend on the state go off first, so a window opened again for a box in
        // the other state keeps nothing from the last showing.
        fastOpenText.GameObject.SetActive(false);
        openText.GameObject.SetActive(false);
        boxStatusObject.SetActive(false);
        if (box.IsOpenLock)
        {
            boxStatusObject.SetActive(true);
            fastOpenText.GameObject.SetActive(true);
            fastOpenText.Content = FastOpenCost;
            openButtonImage.Sprite = fastOpenImage;
            // No pointer in this state until the open button is tapped; OnOpenButton then moves it
            // to the instant-open button.
            attention.GameObject.SetActive(false);
        }
        else
        {
            openText.GameObject.SetActive(true);
            openText.Content = isQuick ? TutorialBoxButton.QuickTime : TutorialBoxButton.TimedTime;
            openButtonImage.Sprite = openImage;
            PointAt(openButton);
        }
        // A box without data leaves the picture, name, league and count as they were, and the
        // window still opens.
        if (box.BoxData is { } data)
        {
            TreasureRarityData.SetBoxRaritySprite(data.Rarity, boxImage, assets);
            boxNameText.Content = data.Name ?? string.Empty;
            leagueText.Content = data.LeagueName ?? string.Empty;
            countText.Content = data.GetCount.ToString(CultureInfo.InvariantCulture);
        }
        GameObject.SetActive(true);
    }

    /// <summary>
    /// The first kind of tap (IsOpenLock false) changes the box locally before the server call
    /// starts, without waiting for an answer. The second kind (IsOpenLock true) sends nothing and
    /// only leads on to the instant-open button.
    /// </summary>
    private void OnOpenButton()
    {
        if (SelectBox is not { } box)
        {
            return;
        }
        if (!box.IsOpenLock)
        {
            if (isQuick)
            {
                box.QuickOpenLockBox();
            }
            else
            {
                box.OpenLockBox();
            }
            StartCoroutine(CallUnlockBox(box));
            attention.GameObject.SetActive(false);
        }
        else
        {
            fastOpenViewr.SetActive(true);
            PointAt(fastOpenButton);
        }
    }

    /// <summary>
    /// Makes no server call of its own and leaves the window's visibility alone; the opening is
    /// left to the box.
    /// </summary>
    private void OnFastOpenButton()
    {
        UISound.Play(SoundIDWork.SEOK);
        SelectBox?.OpenBox();
    }

    /// <summary>
    /// Without box data there is nothing to send, so the window just hides and no tutorial step is
    /// recorded.
    /// </summary>
    private IEnumerator CallUnlockBox(TutorialBoxButton box)
    {
        if (box.BoxData is not { } data)
        {
            GameObject.SetActive(false);
            yield break;
        }
        // The hiding callback and the tutorial step are handed to the call, which decides when
        // they run; this routine only waits for it to end.
        yield return BoxApiCall.CallUnlockBox(data, () => GameObject.SetActive(false), UnlockStep());
    }

    private IEnumerator UnlockStep() => tutorial.SetTutorialStatus(TutorialStatus.BoxUnlock);

    /// <summary>
    /// Moves the pointer before showing it, so it does not appear at its former place. A null
    /// target leaves the pointer untouched.
    /// </summary>
    private void PointAt(Button? target)
    {
        if (target is null)
        {
            return;
        }
        var at = target.Transform.Position;
        attention.SetPosition(at.X, at.Y);
        attention.GameObject.SetActive(true);
    }
}
