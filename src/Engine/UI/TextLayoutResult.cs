namespace Engine.UI;

/// <summary>A laid-out text: one quad per UTF-16 unit of the source, its lines, and the size the text would like to have.</summary>
internal sealed record TextLayoutResult(TextQuad[] Quads, TextLine[] Lines, float PreferredWidth, float PreferredHeight, int LineCount);
