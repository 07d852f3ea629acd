/*
 * Accepts the calls of IRenderDevice and discards them, so drawing code can run without a window
 * or graphics card. It holds no state and reads no argument, so calls may come in any order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>Draws nothing: the headless host's drawer.</summary>
public sealed class NullDrawer : IRenderDevice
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

    public void SetTarget(RenderTexture? target)
    {
    }

    public void Clear(Rect area, Color color)
    {
    }

    /// <summary>
    /// The destination keeps its earlier content, so nothing may rely on finding the copy there.
    /// </summary>
    public void Blit(RenderTexture? source, RenderTexture? destination, Material? material)
    {
    }
}
