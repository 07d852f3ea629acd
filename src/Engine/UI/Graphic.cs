using Engine.Drawing;

namespace Engine.UI;

/// <summary>A drawn UI element; with <see cref="RaycastTarget"/> set it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' draws UI but has no rect transform; create it with GameObject.CreateUI.");

    /// <summary>The canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    public abstract void Draw(IUIDrawer drawer);
}
