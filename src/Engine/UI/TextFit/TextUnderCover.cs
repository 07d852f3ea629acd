using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.DrawOrder;
using static Engine.UI.TextFit.GraphicLooks;
using static Engine.UI.TextFit.Lineage;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// A text whose shown ink, as its masks clip it, the first solid graphic drawn later over it covers in part, so some
/// of it is cut and some left to see. The graphic is one set on the text's ground (the last solid graphic drawn before
/// the text under all its ink: its card, badge or button, the strip it stands on), wherever it sits in the tree, a
/// badge of its canvas, or a button of a later canvas (a lecture's controls over the screen). One that holds the whole
/// text hides it and cuts nothing (a window opened over it), and a layer over the whole canvas (a dialog's dimming)
/// puts all after it over the screen, not on it: the text is seen no more.
/// </summary>
internal static class TextUnderCover
{
    public static string? Problem(List<Drawing> drawn, int index, List<Rect> ink) => Cover(drawn, index, ink) is { Box: { } box } cover
        ? Invariant($"its lines lie under {(cover.Item.Graphic.GameObject.GetComponent<Button>() is null ? "" : "the button ")}{cover.Item.Graphic.Name} ({box.Width:0.#}×{box.Height:0.#})")
        : null;

    /// <summary>The first graphic drawn after the text at <paramref name="index"/> that cuts its ink; none when none does or one hides it first.</summary>
    private static Drawing? Cover(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic;
        var canvas = RootOf(text);
        var screen = ScreenBox(canvas);
        var ground = GroundIndex(drawn, index, ink, canvas) is { } groundIndex ? drawn[groundIndex].Box : null;
        for (var j = index + 1; j < drawn.Count; j++)
        {
            var (item, area) = drawn[j];
            var graphic = item.Graphic;
            // A sibling picture is the sibling rule's.
            if (graphic is Text || area is not { } box || graphic.GameObject == text.GameObject || IsUnder(text.Transform, graphic.Transform)
                || (graphic is Image && graphic.Transform.Parent == text.Transform.Parent) || !ink.Any(mine => Overlap(mine, box) is not null))
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                return null;
            }
            if (!Solid(item))
            {
                continue;
            }
            if (ink.All(mine => Contains(box, mine)))
            {
                return null;
            }
            var onGround = ground is { } under && RootOf(graphic) == canvas && under.Contains(box.Center);
            var badge = RootOf(graphic) == canvas && IsBadge(drawn[j]);
            if (onGround || badge || (RootOf(graphic) != canvas && graphic.GameObject.GetComponent<Button>() is not null))
            {
                return drawn[j];
            }
        }
        return null;
    }
}
