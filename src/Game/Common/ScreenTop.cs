using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>Lays a full-screen layer over everything its screen's canvas draws, stretched over the canvas.</summary>
public static class ScreenTop
{
    /// <summary>
    /// Moves <paramref name="layer"/> under its root canvas, filling it, the first time, and to the canvas's top each
    /// time; nothing outside a canvas.
    /// </summary>
    public static void Raise(GameObject layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var transform = layer.Transform;
        if (layer.RectTransform is not { } rect || transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
        {
            return;
        }
        if (transform.Parent != canvas.Transform)
        {
            transform.SetParent(canvas.Transform, false);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }
        transform.SetAsLastSibling();
    }
}
