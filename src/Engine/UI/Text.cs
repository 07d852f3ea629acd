using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A text drawn in the rect, laid out by the engine from the font's metrics (so it measures the same headless): line
/// breaks, wrapping, alignment, line spacing, truncation and, when <see cref="RichText"/> is set, the tags
/// <c>&lt;b&gt; &lt;i&gt; &lt;size=n&gt; &lt;color=…&gt;</c>. Every UTF-16 unit of <see cref="Content"/> gets one quad.
/// </summary>
public sealed class Text : Graphic
{
    private TextLayoutResult? layout;
    private TextSettings layoutSettings;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Content { get; set; } = "";

    /// <summary>The font; null uses the host's default font.</summary>
    public Engine.Text.Font? Font { get; set; }

    /// <summary>The em size in design units.</summary>
    public float FontSize { get; set; } = 24f;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Line pitch as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// Reads tags in <see cref="Content"/> when set. Off (the default) draws the content literally, tags shown as text:
    /// keep it off for text from outside (player names, server messages).
    /// </summary>
    public bool RichText { get; set; }

    /// <summary>The quads as laid out (before mesh modifiers), one per UTF-16 unit of <see cref="Content"/>, in local space.</summary>
    public IReadOnlyList<TextQuad> Quads => Layout.Quads;

    /// <summary>The width of the longest line, without wrapping.</summary>
    public float PreferredWidth => Layout.PreferredWidth;

    /// <summary>The height of all lines, wrapped at the rect's width.</summary>
    public float PreferredHeight => Layout.PreferredHeight;

    public int LineCount => Layout.LineCount;

    /// <summary>The lines as laid out in the rect, in local space, drawn or cut off below a truncating rect.</summary>
    public IReadOnlyList<TextLine> Lines => Layout.Lines;

    private TextLayoutResult Layout
    {
        get
        {
            var settings = new TextSettings(
                Content, RichText, Font ?? World.Current.Services.DefaultFont, FontSize, Color, FontStyle, Alignment,
                HorizontalOverflow, VerticalOverflow, LineSpacing, RectTransform.Rect);
            if (layout is null || settings != layoutSettings)
            {
                layout = TextLayout.Build(settings);
                layoutSettings = settings;
            }
            return layout;
        }
    }

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        var laidOut = Layout.Quads;
        if (laidOut.Length == 0)
        {
            return;
        }
        var quads = laidOut.ToArray();
        foreach (var component in GameObject.Components)
        {
            if (component is ITextMeshModifier modifier && component.IsActiveAndEnabled)
            {
                modifier.ModifyMesh(this, quads);
            }
        }
        var outline = GetComponent<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
        var matrix = RectTransform.LocalToWorldMatrix;
        var drawn = new TextQuad[quads.Length * (outline is null ? 1 : 1 + Outline.Directions.Length)];
        int next = 0;
        if (outline is not null)
        {
            foreach (var direction in Outline.Directions)
            {
                var offset = direction * outline.EffectDistance;
                foreach (var quad in quads)
                {
                    var shifted = quad with { Color = DrawnColor(outline.EffectColor with { A = outline.EffectColor.A * quad.Color.A }, alpha) };
                    shifted.Translate(offset);
                    drawn[next++] = shifted.Transformed(matrix);
                }
            }
        }
        foreach (var quad in quads)
        {
            drawn[next++] = (quad with { Color = DrawnColor(quad.Color, alpha) }).Transformed(matrix);
        }
        drawer.DrawGlyphs(Font ?? World.Current.Services.DefaultFont, drawn, Material);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        layout = null;
    }
}
