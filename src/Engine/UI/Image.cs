using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>A sprite, or a plain colour, stretched over the rect; filled images draw only part of it.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge or corner the fill grows from; see <see cref="UI.FillMethod"/> for the numbers.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise (seen on screen) when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A plain colour fills its rect once its fill is whole; a sprite may be clear in parts.</summary>
    public override bool FillsItsRect => Sprite is null && (Type != ImageType.Filled || fillAmount >= 1f);

    /// <summary>The sprite's pixel size, or zero without one.</summary>
    public Vector2 PreferredSize => Sprite?.Rect.Size ?? Vector2.Zero;

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SizeDelta = Sprite.Rect.Size;
        }
    }

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        Content.MissingAssets.ReportDrawn(Sprite?.Texture);
        var color = DrawnColor(Color, alpha);
        var source = Sprite?.Rect ?? default;
        if (Type != ImageType.Filled || fillAmount >= 1f)
        {
            DrawOutline(drawer, corners, alpha, source);
            drawer.DrawQuad(corners, color, Sprite?.Texture, source, Material);
            return;
        }
        if (fillAmount <= 0f)
        {
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                DrawLinear(drawer, corners, color, source);
                break;
            default:
                DrawRadial(drawer, corners, color, source);
                break;
        }
    }

    /// <summary>With an <see cref="Outline"/> beside it, the picture four more times behind itself, shifted diagonally each way in the outline's colour.</summary>
    private void DrawOutline(IUIDrawer drawer, ReadOnlySpan<Vector2> corners, float alpha, Rect source)
    {
        if (GetComponent<Outline>() is not { IsActiveAndEnabled: true } outline)
        {
            return;
        }
        var color = DrawnColor(outline.EffectColor with { A = outline.EffectColor.A * Color.A }, alpha);
        Span<Vector2> shifted = stackalloc Vector2[4];
        foreach (var direction in Outline.Directions)
        {
            var offset = direction * outline.EffectDistance;
            for (var i = 0; i < 4; i++)
            {
                shifted[i] = corners[i] + offset;
            }
            drawer.DrawQuad(shifted, color, Sprite?.Texture, source, Material);
        }
    }

    private void DrawLinear(IUIDrawer drawer, Span<Vector2> corners, Color color, Rect source)
    {
        // Corners: bottom left, top left, top right, bottom right.
        bool fromFar = (FillOrigin & 1) == 1;
        float f = fromFar ? 1f - fillAmount : fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var (bottom, top) = (Vector2.Lerp(corners[0], corners[3], f), Vector2.Lerp(corners[1], corners[2], f));
            if (fromFar)
            {
                (corners[0], corners[1]) = (bottom, top);
                source = source with { X = source.X + source.Width * f, Width = source.Width * fillAmount };
            }
            else
            {
                (corners[3], corners[2]) = (bottom, top);
                source = source with { Width = source.Width * fillAmount };
            }
        }
        else
        {
            var (left, right) = (Vector2.Lerp(corners[0], corners[1], f), Vector2.Lerp(corners[3], corners[2], f));
            if (fromFar)
            {
                (corners[0], corners[3]) = (left, right);
                source = source with { Height = source.Height * fillAmount };
            }
            else
            {
                (corners[1], corners[2]) = (left, right);
                source = source with { Y = source.Y + source.Height * (1f - fillAmount), Height = source.Height * fillAmount };
            }
        }
        drawer.DrawQuad(corners, color, Sprite?.Texture, source, Material);
    }

    private void DrawRadial(IUIDrawer drawer, Span<Vector2> corners, Color color, Rect source)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaxPoints];
        int count = RadialFill.Build(FillMethod, FillOrigin, FillClockwise, fillAmount, outline);
        Span<UIVertex> vertices = stackalloc UIVertex[count];
        var texture = Sprite?.Texture;
        for (int i = 0; i < count; i++)
        {
            var p = outline[i];
            var position = corners[0] + (corners[3] - corners[0]) * p.X + (corners[1] - corners[0]) * p.Y;
            var uv = texture is null
                ? p
                : new Vector2((source.X + source.Width * p.X) / texture.Width, (source.Y + source.Height * (1f - p.Y)) / texture.Height);
            vertices[i] = new UIVertex(position, color, uv);
        }
        Span<int> indices = stackalloc int[(count - 2) * 3];
        for (int i = 0; i < count - 2; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = i + 2;
        }
        drawer.DrawTriangles(vertices, indices, texture, Material);
    }
}
