using Engine.Text;

namespace Engine.UI;

/// <summary>Everything a text's layout depends on; two equal settings give the same layout.</summary>
internal readonly record struct TextSettings(
    string Content,
    bool RichText,
    Font Font,
    float FontSize,
    Color Color,
    FontStyle Style,
    TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow,
    float LineSpacing,
    Rect Rect);
