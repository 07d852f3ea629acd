using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Font = Engine.Text.Font;
using RlColor = Raylib_cs.Color;

namespace Engine.Drawing;

/// <summary>
/// Draws UI into the design-resolution render target with Raylib's batched quads and triangles, glyphs from per-font
/// atlases, materials through <see cref="MaterialShader"/> and clipping with the scissor. Textures are uploaded on
/// first use and kept until the drawer is disposed.
/// </summary>
internal sealed unsafe class RaylibDrawer : IUIDrawer, IDisposable
{
    /// <summary>Sideways shift of the second pass that thickens bold glyphs, in ems.</summary>
    private const float BoldOffset = 0.035f;

    private static readonly float designHeight = Canvas.DesignResolution.Y;
    private readonly Dictionary<Texture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Font, RaylibFontAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private readonly MaterialShader shader = new();
    private readonly HashSet<Font> unusable = new(ReferenceEqualityComparer.Instance);

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
        bool shaded = BeginMaterial(material, ref color);
        var (id, width, height) = texture is null ? (Rlgl.GetTextureIdDefault(), 1, 1) : Upload(texture);
        float u0 = texture is null ? 0f : textureRect.X / width, v0 = texture is null ? 0f : textureRect.Y / height;
        float u1 = texture is null ? 1f : (textureRect.X + textureRect.Width) / width, v1 = texture is null ? 1f : (textureRect.Y + textureRect.Height) / height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Vertex(corners[1], u0, v0);
        Vertex(corners[0], u0, v1);
        Vertex(corners[3], u1, v1);
        Vertex(corners[2], u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndMaterial(shaded);
    }

    public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material)
    {
        var plainColor = Color.White;
        bool shaded = BeginMaterial(material, ref plainColor);
        bool recolor = !shaded && !MaterialShader.IsPlain(material);
        uint id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture).Id;
        Rlgl.CheckRenderBatchLimit(indices.Length);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var vertex = vertices[indices[i + k]];
                SetColor(recolor ? MaterialShader.Apply(material!, vertex.Color) : vertex.Color);
                Vertex(vertex.Position, vertex.UV.X, vertex.UV.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndMaterial(shaded);
    }

    public void DrawGlyphs(Font font, ReadOnlySpan<TextQuad> quads, Material? material)
    {
        if (Atlas(font) is not { } atlas)
        {
            return;
        }
        var codePoints = new int[quads.Length];
        for (int i = 0; i < quads.Length; i++)
        {
            codePoints[i] = quads[i].CodePoint;
        }
        atlas.Prepare(codePoints);
        var plainColor = Color.White;
        bool shaded = BeginMaterial(material, ref plainColor);
        bool recolor = !shaded && !MaterialShader.IsPlain(material);
        int page = -1;
        float cellHeight = font.Ascent + font.Descent;
        foreach (var quad in quads)
        {
            var glyph = quad.IsEmpty ? AtlasGlyph.Blank : atlas.Get(quad.CodePoint);
            float advance = glyph.IsBlank ? 0f : font.Advance(quad.CodePoint);
            if (advance <= 0f)
            {
                continue;
            }
            if (glyph.Page != page)
            {
                if (page >= 0)
                {
                    Rlgl.End();
                }
                page = glyph.Page;
                Rlgl.SetTexture(atlas.Pages[page].Id);
                Rlgl.Begin(DrawMode.Quads);
            }
            var color = recolor ? MaterialShader.Apply(material!, quad.Color) : quad.Color;
            int passes = quad.Style.HasFlag(FontStyle.Bold) ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            {
                float shift = pass * BoldOffset;
                float x0 = (glyph.Left + shift) / advance, x1 = (glyph.Left + glyph.Width + shift) / advance;
                float y1 = (glyph.Top + font.Descent) / cellHeight, y0 = (glyph.Top - glyph.Height + font.Descent) / cellHeight;
                var page0 = atlas.Pages[page];
                float u0 = glyph.Source.X / page0.Width, u1 = (glyph.Source.X + glyph.Source.Width) / page0.Width;
                float v0 = glyph.Source.Y / page0.Height, v1 = (glyph.Source.Y + glyph.Source.Height) / page0.Height;
                SetColor(color);
                Vertex(Within(quad, x0, y1), u0, v0);
                Vertex(Within(quad, x0, y0), u0, v1);
                Vertex(Within(quad, x1, y0), u1, v1);
                Vertex(Within(quad, x1, y1), u1, v0);
            }
        }
        if (page >= 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        EndMaterial(shaded);
    }

    public void SetClipRect(Rect? screenRect)
    {
        if (screenRect is not { } rect)
        {
            Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(rect.X);
        int y = (int)MathF.Floor(designHeight - (rect.Y + rect.Height));
        int right = (int)MathF.Ceiling(rect.X + rect.Width);
        int bottom = (int)MathF.Ceiling(designHeight - rect.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        textures.Clear();
        foreach (var atlas in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
        shader.Dispose();
    }

    /// <summary>A point of the quad given as fractions of its width and height (bilinear, so moved corners carry the glyph along).</summary>
    private static Vector2 Within(in TextQuad quad, float x, float y) =>
        Vector2.Lerp(Vector2.Lerp(quad.BottomLeft, quad.BottomRight, x), Vector2.Lerp(quad.TopLeft, quad.TopRight, x), y);

    private static void Vertex(Vector2 screenPoint, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screenPoint.X, designHeight - screenPoint.Y);
    }

    private static void SetColor(Color color) => Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);

    /// <summary>Starts the material's shader, or folds it into <paramref name="color"/> when the shader is unavailable.</summary>
    private bool BeginMaterial(Material? material, ref Color color)
    {
        if (MaterialShader.IsPlain(material))
        {
            return false;
        }
        if (shader.Begin(material!))
        {
            return true;
        }
        color = MaterialShader.Apply(material!, color);
        return false;
    }

    private static void EndMaterial(bool shaded)
    {
        if (shaded)
        {
            MaterialShader.End();
        }
    }

    private RaylibFontAtlas? Atlas(Font font)
    {
        if (atlases.TryGetValue(font, out var atlas))
        {
            return atlas;
        }
        if (font.Data is null)
        {
            if (unusable.Add(font))
            {
                Log.Warning($"[Drawing] the font '{font.Name}' has no glyphs; its texts are not drawn");
            }
            return null;
        }
        atlas = new RaylibFontAtlas(font);
        atlases[font] = atlas;
        return atlas;
    }

    private (uint Id, int Width, int Height) Upload(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var native))
        {
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                native = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
            textures[texture] = native;
        }
        return (native.Id, texture.Width, texture.Height);
    }
}
