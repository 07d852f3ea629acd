using Engine.Drawing;

namespace Engine.UI;

/// <summary>A drawn UI element; with <see cref="RaycastTarget"/> set it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shader properties to draw with; null draws plainly.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' draws UI but has no rect transform; create it with GameObject.CreateUI.");

    /// <summary>
    /// Whether what it draws fills its rect (a panel, a plain colour), so drawn opaque it hides all under the rect; a
    /// picture or a drawn shape may leave parts of it clear.
    /// </summary>
    public virtual bool FillsItsRect => false;

    /// <summary>The canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour transition of a selectable driving this graphic, multiplied into the drawn colour.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Draws the graphic; <paramref name="alpha"/> is the product of the canvas groups above it.</summary>
    protected internal abstract void Draw(IUIDrawer drawer, float alpha);

    /// <summary><paramref name="color"/> as drawn: tinted by the selectable state and faded by the canvas groups.</summary>
    protected Color DrawnColor(Color color, float alpha)
    {
        var tinted = color * StateTint;
        return tinted with { A = tinted.A * alpha };
    }

    protected override void OnCloned() => StateTint = Color.White;
}
