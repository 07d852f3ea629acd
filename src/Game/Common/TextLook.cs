using Engine;

namespace Common;

/// <summary>How a text of one role is drawn: its size, its colour and, when <see cref="Outline"/> has alpha, an outline.</summary>
public readonly record struct TextLook(float FontSize, Color Color, Color Outline);
