namespace Engine.UI.TextFit;

/// <summary>A graphic in draw order and the part of its rect its masks leave.</summary>
internal readonly record struct Drawing(UIDrawItem Item, Rect? Box);
