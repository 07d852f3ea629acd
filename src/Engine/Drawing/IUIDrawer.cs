using System.Numerics;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>What a host draws UI with. Points are screen points: design units, origin at the bottom left, y up.</summary>
public interface IUIDrawer
{
    /// <summary>
    /// Fills a quad (bottom left, top left, top right, bottom right) with a colour, or with a region of a texture (in
    /// pixels, origin at the top left) tinted by it.
    /// </summary>
    void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material);

    /// <summary>Fills triangles, three indices each, of coloured and optionally textured vertices.</summary>
    void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material);

    /// <summary>Draws each quad's glyph fitted into its corners; quads with code point 0 or a blank glyph draw nothing.</summary>
    void DrawGlyphs(Engine.Text.Font font, ReadOnlySpan<TextQuad> quads, Material? material);

    /// <summary>Clips what is drawn next to a screen rectangle; null draws unclipped.</summary>
    void SetClipRect(Rect? screenRect);
}
