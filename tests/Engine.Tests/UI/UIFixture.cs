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
}
