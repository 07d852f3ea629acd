using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.DrawOrder;
using static Engine.UI.TextFit.GraphicLooks;
using static Engine.UI.TextFit.Lineage;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// Each badge (a small solid mark that carries a text, not a button) over what it hides, among the graphics drawn
/// before it in the same canvas with no layer over the whole canvas between them: the middle half of an icon (a
/// picture no larger than <see cref="GraphicLooks.IconSize"/> either way), part of another badge, or any of a mark (a
/// picture no larger than <see cref="MarkSize"/>, a rarity or cost mark). The badge's own pictures are its own, and
/// the same mark of two copies of one card (one dragged over the other) is each card's own. Each is told once a badge.
/// </summary>
internal static class BadgeOver
{
    /// <summary>The largest picture that counts as a mark a badge must leave whole: a rarity or cost mark.</summary>
    private const float MarkSize = 32f;

    public static IEnumerable<TextFitFault> Faults(List<Drawing> drawn)
    {
        foreach (var (badge, under, what) in Badges(drawn))
        {
            var box = badge.Box!.Value;
            yield return new TextFitFault(badge.Item.Graphic.Transform.Path, BadgeText(badge.Item.Graphic)?.Content ?? "",
                Invariant($"the badge ({box.Width:0.#}×{box.Height:0.#}) lies over {what} {under.Item.Graphic.Transform.Path}"));
        }
    }

    private static IEnumerable<(Drawing Badge, Drawing Under, string What)> Badges(List<Drawing> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            if (drawn[j] is not { Box: { } box } badge || !IsBadge(badge))
            {
                continue;
            }
            var graphic = badge.Item.Graphic;
            var (icon, mark) = (false, false);
            foreach (var i in Earlier(drawn, j, RootOf(graphic)))
            {
                var under = drawn[i];
                var (other, area) = (under.Item.Graphic, under.Box!.Value);
                var middle = Overlap(box, Middle(area)) is not null;
                if (!icon && IsPicture(other) && area.Width <= IconSize && area.Height <= IconSize && middle && !Contains(box, area))
                {
                    icon = true;
                    yield return (badge, under, "the middle of the picture");
                    continue;
                }
                if (mark || IsUnder(other.Transform, graphic.Transform) || IsUnder(graphic.Transform, other.Transform) || Overlap(box, area) is null
                    || (other.Name == graphic.Name && SameSize(box, area)))
                {
                    continue;
                }
                if (IsBadge(under) || (IsPicture(other) && area is { Width: <= MarkSize, Height: <= MarkSize } && !middle))
                {
                    mark = true;
                    yield return (badge, under, IsBadge(under) ? "the badge" : "the mark");
                }
            }
        }
    }

    /// <summary>The middle half of a box, both ways.</summary>
    private static Rect Middle(Rect box) => new(box.X + box.Width / 4f, box.Y + box.Height / 4f, box.Width / 2f, box.Height / 2f);

    private static bool SameSize(Rect a, Rect b) => Math.Abs(a.Width - b.Width) <= Slack && Math.Abs(a.Height - b.Height) <= Slack;
}
