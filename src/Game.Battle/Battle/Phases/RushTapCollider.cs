using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.UI;
using R3;

namespace Battle.Phases;

/// <summary>
/// The touch area of one rush tap window: it opens when activated, counts every press (none while more than two
/// touches are down) and closes by its timer, which lets the rush go on.
/// </summary>
public sealed class RushTapCollider : Component, IPointerDownHandler
{
    /// <summary>Presses are not counted while more touches than this are on the screen.</summary>
    public const int MaxTouches = 2;

    private IDisposable? closeTimer;
    private RushTapColliderData? data;
    private bool isClosed;

    public RushTapColliderData Data => data ?? throw new InvalidOperationException("The tap area is not set up.");

    public void Setup(BattleManager manager, RushTapColliderData tapData) => data = tapData;

    public void OnPointerDown(PointerEventData eventData) => Tap(eventData.CanvasPosition);

    /// <summary>One press at a point of the battle UI canvas: counted, unless too many touches are down.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        if (isClosed || Input.TouchCount > MaxTouches)
        {
            return;
        }
        Data.HitEffectPosition = canvasPoint;
        Data.TapCount++;
        Data.OnTap.Invoke();
    }

    /// <summary>Closes the window once and goes.</summary>
    public void Close()
    {
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        Data.OnClose.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        if (data is null || closeTimer is not null)
        {
            return;
        }
        data.StartTime = Time.CurrentTime;
        closeTimer = Observable.Timer(TimeSpan.FromSeconds(data.Time)).Subscribe(_ => Close());
    }

    protected override void OnDestroy()
    {
        closeTimer?.Dispose();
        data?.Dispose();
    }
}
