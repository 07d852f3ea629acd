using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.GraphicLooks;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// The circle or frame that a text is written on, when some of its ink lies on it and some past it or on its rim: its
/// parent's image (a picture or panel no larger than an icon, not a button: that is the label rule's; a chart's axis
/// labels stand round the chart), or a sibling picture its ink lies on whole (a count on an icon's foot; one lying
/// partly beside it is the sibling rule's). None when the text keeps inside.
/// </summary>
internal static class TextOutOfFrame
{
    public static string? Problem(List<Drawing> drawn, int index, List<Rect> ink) => Frame(drawn, index, ink) is { Box: { } frame } written
        ? Invariant($"its lines reach out of the frame {written.Item.Graphic.Name} ({frame.Width:0.#}×{frame.Height:0.#}) it is written on")
        : null;

    private static Drawing? Frame(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic.Transform;
        if (text.Parent is not { } parent || parent.GameObject.GetComponent<Button>() is not null)
        {
            return null;
        }
        for (var j = index - 1; j >= 0; j--)
        {
            // The frame as laid out: a list's edge clipping it is not its rim.
            var written = drawn[j];
            var graphic = written.Item.Graphic;
            var frame = WorldBox(graphic.RectTransform.Rect, graphic.RectTransform.LocalToWorldMatrix);
            if (written.Box is null || frame.Width > IconSize || frame.Height > IconSize || graphic is not (Image or RawImage))
            {
                continue;
            }
            var inner = new Rect(frame.X + FrameRim, frame.Y + FrameRim, frame.Width - (2f * FrameRim), frame.Height - (2f * FrameRim));
            var onRim = !ink.All(mine => Contains(inner, mine));
            // A masking viewer clips what it holds: it is no frame.
            if (graphic.GameObject == parent.GameObject)
            {
                return parent.GameObject.GetComponent<Mask>() is null && ink.Any(mine => Overlap(mine, frame) is not null) && onRim ? written : null;
            }
            if (graphic.Transform.Parent == parent && IsPicture(graphic) && ink.All(mine => Contains(frame, mine)) && onRim)
            {
                return written;
            }
        }
        return null;
    }
}
