using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.TextInk;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// The first glyph drawn (as laid out and moved by the text's mesh modifiers) below or above the cell of its line by
/// more than a tenth of its size: a glyph dropped under the line the others stand on. A nudge of a unit or two
/// (a long dash lifted to the middle of the line) is not seen as off it.
/// </summary>
internal static class GlyphOffLine
{
    public static string? Problem(Text text)
    {
        var quads = text.Quads.ToArray();
        foreach (var component in text.GameObject.Components)
        {
            if (component is ITextMeshModifier modifier && component.IsActiveAndEnabled)
            {
                modifier.ModifyMesh(text, quads);
            }
        }
        foreach (var line in text.Lines.Where(static line => line.Shown))
        {
            for (var i = line.Start; i < line.End && i < quads.Length; i++)
            {
                var quad = quads[i];
                if (quad.IsEmpty)
                {
                    continue;
                }
                var bottom = Math.Min(quad.BottomLeft.Y, quad.BottomRight.Y);
                var top = Math.Max(quad.TopLeft.Y, quad.TopRight.Y);
                var room = Math.Max(Slack, quad.FontSize / 10f);
                if (bottom < line.Extent.Y - room || top > line.Extent.Max.Y + room)
                {
                    var off = bottom < line.Extent.Y - room ? Invariant($"{line.Extent.Y - bottom:0.#} below") : Invariant($"{top - line.Extent.Max.Y:0.#} above");
                    return Invariant($"the glyph \"{char.ConvertFromUtf32(quad.CodePoint)}\" of the line \"{LineText(text, line)}\" stands {off} its line");
                }
            }
        }
        return null;
    }
}
