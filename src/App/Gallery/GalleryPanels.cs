using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>The gallery's titled panels and the placing of controls in them, measured from a panel's top left.</summary>
internal static class GalleryPanels
{
    public const float TitleHeight = 30f;

    /// <summary>A titled panel with its top left at (x, top) from the canvas's top left.</summary>
    public static Transform Panel(Transform canvas, string name, string title, float x, float top, float width, float height)
    {
        var panel = DefaultControls.CreateImage(canvas, name, DefaultControls.Panel, new Vector2(width, height));
        Place(panel, x, top);
        var heading = DefaultControls.CreateText(panel.Transform, "Title", title, 18f, TextAnchor.MiddleLeft, new Vector2(width - 20, TitleHeight));
        heading.Color = new Color(1f, 0.8f, 0.45f);
        Place(heading, 10, 2);
        return panel.Transform;
    }

    /// <summary>Puts a control's top left at (x, y) from its parent's top left, optionally resizing it.</summary>
    public static T Place<T>(T component, float x, float y, Vector2? size = null) where T : Component
    {
        var rect = (RectTransform)component.Transform;
        if (size is { } s)
        {
            rect.SizeDelta = s;
        }
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        return component;
    }

    public static Text Label(Transform parent, string name, string content, float x, float y, float width, float size = 18f)
    {
        var label = DefaultControls.CreateText(parent, name, content, size, TextAnchor.MiddleLeft, new Vector2(width, size * 1.6f));
        return Place(label, x, y);
    }
}
