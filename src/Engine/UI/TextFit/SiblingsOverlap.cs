using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.TextInk;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// A text whose lines lie over a sibling text's lines or over part of a sibling picture (a picture that holds the
/// whole line, a panel behind it, is its ground), among the siblings shown with it.
/// </summary>
internal static class SiblingsOverlap
{
    public static IEnumerable<string> Problems(Text text, Func<GameObject, bool> shown)
    {
        if (text.Transform.Parent is not { } parent)
        {
            yield break;
        }
        var boxes = InkBoxes(text).ToList();
        var index = parent.Children.ToList().IndexOf(text.Transform);
        foreach (var sibling in parent.Children.Where(child => child != text.Transform && shown(child.GameObject)))
        {
            if (sibling.GameObject.GetComponent<Text>() is { } other)
            {
                // Each pair once: from the text that comes first.
                if (parent.Children.ToList().IndexOf(sibling) < index || other.Content.Length == 0)
                {
                    continue;
                }
                var theirs = InkBoxes(other).ToList();
                if (boxes.SelectMany(mine => theirs.Select(box => Overlap(mine, box))).FirstOrDefault(static overlap => overlap is not null) is { } shared)
                {
                    yield return Invariant($"its lines lie over those of {other.Name} (\"{OneLine(other)}\") by {shared.X:0.#}×{shared.Y:0.#}");
                }
            }
            else if (sibling.GameObject.GetComponent<Image>() is { } picture && sibling is RectTransform pictureRect)
            {
                var area = WorldBox(pictureRect.Rect, pictureRect.LocalToWorldMatrix);
                if (boxes.Any(box => Overlap(box, area) is not null && !Contains(area, box)))
                {
                    yield return Invariant($"its lines lie over part of the picture {picture.Name} ({area.Width:0.#}×{area.Height:0.#})");
                }
            }
        }
    }
}
