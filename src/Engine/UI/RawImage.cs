using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>A whole texture (or the part <see cref="UVRect"/> picks) stretched over the rect.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture drawn, in 0..1 with the origin at the bottom left.</summary>
    public Rect UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Sizes the rect to the pixels <see cref="UVRect"/> picks.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
        {
            RectTransform.SizeDelta = new Vector2(Texture.Width * UVRect.Width, Texture.Height * UVRect.Height);
        }
    }

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        var source = Texture is null
            ? default
            : new Rect(
                UVRect.X * Texture.Width,
                (1f - UVRect.Y - UVRect.Height) * Texture.Height,
                UVRect.Width * Texture.Width,
                UVRect.Height * Texture.Height);
        Content.MissingAssets.ReportDrawn(Texture);
        drawer.DrawQuad(corners, DrawnColor(Color, alpha), Texture, source, Material);
    }
}
