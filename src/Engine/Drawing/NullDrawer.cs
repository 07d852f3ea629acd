using System.Numerics;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>Draws nothing: the headless host's drawer.</summary>
public sealed class NullDrawer : IUIDrawer
{
    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
    }

    public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material)
    {
    }

    public void DrawGlyphs(Engine.Text.Font font, ReadOnlySpan<TextQuad> quads, Material? material)
    {
    }

    public void SetClipRect(Rect? screenRect)
    {
    }
}
