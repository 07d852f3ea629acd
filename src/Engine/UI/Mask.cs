using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rect (the rect's screen-aligned bounds, drawn with a scissor), for drawing and
/// for the pointer alike. With <see cref="ShowMaskGraphic"/> off, the graphic on the mask's own object is not drawn
/// but still catches the pointer.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    internal Rect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            ((RectTransform)Transform).GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }
}
