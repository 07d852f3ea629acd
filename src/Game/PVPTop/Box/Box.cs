using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Animation;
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
/// One treasure-box slot of the PVP top: the box's picture, league and state, the countdown to its unlock date while
/// it unlocks, and the tap that opens an unlocked box or brings the box window for a closed or unlocking one.
/// </summary>
public sealed class Box : Component
{
    private static readonly string[] glowStates = ["none", "locked_loop", "unlockable_loop"];

    [FileField] private Image boxImage = null!;
    [FileField] private Image lockImage = null!;
    [FileField] private Text detailText = null!;
    [FileField] private Text openTimeText = null!;
    [FileField] private Button activeViewerButton = null!;
    [FileField] private TimerAnimation timerAnimation = null!;
    [FileField] private Animator lightAnimator = null!;
    [FileField] private Sprite? closeImage = null;
    [FileField] private Sprite? openLockImage = null;
    [FileField] private Sprite? openImage = null;
    [FileField] private Sprite? noneImage = null;

    private BoxViewer? boxViewer;
    private TimerControl? timerControl;
    private DateTimeOffset openTime;
    private IDisposable? timeCheck;

    public Owned.TreasureBox? BoxData { get; private set; }

    public BoxStatus Status { get; set; } = BoxStatus.None;

    /// <summary>The unlock date minus the clock, negative once passed; a closed box's full wait.</summary>
    public TimeSpan RemainingTime { get; private set; }

    public BoxApiCall BoxApiCall { get; } = new();

    public string TimeText => openTimeText.Content;

    public Image? LockImage => lockImage;

    public Button? ActiveViewerButton => activeViewerButton;

    public TimerAnimation? TimerAnimation => timerAnimation;

    public Animator? LightAnimator => lightAnimator;

    /// <summary>The slot's box window and the screen's clock; the box window hands them over once.</summary>
    public void Attach(BoxViewer viewer, TimerControl clock, IAssetLoader? assets)
    {
        boxViewer = viewer;
        timerControl = clock;
        (closeImage, openLockImage, openImage, noneImage) =
            (ResultArt.Take(assets, closeImage), ResultArt.Take(assets, openLockImage), ResultArt.Take(assets, openImage), ResultArt.Take(assets, noneImage));
        timerAnimation.TakeFrames(assets);
    }

    /// <summary>Shows the slot empty.</summary>
    public void Initialize()
    {
        StopObserving();
        BoxData = null;
        boxImage.GameObject.SetActive(false);
        Status = BoxStatus.None;
        SetBoxTimeStatus(BoxStatus.None);
        timerAnimation.StopTimer();
        timerAnimation.GameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="box"/> and its state: closed, counting down to its unlock date, or unlocked.</summary>
    public void Initialize(IAssetLoader? assets, Owned.TreasureBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        StopObserving();
        BoxData = box;
        boxImage.GameObject.SetActive(true);
        timerAnimation.GameObject.SetActive(true);
        TreasureRarityData.SetBoxRaritySprite(box.Rarity, boxImage, assets);
        Status = BoxStatus.None;
        timerAnimation.StopTimer();
        if (string.IsNullOrEmpty(box.UnlockDate))
        {
            RemainingTime = BoxTimeData.GetRarityOpenTime(box.Rarity);
            Status = BoxStatus.Close;
        }
        else if (BoxTimeData.GetOpenTime(box.UnlockDate) is not { } date)
        {
            // A date that cannot be read keeps the box locked rather than letting it open.
            RemainingTime = BoxTimeData.GetRarityOpenTime(box.Rarity);
            Status = BoxStatus.OpenLock;
        }
        else
        {
            openTime = date;
            RemainingTime = BoxTimeData.GetRemainingTime(openTime, Now);
            if (RemainingTime < TimeSpan.Zero)
            {
                Status = BoxStatus.Open;
            }
            else
            {
                Status = BoxStatus.OpenLock;
                ObserveTime();
            }
        }
        detailText.Content = box.LeagueName ?? string.Empty;
        openTimeText.Content = BoxTimeData.GetRemainigTimeText(RemainingTime);
        SetBoxTimeStatus(Status);
        activeViewerButton.OnClick.RemoveAllListeners();
        activeViewerButton.OnClick.AddListener(OnClickActiveViewerButton);
    }

    /// <summary>Opens the box on the server; the slot takes no further taps meanwhile and shows itself empty once accepted.</summary>
    public IEnumerator OpenTreasureBox()
    {
        Status = BoxStatus.None;
        if (BoxData is { } box)
        {
            yield return BoxApiCall.CallOpenBox(box, () => SetBoxTimeStatus(Status), null, OnOpenRefused);
        }
    }

    protected override void OnDestroy() => StopObserving();

    private DateTimeOffset Now => timerControl?.CurTime ?? Orvik.WebAPI.Time.NowOffset;

    // A refused opening leaves the box as it was, so it can be tapped again.
    private void OnOpenRefused()
    {
        if (BoxData is { } box)
        {
            Initialize(null, box);
        }
    }

    private void ObserveTime()
    {
        StopObserving();
        timerAnimation.StartTimer();
        timeCheck = Observable.EveryUpdate().Subscribe(_ => Tick());
    }

    private void Tick()
    {
        RemainingTime = openTime - Now;
        if (RemainingTime < TimeSpan.Zero)
        {
            openTimeText.Content = BoxTimeData.ZeroTimeText;
            Status = BoxStatus.Open;
            SetBoxTimeStatus(BoxStatus.Open);
            StopObserving();
            timerAnimation.StopTimer();
        }
        else
        {
            openTimeText.Content = BoxTimeData.GetRemainigTimeText(RemainingTime);
        }
    }

    private void StopObserving()
    {
        timeCheck?.Dispose();
        timeCheck = null;
    }

    private void SetBoxTimeStatus(BoxStatus status)
    {
        var (sprite, shown) = status switch
        {
            BoxStatus.Close => (closeImage, true),
            BoxStatus.OpenLock => (openLockImage, true),
            BoxStatus.Open => (openImage, true),
            BoxStatus.None => (noneImage, false),
            _ => (null, false),
        };
        if (!Enum.IsDefined(status))
        {
            return;
        }
        lockImage.Sprite = sprite;
        lightAnimator.GameObject.SetActive(shown);
        if (shown)
        {
            lightAnimator.Play(glowStates[(int)status], 0, 0f);
        }
        detailText.GameObject.SetActive(shown);
        openTimeText.GameObject.SetActive(shown);
    }

    private void OnClickActiveViewerButton()
    {
        switch (Status)
        {
            case BoxStatus.Open:
                StartCoroutine(OpenTreasureBox());
                UISound.Play(SoundIDWork.SEBoxOpen);
                break;
            case BoxStatus.Close:
            case BoxStatus.OpenLock:
                boxViewer?.OpenViewer(this);
                break;
            default:
                break;
        }
    }
}
