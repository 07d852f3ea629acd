/*
 * Stands in for a real render device in tests: it draws nothing and turns draw, target, clear and
 * blit requests into text lines in Calls, in the order they arrive. Quads are also kept whole in
 * Quads, so a test can check corners, colour and material as well as the order of the work.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>A render device that writes down what it is asked to do, as text lines and the quads drawn.</summary>
internal sealed class RecordingDevice : IRenderDevice
{
    public List<string> Calls { get; } = [];

    public List<DrawnQuad> Quads { get; } = [];

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
        // A span cannot be stored in a record and its memory may change after the call, so the
        // corners are copied into an array here.
        Quads.Add(new DrawnQuad(corners.ToArray(), color, texture, textureRect, material));
        // A textured quad is logged by its texture's name, a plain one by its colour.
        Calls.Add($"quad {texture?.Name ?? color.ToHtml()}");
    }

    public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material) =>
        Calls.Add("triangles");

    public void DrawGlyphs(Engine.Text.Font font, ReadOnlySpan<TextQuad> quads, Material? material) => Calls.Add("glyphs");

    public void SetClipRect(Rect? screenRect)
    {
    }

    public void SetTarget(RenderTexture? target) => Calls.Add($"target {Name(target)}");

    public void Clear(Rect area, Color color) => Calls.Add($"clear {area.X} {area.Y} {area.Width} {area.Height} {color.ToHtml()}");

    public void Blit(RenderTexture? source, RenderTexture? destination, Material? material) =>
        Calls.Add($"blit {Name(source)} > {Name(destination)}{(material is null ? "" : $" {material.Name}")}");

    /// <summary>
    /// A null texture means drawing to the frame itself; a 64 by 32 texture reads "64x32".
    /// </summary>
    private static string Name(RenderTexture? texture) => texture is null ? "frame" : $"{texture.Width}x{texture.Height}";
}

internal sealed record DrawnQuad(Vector2[] Corners, Color Color, Texture? Texture, Rect Region, Material? Material);
