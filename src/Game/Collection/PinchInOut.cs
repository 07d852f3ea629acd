using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Collection;

/// <summary>
/// The touches on an open illustration: two fingers zoom it between its fitted scale and twice that (shrinking
/// brings it back toward the centre), one finger moves it within half the difference between its scaled size and the
/// viewer, and a plain tap closes the viewer, snapping the picture back to its fitted scale first. A press that was
/// dragged or pinched does not close, nor does a tap while the picture slides.
/// </summary>
public sealed class PinchInOut : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>Screen pixels of finger spread per 1.0 of scale.</summary>
    public const float DecreaseRate = 100f;

    [FileField] private RectTransform background = null!;
    [FileField] private RectTransform target = null!;

    private Action? endAction;
    private bool endFlg;
    private bool pinchFlg;
    private bool isRotate;
    private float startDistance;
    private Vector3 startScale;
    private Vector2 startPositon;
    private float maxScale = 2f;
    private float minScale = 1f;
    private float moveValueX;
    private float moveValueY;

    /// <summary>A slide is running or closing has begun: a tap does not close.</summary>
    public bool IsAnimation { get; set; }

    public float MinScale => minScale;

    public float MaxScale => maxScale;

    public float Scale => target.LocalScale.X;

    public Vector2 Position => target.AnchoredPosition;

    public (float X, float Y) MoveLimits => (moveValueX, moveValueY);

    public void Initialize(Action onEnd) => endAction = onEnd ?? throw new ArgumentNullException(nameof(onEnd));

    /// <summary>The zoom range is <paramref name="scale"/> to twice it.</summary>
    public void SetScale(float scale, bool rotate)
    {
        minScale = scale;
        maxScale = scale * 2f;
        isRotate = rotate;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        endFlg = true;
        pinchFlg = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!endFlg || IsAnimation)
        {
            return;
        }
        SetUniformScale(minScale);
        endAction?.Invoke();
        IsAnimation = true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (pinchFlg)
        {
            return;
        }
        var scale = Scale;
        var size = target.Rect.Size * scale;
        var area = background.Rect.Size;
        (moveValueX, moveValueY) = isRotate
            ? (MathF.Abs(size.Y - area.X) / 2f, MathF.Abs(size.X - area.Y) / 2f)
            : (MathF.Abs(size.X - area.X) / 2f, MathF.Abs(size.Y - area.Y) / 2f);
        startPositon = target.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        endFlg = false;
        if (pinchFlg)
        {
            return;
        }
        var moved = startPositon + (eventData.Position - eventData.PressPosition);
        target.AnchoredPosition = new Vector2(Math.Clamp(moved.X, -moveValueX, moveValueX), Math.Clamp(moved.Y, -moveValueY, moveValueY));
    }

    protected override void Update()
    {
        if (Input.TouchCount < 2)
        {
            return;
        }
        endFlg = false;
        pinchFlg = true;
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        if (t1.Phase == TouchPhase.Began)
        {
            startDistance = Vector2.Distance(t0.Position, t1.Position);
            startScale = target.LocalScale;
            startPositon = target.AnchoredPosition;
            return;
        }
        if (t0.Phase != TouchPhase.Moved || t1.Phase != TouchPhase.Moved)
        {
            return;
        }
        var scale = startScale.X + ((Vector2.Distance(t0.Position, t1.Position) - startDistance) / DecreaseRate);
        scale = scale >= maxScale ? maxScale : scale <= minScale ? minScale : scale;
        SetUniformScale(scale);
        // Shrinking glides the picture from where the pinch began to the centre, reaching it at the fitted scale.
        if (scale < startScale.X)
        {
            var span = startScale.X - minScale;
            target.AnchoredPosition = Vector2.Lerp(startPositon, Vector2.Zero, span > 0f ? Math.Clamp((startScale.X - scale) / span, 0f, 1f) : 1f);
        }
    }

    private void SetUniformScale(float scale)
    {
        target.LocalScale = new Vector3(scale, scale, 1f);
    }
}
