using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A horizontal scroll view that pages by one cell with its arrow buttons, moving the content at <see cref="Speed"/>
/// units a second and stopping at either end, and that reports a drag ending near where it began as a tap.
/// </summary>
public sealed class HorizontalStopScrolling : ScrollRect
{
    public const float MaxDistance = 20.0f;

    /// <summary>Raised with the pointer data of a drag that ended less than <see cref="MaxDistance"/> from its press.</summary>
    public UIEvent<PointerEventData> OnClicked { get; set; } = new();

    public float PageWidth { get; private set; }

    public float CellSize { get; set; } = 178f;

    public float Speed { get; set; } = 600f;

    public bool IsScroll { get; private set; }

    public Vector2 TargetPos { get; private set; }

    public Vector2 StartPos { get; private set; }

    // The drag begins only once the pointer has moved past the threshold, so the tap test measures from the press.
    public override void OnBeginDrag(PointerEventData eventData)
    {
        StartPos = eventData.PressPosition;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (Vector2.Distance(eventData.Position, StartPos) < MaxDistance)
        {
            OnClicked.Invoke(eventData);
        }
    }

    public void OnClickRightButton() => PageBy(-PageWidth);

    public void OnClickLeftButton() => PageBy(PageWidth);

    protected override void Awake()
    {
        base.Awake();
        var spacing = Content?.GameObject.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        PageWidth = CellSize + spacing;
    }

    protected override void Update()
    {
        base.Update();
        if (!IsScroll || Content is null)
        {
            return;
        }
        var step = Time.DeltaTime * Speed;
        var position = Content.AnchoredPosition;
        if (TargetPos.X > position.X)
        {
            Move(position.X + step, reached: position.X + step >= TargetPos.X, atEnd: () => HorizontalNormalizedPosition <= 0f, back: -step);
        }
        else if (TargetPos.X < position.X)
        {
            Move(position.X - step, reached: position.X - step <= TargetPos.X, atEnd: () => HorizontalNormalizedPosition >= 1f, back: step);
        }
        else
        {
            Stop(TargetPos.X);
        }
    }

    private void PageBy(float dx)
    {
        if (IsScroll || Content is null)
        {
            return;
        }
        StopMovement();
        TargetPos = Content.AnchoredPosition + new Vector2(dx, 0f);
        IsScroll = true;
    }

    private void Move(float x, bool reached, Func<bool> atEnd, float back)
    {
        if (reached)
        {
            Stop(TargetPos.X);
            return;
        }
        SetX(x);
        if (atEnd())
        {
            Stop(x + back);
        }
    }

    private void Stop(float x)
    {
        SetX(x);
        IsScroll = false;
    }

    private void SetX(float x) => Content!.AnchoredPosition = Content.AnchoredPosition with { X = x };
}
