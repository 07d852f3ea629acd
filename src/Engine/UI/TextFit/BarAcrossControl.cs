using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.DrawOrder;
using static Engine.UI.TextFit.GraphicLooks;
using static Engine.UI.TextFit.Lineage;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// Each thin bar (a frame's side, a lecture's frame) lying across part of a badge or a button of its canvas, drawn
/// before or after it with no layer over the whole canvas between them: a frame set round a group must keep to the
/// gaps beside it. A bar inside the control (a tab's underline) is the control's own.
/// </summary>
internal static class BarAcrossControl
{
    public static IEnumerable<TextFitFault> Faults(List<Drawing> drawn)
    {
        foreach (var (bar, control) in Bars(drawn))
        {
            var (box, under) = (bar.Box!.Value, control.Box!.Value);
            var what = IsBadge(control) ? "the badge" : "the button";
            yield return new TextFitFault(bar.Item.Graphic.Transform.Path, "",
                Invariant($"the bar ({box.Width:0.#}×{box.Height:0.#}) cuts through {what} {control.Item.Graphic.Transform.Path} ({under.Width:0.#}×{under.Height:0.#})"));
        }
    }

    private static IEnumerable<(Drawing Bar, Drawing Control)> Bars(List<Drawing> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            if (drawn[j] is not { Box: { } box } bar || !IsBar(bar))
            {
                continue;
            }
            var graphic = bar.Item.Graphic;
            var canvas = RootOf(graphic);
            foreach (var i in Earlier(drawn, j, canvas).Concat(Later(drawn, j, canvas)))
            {
                var control = drawn[i];
                var other = control.Item.Graphic;
                // The frame's own parts (its caption tab) are siblings of its bars.
                if (IsUnder(other.Transform, graphic.Transform) || IsUnder(graphic.Transform, other.Transform) || other.Transform.Parent == graphic.Transform.Parent
                    || !(IsBadge(control) || (other.GameObject.GetComponent<Selectable>() is not null && Solid(control.Item)))
                    || Overlap(box, control.Box!.Value) is null || Contains(control.Box.Value, box))
                {
                    continue;
                }
                yield return (bar, control);
                break;
            }
        }
    }
}
