using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using R3;

namespace TapAdjust.Marker;

/// <summary>
/// The demonstration's marker: it closes by itself, as if tapped, 0.7 s plus the offset after it shows, and freezes
/// its pre-effect at the frame of that moment, so the player sees where a tap with that offset lands.
/// </summary>
public sealed class AutoMarker : Component
{
    /// <summary>Seconds the closed marker stays before it goes.</summary>
    public const float LingerTime = 0.2f;

    [FileField] private Animator preEffectPrefab = null!;
    [FileField] private Animator tapMarkerPrefab = null!;

    private readonly CompositeDisposable timers = [];
    private Animator? preEffect;
    private bool isSetUp;
    private bool isStarted;

    public UIEvent OnClose { get; } = new();

    public bool IsClosed { get; private set; }

    /// <summary>The offset in seconds.</summary>
    public float AdjustTime { get; private set; }

    /// <summary>The pre-effect's normalized time that matches the closing moment.</summary>
    public float CloseAnimationTime { get; private set; }

    /// <summary>The pre-effect copy, frozen once the marker has closed.</summary>
    public Animator? PreEffect => preEffect;

    /// <summary>Readies an inactive copy for an offset of <paramref name="adjustValue"/> milliseconds.</summary>
    public void Setup(int adjustValue)
    {
        IsClosed = false;
        isSetUp = true;
        AdjustTime = adjustValue / 1000f;
        CloseAnimationTime = (AdjustTime + AdjustMarkerData.BeforeTime) * AdjustMarkerData.PreImpactNormalizedTime / AdjustMarkerData.BeforeTime;
        preEffect = MarkerArt.Show(preEffectPrefab, tapMarkerPrefab, Transform);
    }

    /// <summary>Closes once: the pre-effect stops at the closing frame, <see cref="OnClose"/> is raised and the marker goes a moment later.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        if (preEffect is not null)
        {
            preEffect.Speed = 0f;
            preEffect.Play(AdjustMarkerData.PreEffectState, 0, CloseAnimationTime);
        }
        OnClose.Invoke();
        After(LingerTime, () => GameObject.Destroy(GameObject));
    }

    protected override void OnEnable()
    {
        if (!isSetUp || isStarted)
        {
            return;
        }
        isStarted = true;
        After(AdjustTime + AdjustMarkerData.BeforeTime, Close);
    }

    protected override void OnDisable()
    {
        if (isStarted)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        timers.Dispose();
        OnClose.RemoveAllListeners();
    }

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action()).AddTo(timers);
}
