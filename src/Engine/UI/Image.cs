using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>A sprite, or a plain colour, stretched over the rect.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SizeDelta = Sprite.Rect.Size;
        }
    }

    public override void Draw(IUIDrawer drawer)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        var source = Sprite?.Rect ?? default;
        if (Type == ImageType.Filled && fillAmount < 1f)
        {
            if (fillAmount <= 0f)
            {
                return;
            }
            if (FillMethod == FillMethod.Horizontal)
            {
                corners[2] = Vector2.Lerp(corners[1], corners[2], fillAmount);
                corners[3] = Vector2.Lerp(corners[0], corners[3], fillAmount);
                source = source with { Width = source.Width * fillAmount };
            }
            else
            {
                corners[1] = Vector2.Lerp(corners[0], corners[1], fillAmount);
                corners[2] = Vector2.Lerp(corners[3], corners[2], fillAmount);
                source = source with { Y = source.Y + source.Height * (1f - fillAmount), Height = source.Height * fillAmount };
            }
        }
        drawer.DrawQuad(corners, Color, Sprite?.Texture, source);
    }
}
