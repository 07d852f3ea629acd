using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small canvases for pointer tests.</summary>
internal static class UIFixture
{
    public static GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = GameObject.CreateUI(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image of the given size centred at a screen point.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var panel = GameObject.CreateUI(name, parent.Transform);
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        panel.AddComponent<Image>();
        return panel;
    }

    public static Button Button(GameObject parent, string name, Vector2 center, Vector2 size, Action onClick)
    {
        var button = Panel(parent, name, center, size).AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A text in a rect of the given size at the canvas's centre, laid out with the fallback font's fixed metrics.</summary>
    public static Engine.UI.Text Text(GameObject parent, string content, Vector2 size, bool rich = false, float fontSize = 24f)
    {
        var text = GameObject.CreateUI("Text", parent.Transform).AddComponent<Engine.UI.Text>();
        text.RectTransform.SizeDelta = size;
        text.Content = content;
        text.RichText = rich;
        text.FontSize = fontSize;
        text.Font = Engine.Text.Font.Fallback;
        return text;
    }

    /// <summary>Places a control's rect: anchored at the canvas's bottom left, centred at a screen point.</summary>
    public static T At<T>(this T component, Vector2 center, Vector2? size = null) where T : Component
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = center;
        if (size is { } s)
        {
            rect.SizeDelta = s;
        }
        return component;
    }
}
