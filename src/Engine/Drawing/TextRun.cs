using System.Numerics;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>A text to draw in a screen rectangle.</summary>
public readonly record struct TextRun(
    string Text,
    Rect ScreenRect,
    float FontSize,
    Color Color,
    TextAnchor Alignment,
    float LineSpacing,
    Color? OutlineColor,
    Vector2 OutlineDistance);
