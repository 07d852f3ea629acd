using System.Numerics;
using Engine;
using Engine.UI;

namespace Battle.Marker;

/// <summary>
/// A marker pressed and swiped: it counts as done only when swiped rightwards farther than its threshold, which
/// grows as the marker leans (300 screen points ÷ cos of its angle). A swipe that long soon leaves the marker, so the
/// drag is followed wherever the finger goes and the marker closes when it lets go, or at its automatic close; it is
/// graded by the moment of the press and reports its close 0.15 s later.
/// </summary>
public sealed class FlickMarker : MarkerView, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float DestroyWaitTime = 0.15f;
    public const float DragMinSize = 300f;

    private bool isTapStarted;
    private Vector2 startPosition;
    private float dragSize = DragMinSize;

    /// <summary>Raised at the close; the manager grades the marker here.</summary>
    public UIEvent OnFlick { get; } = new();

    public UIEvent OnJust { get; } = new();

    public UIEvent OnTap => Data.OnTap;

    public UIEvent OnClose => Data.OnClose;

    public bool IsFlicked { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Seconds from activation to the press.</summary>
    public float Time { get; private set; }

    /// <summary>The arrow of the marker's art (its first child), where the grade shows; the marker itself without art.</summary>
    public Transform ArrowTransform => Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;

    /// <summary>The direction of a vector: right or left when it is wider than high, else up or down.</summary>
    public static MoveDirection DetermineMoveDirection(float x, float y) =>
        Math.Abs(x) > Math.Abs(y) ? (x > 0f ? MoveDirection.Right : MoveDirection.Left) : (y > 0f ? MoveDirection.Up : MoveDirection.Down);

    public void OnPointerDown(PointerEventData eventData) => Press(eventData.Position);

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnPointerUp(PointerEventData eventData)
    {
        DragTo(eventData.Position);
        Release();
    }

    /// <summary>The player's press at a screen point, once; ignored while the marker is not enabled.</summary>
    public void Press(Vector2 screenPoint)
    {
        if (!Data.IsEnable || isTapStarted || IsClosed)
        {
            return;
        }
        isTapStarted = true;
        startPosition = screenPoint;
        Time = Elapsed;
        Data.OnTap.Invoke();
    }

    /// <summary>The pressed pointer at a screen point: far enough to the right, the flick counts, and stays counted.</summary>
    public void DragTo(Vector2 screenPoint)
    {
        if (!isTapStarted)
        {
            return;
        }
        var moved = screenPoint - startPosition;
        if (moved.X > 0f && Math.Abs(moved.X) + Math.Abs(moved.Y) > dragSize)
        {
            IsFlicked = true;
        }
    }

    /// <summary>The pointer lets go: a pressed marker closes.</summary>
    public void Release()
    {
        if (isTapStarted)
        {
            Close();
        }
    }

    public override void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        OnFlick.Invoke();
        Stop();
        After(DestroyWaitTime, () =>
        {
            Data.OnClose.Invoke();
            GameObject.Destroy(GameObject);
        });
    }

    protected override void OnSetup()
    {
        IsFlicked = IsClosed = isTapStarted = false;
        Time = 0f;
        startPosition = Vector2.Zero;
        var angle = Data.LongTapTime * 1000f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        dragSize = DragMinSize / MathF.Cos(angle * MathF.PI / 180f);
    }

    protected override void OnBegin()
    {
        After(Data.BeforeTime, OnJust.Invoke);
        CloseAfter(Data.BeforeTime + Data.AfterTime);
    }

    protected override void OnRemoved()
    {
        OnFlick.RemoveAllListeners();
        OnJust.RemoveAllListeners();
    }
}
