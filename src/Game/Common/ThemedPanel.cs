using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A rounded surface in one of the game's <see cref="PanelStyle"/>s: soft shadow, rim and gradient fill, all from
/// <see cref="GameTheme"/>. Buttons use it as their target graphic, so the press tint darkens the whole surface.
/// </summary>
public sealed class ThemedPanel : MeshGraphic
{
    private PanelStyle style;

    public PanelStyle Style
    {
        get => style;
        set
        {
            style = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The surface fills the rect but for its rounded corners.</summary>
    public override bool FillsItsRect => true;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var look = GameTheme.Panel(style);
        var rect = RectTransform.Rect;
        if (look.Shadow)
        {
            var shadow = new Rect(rect.X + GameTheme.ShadowOffset.X, rect.Y + GameTheme.ShadowOffset.Y, rect.Width, rect.Height);
            RoundedRectMesh.Add(mesh, shadow, look.Radius, GameTheme.ShadowColor, GameTheme.ShadowColor);
        }
        var inner = rect;
        if (look.BorderWidth > 0f)
        {
            RoundedRectMesh.Add(mesh, rect, look.Radius, look.Border, look.Border);
            var inset = new Vector2(look.BorderWidth);
            inner = Rect.FromMinMax(rect.Min + inset, rect.Max - inset);
        }
        RoundedRectMesh.Add(mesh, inner, Math.Max(0f, look.Radius - look.BorderWidth), look.Top, look.Bottom);
    }
}
