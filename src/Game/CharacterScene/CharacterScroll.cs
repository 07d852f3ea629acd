using Engine;
using Engine.UI;

namespace CharacterScene;

/// <summary>The strip's horizontal scroll view, telling how a drag ended: inside its range, or pulled past its start or its end.</summary>
public sealed class CharacterScroll : ScrollRect
{
    private float startTime;

    public UIEvent ScrollEndEvent { get; } = new();

    /// <summary>A drag ended with the content pulled past its start.</summary>
    public UIEvent RightOverEvent { get; } = new();

    /// <summary>A drag ended with the content pulled past its end.</summary>
    public UIEvent LeftOverEvent { get; } = new();

    /// <summary>The content's x when the last drag began.</summary>
    public float StartPositionX { get; private set; }

    /// <summary>Seconds the last drag lasted.</summary>
    public float TapTime { get; private set; }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        StartPositionX = Content?.AnchoredPosition.X ?? 0f;
        startTime = Time.UnscaledTime;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        TapTime = Time.UnscaledTime - startTime;
        var x = Content?.AnchoredPosition.X ?? 0f;
        var travel = (Content?.Rect.Width ?? 0f) - (Viewport?.Rect.Width ?? ((RectTransform)Transform).Rect.Width);
        if (x > 1f)
        {
            RightOverEvent.Invoke();
        }
        else if (x < -travel)
        {
            LeftOverEvent.Invoke();
        }
        else
        {
            ScrollEndEvent.Invoke();
        }
    }

    /// <summary>How far the content moved since the drag began.</summary>
    public float GetMoveValue() => MathF.Abs(StartPositionX - (Content?.AnchoredPosition.X ?? 0f));
}
