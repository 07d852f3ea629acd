using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPTop.Api;
using Sound.Data;
using Owned = Data.Player;

namespace PVPTop.Tutorial;

/// <summary>
/// The box lectures' own treasure box. It shows a real stored box and sends that box's real unlock and open calls,
/// but its times are fixed texts: the timed lecture shows "0:00:03" and counts three seconds down on the screen after
/// the unlock, whatever the server's date; the quick lecture shows "0:30:00" and opens at once through the window's
/// instant-open button at a shown cost of "0", with no exchange sent. An open the server refuses leaves the box
/// ready, so a further tap tries again.
/// </summary>
public sealed class TutorialBoxButton : Component
{
    public const string TimedTime = "0:00:03";
    public const string QuickTime = "0:30:00";
    public const string ReadyTime = "0:00:00";
    public const string CountDownPrefix = "0:00:0";
    public const int CountDownSeconds = 3;
    public const string LightNone = "none";
    public const string LightLocked = "locked_loop";
    public const string LightUnlockable = "unlockable_loop";

    [FileField] private Image boxImage = null!;
    [FileField] private Image lockImage = null!;
    [FileField] private Text timeText = null!;
    [FileField] private Animator lightAnimator = null!;
    [FileField] private Text detailText = null!;
    [FileField] private TutorialConfirmaitonViewrer confirmationViewer = null!;
    [FileField] private Button boxButton = null!;
    [FileField] private TutorialTapAttention attention = null!;
    [FileField] private Sprite? closeImage = null;
    [FileField] private Sprite? openLockImage = null;
    [FileField] private Sprite? openImage = null;
    [FileField] private Sprite? noneImage = null;

    [Service] private TutorialManager tutorial = null!;

    private bool isQuick;
    private bool isUnLock;
    private bool isCall;
    private EventTalkSceneContext? talkContext;
    private IAssetLoader? assets;

    /// <summary>The box is ready to open.</summary>
    public bool IsOpenLock { get; private set; }

    /// <summary>The stored box shown.</summary>
    public Owned.TreasureBox? BoxData { get; private set; }

    public BoxApiCall BoxApiCall { get; private set; } = new();

    public bool IsQuick => isQuick;

    /// <summary>The timed lecture's unlock has started: counting down or done.</summary>
    public bool IsUnlockStarted => isUnLock;

    /// <summary>An open call has started (and not been refused).</summary>
    public bool IsOpenCalled => isCall;

    public string TimeText => timeText.Content;

    public Sprite? LockPicture => lockImage.Sprite;

    public string? LightState => lightAnimator.GetCurrentAnimatorStateInfo(0).Name;

    public bool IsLeagueShown => detailText.GameObject.ActiveSelf;

    public Button? Button => boxButton;

    public TutorialTapAttention? Attention => attention;

    public TutorialConfirmaitonViewrer? ConfirmationViewer => confirmationViewer;

    public Sprite? CloseImage => closeImage;

    public Sprite? OpenLockImage => openLockImage;

    public Sprite? OpenImage => openImage;

    public Sprite? NoneImage => noneImage;

    /// <summary>The timed lecture (steps 15 and 16): a box already unlocked on an earlier visit starts ready to open.</summary>
    public void Initialize(IAssetLoader? assets, Owned.TreasureBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        isQuick = false;
        talkContext = null;
        SetUp(assets, box, TimedTime);
        confirmationViewer.Initialize(assets, false);
        Bind(OnTimedTap);
        if (string.IsNullOrEmpty(box.UnlockDate))
        {
            Show(closeImage, LightNone);
        }
        else
        {
            timeText.Content = ReadyTime;
            Show(openImage, LightUnlockable);
            IsOpenLock = true;
        }
    }

    /// <summary>The quick lecture (step 17), set up at its talk's first pause.</summary>
    public void QuickOpenInitialize(IAssetLoader? assets, Owned.TreasureBox box, EventTalkSceneContext talkContext)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(talkContext);
        isQuick = true;
        this.talkContext = talkContext;
        SetUp(assets, box, QuickTime);
        confirmationViewer.Initialize(assets, true);
        Bind(OnQuickTap);
        Show(closeImage, LightNone);
    }

    /// <summary>The timed unlock: the count-down starts at once and does not wait for the server.</summary>
    public void OpenLockBox()
    {
        UISound.Play(SoundIDWork.SEBoxKeyOpen);
        Show(openLockImage, LightLocked);
        isUnLock = true;
        StartCoroutine(StartCountDown());
    }

    /// <summary>The quick unlock: ready at once, and the talk goes on.</summary>
    public void QuickOpenLockBox()
    {
        UISound.Play(SoundIDWork.SEBoxKeyOpen);
        Show(openLockImage, LightLocked);
        IsOpenLock = true;
        GoOnTalking();
    }

    public void OpenBox()
    {
        StartCoroutine(CallOpenBox());
        UISound.Play(SoundIDWork.SEBoxOpen);
    }

    private void SetUp(IAssetLoader? assets, Owned.TreasureBox box, string time)
    {
        this.assets = assets;
        (closeImage, openLockImage, openImage, noneImage) =
            (ResultArt.Take(assets, closeImage), ResultArt.Take(assets, openLockImage), ResultArt.Take(assets, openImage), ResultArt.Take(assets, noneImage));
        BoxData = box;
        BoxApiCall = new BoxApiCall();
        timeText.Content = time;
        IsOpenLock = false;
        isUnLock = false;
        isCall = false;
        TreasureRarityData.SetBoxRaritySprite(box.Rarity, boxImage, assets);
        detailText.Content = box.LeagueName ?? string.Empty;
        detailText.GameObject.SetActive(true);
        attention.GameObject.SetActive(false);
    }

    private void Bind(Action onTap)
    {
        boxButton.OnClick.RemoveAllListeners();
        boxButton.OnClick.AddListener(onTap);
        GameObject.SetActive(true);
    }

    private void OnTimedTap()
    {
        if (IsOpenLock)
        {
            if (!isCall)
            {
                OpenBox();
            }
        }
        else if (!isUnLock)
        {
            confirmationViewer.OpenViewer(assets, this);
        }
    }

    private void OnQuickTap()
    {
        if (IsOpenLock)
        {
            GoOnTalking();
        }
        confirmationViewer.OpenViewer(assets, this);
    }

    private void GoOnTalking()
    {
        talkContext?.SetDisplayOn();
        talkContext?.SetOutsideStopEnd();
    }

    private void Show(Sprite? lockPicture, string light)
    {
        lockImage.Sprite = lockPicture;
        lightAnimator.Play(light, 0, 0f);
    }

    private IEnumerator StartCountDown()
    {
        for (var i = 0; i < CountDownSeconds; i++)
        {
            timeText.Content = CountDownPrefix + (CountDownSeconds - i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        timeText.Content = ReadyTime;
        Show(openImage, LightUnlockable);
        var at = Transform.Position;
        attention.SetPosition(at.X, at.Y);
        attention.GameObject.SetActive(true);
        IsOpenLock = true;
    }

    private IEnumerator CallOpenBox()
    {
        if (BoxData is not { } box)
        {
            yield break;
        }
        isCall = true;
        yield return BoxApiCall.CallOpenBox(box, OnOpened, UpdateTutorialStatus(), () => isCall = false);
    }

    private void OnOpened()
    {
        lockImage.Sprite = noneImage;
        detailText.GameObject.SetActive(false);
    }

    private IEnumerator UpdateTutorialStatus() =>
        tutorial.SetTutorialStatus(isQuick ? TutorialStatus.BoxQuickOpen : TutorialStatus.BoxOpen);
}
