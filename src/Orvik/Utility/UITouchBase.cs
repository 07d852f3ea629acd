using Engine;
using Engine.UI;
using R3;

namespace Orvik.Utility;

/// <summary>
/// Tells a press, a long press and a tap apart on one control. A press starts a timer of
/// <see cref="longPressThreshold"/> real seconds, so a paused game (time scale 0) still sees long presses; a tap
/// cancels the timer, and so does the next press.
/// </summary>
public abstract class UITouchBase : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>Seconds a press must last to count as a long press; read once, when the component is created.</summary>
    public float longPressThreshold = 0.35f;

    private IDisposable? subscription;
    private protected bool isLongPressed;
    private protected bool isPointerExit;

    /// <summary>Raised when the pointer goes down on the control.</summary>
    public event Action? OnPress;

    /// <summary>Raised once the press has lasted the threshold.</summary>
    public event Action? OnLongPress;

    public event Action? OnTap;

    /// <summary>Whether a click on the control counts as a tap now.</summary>
    private protected abstract bool IsTap { get; }

    /// <summary>Stores a new threshold; the timer keeps the one the component was created with.</summary>
    public void SetThreshold(float threshold) => longPressThreshold = threshold;

    public void OnPointerDown(PointerEventData eventData)
    {
        OnPress?.Invoke();
        isLongPressed = false;
        isPointerExit = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsTap)
        {
            OnTap?.Invoke();
        }
    }

    protected override void Awake()
    {
        isLongPressed = false;
        var threshold = TimeSpan.FromSeconds(longPressThreshold);
        var realTime = World.Current.UnscaledTime;
        var taps = Observable.FromEvent(h => OnTap += h, h => OnTap -= h);
        // Switch: a new press replaces the timer of an earlier press that ended without a tap.
        subscription = Observable.FromEvent(h => OnPress += h, h => OnPress -= h)
            .Select(_ => Observable.Timer(threshold, realTime).TakeUntil(taps))
            .Switch()
            .Subscribe(_ => RaiseLongPress());
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        subscription?.Dispose();
    }

    protected override void OnCloned()
    {
        RemoveListeners();
        subscription = null;
    }

    private void RaiseLongPress()
    {
        if (isLongPressed || isPointerExit)
        {
            return;
        }
        isLongPressed = true;
        OnLongPress?.Invoke();
    }

    private void RemoveListeners()
    {
        OnPress = null;
        OnLongPress = null;
        OnTap = null;
    }
}
