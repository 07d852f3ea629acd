using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.TextInk;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>A button's label (the text on the button or on one of its children) with a line reaching past the button.</summary>
internal static class LabelPastButton
{
    public static IEnumerable<string> Problems(Text text)
    {
        var button = text.GameObject.GetComponent<Button>() ?? text.Transform.Parent?.GameObject.GetComponent<Button>();
        if (button is not { Transform: RectTransform buttonRect })
        {
            yield break;
        }
        var area = WorldBox(buttonRect.Rect, buttonRect.LocalToWorldMatrix);
        foreach (var line in text.Lines.Where(static line => line.Shown && line.Extent.Width > 0f))
        {
            var box = WorldBox(Body(text, line), text.RectTransform.LocalToWorldMatrix);
            if (!Contains(area, box))
            {
                yield return Invariant($"the label \"{LineText(text, line)}\" ({box.Width:0.#}×{box.Height:0.#}) reaches past its button {button.Name} ({area.Width:0.#}×{area.Height:0.#})");
            }
        }
    }
}
