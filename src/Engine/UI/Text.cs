using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>A text drawn in the rect with the game's Japanese font.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Text()
    {
        RaycastTarget = false;
    }

    public override void Draw(IUIDrawer drawer)
    {
        if (Content.Length == 0)
        {
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var scale = Transform.LossyScale.Y;
        var outline = GetComponent<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
        drawer.DrawText(new TextRun(
            Content,
            Rect.FromMinMax(min, max),
            FontSize * scale,
            Color,
            Alignment,
            LineSpacing,
            outline?.EffectColor,
            outline?.EffectDistance ?? Vector2.Zero));
    }
}
