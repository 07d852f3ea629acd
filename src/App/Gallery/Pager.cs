using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>
/// Pages laid side by side (page i at x = i × width) that a horizontal drag flips through: a drag past a third of the
/// width or a quick flick turns the page, then the content glides into place. Cards on the pages hand it their drags.
/// </summary>
public sealed class Pager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float FlickSeconds = 0.5f;
    private const float FlickDistance = 30f;
    private float startX;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public int PageCount { get; set; } = 1;

    public Text? Indicator { get; set; }

    public int Page { get; private set; }

    private float PageWidth => ((RectTransform)Transform).Size.X;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        startX = Content?.AnchoredPosition.X ?? 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is not null)
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { X = startX + eventData.CanvasPosition.X - eventData.CanvasPressPosition.X };
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        float moved = eventData.CanvasPosition.X - eventData.CanvasPressPosition.X;
        bool flick = Time.UnscaledTime - eventData.PressTime < FlickSeconds && MathF.Abs(moved) > FlickDistance;
        if (flick || MathF.Abs(moved) > PageWidth / 3f)
        {
            Page = Math.Clamp(Page - Math.Sign(moved), 0, PageCount - 1);
        }
    }

    protected override void Update()
    {
        if (Indicator is not null)
        {
            Indicator.Content = $"{Page + 1} / {PageCount}";
        }
        if (dragging || Content is null)
        {
            return;
        }
        float target = -Page * PageWidth;
        float x = Content.AnchoredPosition.X;
        float step = 1f - MathF.Exp(-Time.UnscaledDeltaTime * 12f);
        x = MathF.Abs(target - x) < 0.5f ? target : x + (target - x) * step;
        Content.AnchoredPosition = Content.AnchoredPosition with { X = x };
    }
}
