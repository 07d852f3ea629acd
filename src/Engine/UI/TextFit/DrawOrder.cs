using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.GraphicLooks;
using static Engine.UI.TextFit.Lineage;

namespace Engine.UI.TextFit;

/// <summary>The graphics a frame draws, in its order, and what stands before and after one of them in its canvas.</summary>
internal static class DrawOrder
{
    /// <summary>Every graphic the world draws now that shows something, with the part of it its masks leave.</summary>
    public static List<Drawing> Collect()
    {
        var items = new List<UIDrawItem>();
        UIRenderer.Collect(World.Current, items);
        return items.Where(static item => item.Drawn && Drawn(item.Graphic))
            .Select(static item => new Drawing(item, Clipped(WorldBox(item.Graphic.RectTransform.Rect, item.Graphic.RectTransform.LocalToWorldMatrix), item.Clip)))
            .ToList();
    }

    /// <summary>The drawings of the canvas before <paramref name="index"/>, nearest first, up to a layer over the whole canvas.</summary>
    public static IEnumerable<int> Earlier(List<Drawing> drawn, int index, Canvas? canvas)
    {
        var screen = ScreenBox(canvas);
        for (var i = index - 1; i >= 0; i--)
        {
            if (drawn[i].Box is not { } box || RootOf(drawn[i].Item.Graphic) != canvas)
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                yield break;
            }
            yield return i;
        }
    }

    /// <summary>The drawings of the canvas after <paramref name="index"/>, nearest first, up to a layer over the whole canvas.</summary>
    public static IEnumerable<int> Later(List<Drawing> drawn, int index, Canvas? canvas)
    {
        var screen = ScreenBox(canvas);
        for (var i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i].Box is not { } box || RootOf(drawn[i].Item.Graphic) != canvas)
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                yield break;
            }
            yield return i;
        }
    }

    /// <summary>The box the canvas covers: a layer that holds it lies over the whole screen.</summary>
    public static Rect? ScreenBox(Canvas? canvas) =>
        canvas?.Transform is RectTransform canvasRect ? WorldBox(canvasRect.Rect, canvasRect.LocalToWorldMatrix) : null;

    /// <summary>Where in the draw order the text's ground stands: the last solid graphic of its canvas drawn before it under all its ink; none when it stands on no such graphic.</summary>
    public static int? GroundIndex(List<Drawing> drawn, int index, List<Rect> ink, Canvas? canvas)
    {
        for (var j = index - 1; j >= 0; j--)
        {
            if (drawn[j] is { Box: { } box } under && under.Item.Graphic is not Text && Solid(under.Item) && ink.All(mine => Contains(box, mine))
                && RootOf(under.Item.Graphic) == canvas)
            {
                return j;
            }
        }
        return null;
    }
}
