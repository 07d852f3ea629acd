namespace Engine.UI;

/// <summary>
/// One laid-out line of a text: the source range it covers (<see cref="Start"/> up to <see cref="End"/>), the box its
/// characters take in the text's local space (pen to the last ink, descent to ascent), and whether it is drawn at
/// all (a line past a truncating rect's bottom is not).
/// </summary>
public readonly record struct TextLine(int Start, int End, Rect Extent, bool Shown);
