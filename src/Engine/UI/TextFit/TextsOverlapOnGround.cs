using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.DrawOrder;
using static Engine.UI.TextFit.Lineage;
using static Engine.UI.TextFit.TextInk;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// A later text of the same canvas, set on the same ground but not a sibling (the sibling rule's), whose lines lie
/// over this text's: two texts of one card or dialog drawn over each other from different branches. The ground is
/// the panel both stand in, their nearest common parent: two cards on a list's panel (one dragged over another, or
/// a lit copy over its original) are each a card of their own.
/// </summary>
internal static class TextsOverlapOnGround
{
    public static string? Problem(List<Drawing> drawn, int index, List<Rect> ink) => Over(drawn, index, ink) is { } other
        ? Invariant($"its lines lie over those of {other.Transform.Path} (\"{OneLine(other)}\")")
        : null;

    private static Text? Over(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic;
        var canvas = RootOf(text);
        if (GroundIndex(drawn, index, ink, canvas) is not { } ground)
        {
            return null;
        }
        for (var j = index + 1; j < drawn.Count; j++)
        {
            if (drawn[j].Item.Graphic is not Text { Content.Length: > 0 } other || other.Transform.Parent == text.Transform.Parent
                || RootOf(other) != canvas || IsUnder(other.Transform, text.Transform) || IsUnder(text.Transform, other.Transform))
            {
                continue;
            }
            var theirs = ClippedInk(other, drawn[j].Item.Clip);
            if (theirs.Count > 0 && ink.Any(mine => theirs.Any(box => Overlap(mine, box) is not null)) && GroundIndex(drawn, j, theirs, canvas) == ground
                && CommonAncestor(text.Transform, other.Transform) == drawn[ground].Item.Graphic.Transform)
            {
                return other;
            }
        }
        return null;
    }
}
