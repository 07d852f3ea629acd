/*
 * Stands in for a real drawer so tests can inspect UI output as plain lists. Render runs the UI
 * renderer over the current world, whose calls land in Quads, Triangles or Glyphs by kind, each
 * tagged with the latest clip.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Keeps what the UI asked to draw, with the clip rect in force at each call.</summary>
internal sealed class RecordingDrawer : IUIDrawer
{
    public List<(Vector2[] Corners, Color Color, Texture? Texture, Rect? Clip)> Quads { get; } = [];

    public List<(UIVertex[] Vertices, int[] Indices, Rect? Clip)> Triangles { get; } = [];

    public List<(TextQuad[] Quads, Material? Material, Rect? Clip)> Glyphs { get; } = [];

    public Rect? Clip { get; private set; }

    /// <summary>
    /// Spans are valid only during the call, so the corners are copied. The texture rect and
    /// material are not kept.
    /// </summary>
    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material) =>
        Quads.Add((corners.ToArray(), color, texture, Clip));

    public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material) =>
        Triangles.Add((vertices.ToArray(), indices.ToArray(), Clip));

    public void DrawGlyphs(Engine.Text.Font font, ReadOnlySpan<TextQuad> quads, Material? material) =>
        Glyphs.Add((quads.ToArray(), material, Clip));

    /// <summary>
    /// Stays in force for later draw calls until replaced; null means no clipping.
    /// </summary>
    public void SetClipRect(Rect? screenRect) => Clip = screenRect;

    public static RecordingDrawer Render()
    {
        // A fresh drawer per call keeps one rendering's records apart from the next.
        var drawer = new RecordingDrawer();
        UIRenderer.Render(World.Current, drawer);
        return drawer;
    }
}
