using System.Numerics;

namespace Engine.UI.TextFit;

/// <summary>What a drawn graphic is to a reader: drawn at all, solid enough to hide what lies under it, a picture, a badge or a bar.</summary>
internal static class GraphicLooks
{
    /// <summary>A picture no larger than this either way is an icon, whose middle a badge must leave to see.</summary>
    public const float IconSize = 256f;

    /// <summary>How far inside a picture's or frame's edge a text written on it keeps: the frame's rim, drawn in the picture.</summary>
    public const float FrameRim = 3f;

    /// <summary>How opaque a graphic is drawn at least to hide what lies under it; a dialog's dimming is less.</summary>
    private const float SolidAlpha = 0.8f;

    /// <summary>The largest mark that counts as a badge: a stamp or a count on a card, not a window.</summary>
    private const float BadgeWidth = 200f;

    private const float BadgeHeight = 80f;

    /// <summary>The thickest graphic that counts as a bar (a frame's side, a rule), at least four times as long.</summary>
    private const float BarThickness = 8f;

    /// <summary>The graphic draws something: enabled, not clear, under no see-through group.</summary>
    public static bool Drawn(Graphic graphic)
    {
        if (!graphic.IsActiveAndEnabled || graphic.Color.A <= 0f)
        {
            return false;
        }
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Alpha <= 0f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the graphic hides what lies under it: it fills its rect (a panel, a plain colour; not a picture, which
    /// may be clear in parts), stands square to the screen at its laid-out size and is drawn nearly opaque (its colour,
    /// its mesh's most opaque part, its press tint, its groups).
    /// </summary>
    public static bool Solid(UIDrawItem item)
    {
        var graphic = item.Graphic;
        // A turned graphic fills only part of the box around it (a chain drawn between two stages).
        var matrix = graphic.RectTransform.LocalToWorldMatrix;
        if (!graphic.FillsItsRect || Math.Abs(matrix.M12) > 1e-4f || Math.Abs(matrix.M21) > 1e-4f || Growing(graphic))
        {
            return false;
        }
        var alpha = graphic.Color.A * graphic.StateTint.A * item.Group.Alpha;
        if (graphic is MeshGraphic mesh)
        {
            alpha *= mesh.Mesh.Vertices.Count == 0 ? 0f : mesh.Mesh.Vertices.Max(static vertex => vertex.Color.A);
        }
        return alpha >= SolidAlpha;
    }

    public static bool IsPicture(Graphic graphic) => graphic is RawImage || graphic is Image { Sprite: not null };

    /// <summary>A small solid mark that carries a text and is not a control: a stamp or a count on a card.</summary>
    public static bool IsBadge(Drawing drawing) =>
        drawing.Box is { Width: <= BadgeWidth, Height: <= BadgeHeight } && drawing.Item.Graphic is not Text && Solid(drawing.Item)
        && drawing.Item.Graphic.GameObject.GetComponent<Selectable>() is null && BadgeText(drawing.Item.Graphic) is not null;

    /// <summary>The text a badge carries: a drawn child's.</summary>
    public static Text? BadgeText(Graphic graphic) =>
        graphic.Transform.Children.Select(static child => child.GameObject.GetComponent<Text>()).FirstOrDefault(static text => text is { Content.Length: > 0 } && Drawn(text));

    /// <summary>A thin solid graphic that is not a control: a frame's side, a rule.</summary>
    public static bool IsBar(Drawing drawing) =>
        drawing.Box is { } box && Math.Min(box.Width, box.Height) <= BarThickness && Math.Max(box.Width, box.Height) >= 4f * BarThickness
        && drawing.Item.Graphic is not Text && Solid(drawing.Item) && drawing.Item.Graphic.GameObject.GetComponent<Selectable>() is null;

    /// <summary>
    /// Whether the graphic is drawn at another size than the layout gives it, scaled below its canvas: a banner or
    /// balloon caught popping in, passing over what lies under it rather than set there.
    /// </summary>
    private static bool Growing(Graphic graphic)
    {
        var scale = Vector3.One;
        for (var t = graphic.Transform; t is not null && t.GameObject.GetComponent<Canvas>() is null; t = t.Parent)
        {
            scale *= t.LocalScale;
        }
        return Math.Abs(scale.X - 1f) > 0.01f || Math.Abs(scale.Y - 1f) > 0.01f;
    }
}
