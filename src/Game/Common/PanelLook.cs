using Engine;

namespace Common;

/// <summary>
/// How a rounded surface is drawn: a vertical gradient from <see cref="Top"/> to <see cref="Bottom"/>, a rim of
/// <see cref="BorderWidth"/> in <see cref="Border"/>, corners of <see cref="Radius"/> and an optional soft shadow below.
/// </summary>
public readonly record struct PanelLook(Color Top, Color Bottom, Color Border, float BorderWidth, float Radius, bool Shadow);
