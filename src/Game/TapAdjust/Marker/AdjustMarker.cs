using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using R3;

namespace TapAdjust.Marker;

/// <summary>
/// A marker of a run: a pre-effect closing in on the marker's icon shows when to tap. A press closes it; it closes by
/// itself 1.5 s after it showed. Its <see cref="Time"/> is the seconds of game time from its activation to its close.
/// </summary>
public sealed class AdjustMarker : Component, IPointerDownHandler
{
    [FileField] private Animator preEffectPrefab = null!;
    [FileField] private Animator tapMarkerPrefab = null!;

    private float beginTime;
    private IDisposable? closeTimer;
    private bool isSetUp;
    private bool isStarted;

    public UIEvent OnClose { get; } = new();

    public bool IsTapped { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Seconds from the marker's activation to its close.</summary>
    public float Time { get; private set; }

    /// <summary>Readies an inactive copy: the pre-effect reaches its impact at the ideal moment, the icon stands still.</summary>
    public void Setup()
    {
        IsTapped = IsClosed = false;
        Time = 0f;
        isSetUp = true;
        MarkerArt.Show(preEffectPrefab, tapMarkerPrefab, Transform);
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>The player's tap; ignored once the marker has closed.</summary>
    public void Press()
    {
        if (IsClosed || !isStarted)
        {
            return;
        }
        IsTapped = true;
        Close();
    }

    /// <summary>Closes the marker once: its time is taken, <see cref="OnClose"/> raised and the marker destroyed.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        Time = Engine.Time.CurrentTime - beginTime;
        OnClose.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        if (!isSetUp || isStarted)
        {
            return;
        }
        isStarted = true;
        beginTime = Engine.Time.CurrentTime;
        closeTimer = Observable.Timer(TimeSpan.FromSeconds(AdjustMarkerData.BeforeTime + AdjustMarkerData.AfterTime)).Subscribe(_ => Close());
    }

    // A marker hidden with its run goes without being graded.
    protected override void OnDisable()
    {
        if (isStarted)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        closeTimer?.Dispose();
        OnClose.RemoveAllListeners();
    }
}
