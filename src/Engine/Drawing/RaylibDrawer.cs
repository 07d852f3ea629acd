using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Font = Engine.Text.Font;

namespace Engine.Drawing;

/// <summary>
/// Draws UI into the design-resolution render target with Raylib's batched quads and triangles and glyphs from
/// per-font atlases, keeping one batch for as long as it can: what a mask clips is cut on the CPU instead of with a
/// scissor, and a material is folded into the vertex colours (with a desaturated copy of a texture) wherever that is
/// exact, that is for plain colours, glyphs, and textures under grey vertex colours. Only a textured draw with a
/// coloured tint and a saturation below 1, or a flat colour, goes through <see cref="MaterialShader"/>, which ends the batch. Textures are
/// uploaded on first use and kept while the texture is reachable (<see cref="DeviceCopies{TOwner, TCopy}"/>): a
/// picture a left screen loaded leaves the card at the first frame after it was collected. Render textures get their
/// device copy on first use and lose it at the next frame once released or collected; a blit copies without
/// blending, so alpha is copied too.
/// </summary>
internal sealed unsafe class RaylibDrawer : IRenderDevice, IDisposable
{
    /// <summary>Sideways shift of the second pass that thickens bold glyphs, in ems.</summary>
    private const float BoldOffset = 0.035f;

    /// <summary>Desaturated texture copies kept at most; past that (a saturation animated on many textures) the shader draws.</summary>
    private const int MaxDesaturatedCopies = 32;

    private readonly DeviceCopies<Texture, Texture2D> textures = new();
    private readonly DeviceCopies<Texture, Dictionary<float, Texture2D>> desaturated = new();
    private int desaturatedCount;
    private readonly Dictionary<Font, RaylibFontAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private readonly MaterialShader shader = new();
    private readonly BlurShader blur = new();
    private readonly DeviceCopies<RenderTexture, RenderTexture2D> targets = new();
    private readonly ReleaseTrim trim = new();
    private RenderTexture2D frame;
    private Vector2 targetSize = Canvas.DesignResolution;
    private readonly HashSet<Font> unusable = new(ReferenceEqualityComparer.Instance);
    private Rect? clip;

    /// <summary>The glyph page drawn last: plain colours are drawn from its white block, in the same draw call as the text.</summary>
    private uint whitePage;

    /// <summary>The textures and render textures the card holds for the world's pictures.</summary>
    public int DeviceTextureCount => textures.Count + desaturatedCount + targets.Count;

    /// <summary>
    /// Starts a frame drawn into <paramref name="frameTarget"/> (already begun), freeing the device copies of the
    /// textures collected and the render textures released or collected since the last.
    /// </summary>
    public void BeginFrame(RenderTexture2D frameTarget)
    {
        frame = frameTarget;
        targetSize = new Vector2(frame.Texture.Width, frame.Texture.Height);
        var freed = targets.Sweep(Raylib.UnloadRenderTexture, static target => target.IsReleased)
            + textures.Sweep(Raylib.UnloadTexture)
            + desaturated.Sweep(UnloadCopies);
        trim.AfterSweep(freed);
    }

    public void SetTarget(RenderTexture? target)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Begin(target);
    }

    public void Clear(Rect area, Color color)
    {
        Rlgl.DrawRenderBatchActive();
        var whole = area.X <= 0f && area.Y <= 0f && area.Width >= targetSize.X && area.Height >= targetSize.Y;
        if (!whole)
        {
            Raylib.BeginScissorMode((int)area.X, (int)(targetSize.Y - area.Y - area.Height), (int)area.Width, (int)area.Height);
        }
        Raylib.ClearBackground(new Raylib_cs.Color(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)));
        if (!whole)
        {
            Raylib.EndScissorMode();
        }
    }

    public void Blit(RenderTexture? source, RenderTexture? destination, Material? material)
    {
        var from = source is null ? frame : Native(source);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Begin(destination);
        Rlgl.DisableColorBlend();
        var shaded = material?.Shader == Material.BlurShader && blur.Begin(material);
        Raylib.DrawTexturePro(
            from.Texture,
            new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height),
            new Rectangle(0, 0, targetSize.X, targetSize.Y),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        if (shaded)
        {
            FragmentShader.End();
        }
        Rlgl.EnableColorBlend();
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
        if (material?.DisplayTexture is { IsReleased: false } display && targets.TryGet(display, out var shown))
        {
            DrawDisplayed(corners, color, display, shown);
            return;
        }
        var shaded = BeginMaterial(material, texture, IsGrey(color));
        var folded = Folded(material, shaded);
        if (folded is not null)
        {
            color = MaterialShader.Apply(folded, color);
        }
        var id = TextureId(texture, folded);
        var white = WhiteUV();
        float u0 = white.X, v0 = white.Y, u1 = white.X, v1 = white.Y;
        if (texture is not null)
        {
            (u0, v0) = (textureRect.X / texture.Width, textureRect.Y / texture.Height);
            (u1, v1) = ((textureRect.X + textureRect.Width) / texture.Width, (textureRect.Y + textureRect.Height) / texture.Height);
        }
        Span<UIVertex> quad =
        [
            new(corners[1], color, new Vector2(u0, v0)),
            new(corners[0], color, new Vector2(u0, v1)),
            new(corners[3], color, new Vector2(u1, v1)),
            new(corners[2], color, new Vector2(u1, v0)),
        ];
        Emit(quad, id);
        EndMaterial(shaded);
    }

    public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material)
    {
        var grey = true;
        foreach (var vertex in vertices)
        {
            grey &= IsGrey(vertex.Color);
        }
        var shaded = BeginMaterial(material, texture, grey);
        var folded = Folded(material, shaded);
        var id = TextureId(texture, folded);
        var white = texture is null ? WhiteUV() : (Vector2?)null;
        Span<UIVertex> triangle = stackalloc UIVertex[3];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var vertex = vertices[indices[i + k]];
                var color = folded is null ? vertex.Color : MaterialShader.Apply(folded, vertex.Color);
                triangle[k] = vertex with { Color = color, UV = white ?? vertex.UV };
            }
            Emit(triangle, id);
        }
        EndMaterial(shaded);
    }

    public void DrawGlyphs(Font font, ReadOnlySpan<TextQuad> quads, Material? material)
    {
        if (Atlas(font) is not { } atlas)
        {
            return;
        }
        var codePoints = new int[quads.Length];
        for (var i = 0; i < quads.Length; i++)
        {
            codePoints[i] = quads[i].CodePoint;
        }
        atlas.Prepare(codePoints);
        // Glyph pages are white with coverage as alpha, so a material's saturation and tint fold into the colours exactly.
        var folded = Folded(material, shaded: false);
        var cellHeight = font.Ascent + font.Descent;
        Span<UIVertex> corners = stackalloc UIVertex[4];
        foreach (var quad in quads)
        {
            var glyph = quad.IsEmpty ? AtlasGlyph.Blank : atlas.Get(quad.CodePoint);
            var advance = glyph.IsBlank ? 0f : font.Advance(quad.CodePoint);
            if (advance <= 0f)
            {
                continue;
            }
            var color = folded is null ? quad.Color : MaterialShader.Apply(folded, quad.Color);
            var page = atlas.Pages[glyph.Page];
            float u0 = glyph.Source.X / page.Width, u1 = (glyph.Source.X + glyph.Source.Width) / page.Width;
            float v0 = glyph.Source.Y / page.Height, v1 = (glyph.Source.Y + glyph.Source.Height) / page.Height;
            var passes = quad.Style.HasFlag(FontStyle.Bold) ? 2 : 1;
            for (var pass = 0; pass < passes; pass++)
            {
                var shift = pass * BoldOffset;
                float x0 = (glyph.Left + shift) / advance, x1 = (glyph.Left + glyph.Width + shift) / advance;
                float y1 = (glyph.Top + font.Descent) / cellHeight, y0 = (glyph.Top - glyph.Height + font.Descent) / cellHeight;
                corners[0] = new UIVertex(Within(quad, x0, y1), color, new Vector2(u0, v0));
                corners[1] = new UIVertex(Within(quad, x0, y0), color, new Vector2(u0, v1));
                corners[2] = new UIVertex(Within(quad, x1, y0), color, new Vector2(u1, v1));
                corners[3] = new UIVertex(Within(quad, x1, y1), color, new Vector2(u1, v0));
                Emit(corners, page.Id);
            }
            whitePage = page.Id;
        }
    }

    /// <summary>Clips what follows to the rectangle, on the CPU, so the batch goes on.</summary>
    public void SetClipRect(Rect? screenRect) => clip = screenRect;

    public void Dispose()
    {
        targets.Clear(Raylib.UnloadRenderTexture);
        blur.Dispose();
        textures.Clear(Raylib.UnloadTexture);
        desaturated.Clear(UnloadCopies);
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

    /// <summary>Where an untextured shape samples white: the last glyph page's white block, or anywhere on the default texture.</summary>
    private Vector2 WhiteUV() => whitePage != 0 ? RaylibFontAtlas.WhiteUV : Vector2.Zero;

    private static bool IsGrey(Color color) => color.R == color.G && color.G == color.B;

    /// <summary>
    /// Adds a convex polygon (a triangle or a quad) to the batch in the texture, as quads only (<see cref="QuadFan"/>),
    /// so a run of shapes in one texture stays one draw call. Under a clip rect a polygon that crosses its edge is cut
    /// first, one wholly outside is dropped.
    /// </summary>
    private void Emit(ReadOnlySpan<UIVertex> polygon, uint textureId)
    {
        if (clip is { } rect && !PolygonClipper.IsInside(polygon, rect))
        {
            var capacity = PolygonClipper.Capacity(polygon.Length);
            Span<UIVertex> cut = stackalloc UIVertex[capacity];
            Span<UIVertex> scratch = stackalloc UIVertex[capacity];
            var count = PolygonClipper.Clip(polygon, rect, cut, scratch);
            if (count > 0)
            {
                EmitQuads(cut[..count], textureId);
            }
            return;
        }
        EmitQuads(polygon, textureId);
    }

    /// <summary>A quad showing a render texture at its own place on the screen: the picture behind it, as the texture holds it.</summary>
    private void DrawDisplayed(ReadOnlySpan<Vector2> corners, Color color, RenderTexture display, RenderTexture2D shown)
    {
        // Render textures hold their rows from the bottom up, as screen points count y, so a point's coordinate is its place.
        var size = new Vector2(display.Width, display.Height);
        Span<UIVertex> quad =
        [
            new(corners[1], color, corners[1] / size),
            new(corners[0], color, corners[0] / size),
            new(corners[3], color, corners[3] / size),
            new(corners[2], color, corners[2] / size),
        ];
        Emit(quad, shown.Texture.Id);
    }

    /// <summary>Begins drawing into a render texture, or the frame when null.</summary>
    private void Begin(RenderTexture? target)
    {
        var native = target is null ? frame : Native(target);
        Raylib.BeginTextureMode(native);
        targetSize = new Vector2(native.Texture.Width, native.Texture.Height);
    }

    private RenderTexture2D Native(RenderTexture texture)
    {
        if (texture.IsReleased)
        {
            throw new InvalidOperationException($"The render texture '{texture.Name}' is released and cannot be drawn.");
        }
        if (!targets.TryGet(texture, out var native))
        {
            native = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
            // A blur's taps past an edge read the edge, not the far side of the picture.
            Raylib.SetTextureWrap(native.Texture, TextureWrap.Clamp);
            targets.Add(texture, native);
        }
        return native;
    }

    private void EmitQuads(ReadOnlySpan<UIVertex> polygon, uint textureId)
    {
        var quads = QuadFan.Quads(polygon.Length);
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var q = 0; q < quads; q++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                Vertex(polygon[QuadFan.Corner(q, corner, polygon.Length)]);
            }
        }
        Rlgl.End();
    }

    private void Vertex(in UIVertex vertex)
    {
        var color = vertex.Color;
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        Rlgl.TexCoord2f(vertex.UV.X, vertex.UV.Y);
        Rlgl.Vertex2f(vertex.Position.X, targetSize.Y - vertex.Position.Y);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);

    /// <summary>
    /// Starts the material's shader where folding it into the colours would not be exact: a texture drawn less
    /// saturated under coloured vertices. False when folding does (or the shader cannot be built; nothing to end then).
    /// </summary>
    private bool BeginMaterial(Material? material, Texture? texture, bool greyColors)
    {
        if (material is null || MaterialShader.IsPlain(material) || texture is null)
        {
            return false;
        }
        if (material.Flat > 0f)
        {
            return shader.Begin(material);
        }
        if (material.Saturation >= 1f)
        {
            return false;
        }
        if (greyColors && HasDesaturatedCopy(texture, material.Saturation))
        {
            return false;
        }
        return shader.Begin(material);
    }

    /// <summary>Whether the texture has, or may still be given, a copy desaturated to <paramref name="saturation"/>.</summary>
    private bool HasDesaturatedCopy(Texture texture, float saturation) =>
        desaturated.TryGet(texture, out var copies) && copies.ContainsKey(saturation) || desaturatedCount < MaxDesaturatedCopies;

    private void UnloadCopies(Dictionary<float, Texture2D> copies)
    {
        foreach (var copy in copies.Values)
        {
            Raylib.UnloadTexture(copy);
        }
        desaturatedCount -= copies.Count;
    }

    /// <summary>The material to fold into the colours: none when it is plain or its shader draws.</summary>
    private static Material? Folded(Material? material, bool shaded) => shaded || MaterialShader.IsPlain(material) ? null : material;

    private static void EndMaterial(bool shaded)
    {
        if (shaded)
        {
            MaterialShader.End();
        }
    }

    /// <summary>The GPU texture to draw: the default white one, the texture, or its copy desaturated for a folded material.</summary>
    private uint TextureId(Texture? texture, Material? foldedMaterial)
    {
        if (texture is null)
        {
            return whitePage != 0 ? whitePage : Rlgl.GetTextureIdDefault();
        }
        if (foldedMaterial is not { Saturation: < 1f } material
            || !HasDesaturatedCopy(texture, material.Saturation))
        {
            if (!textures.TryGet(texture, out var native))
            {
                native = Upload(texture.Width, texture.Height, texture.Pixels);
                textures.Add(texture, native);
            }
            return native.Id;
        }
        if (!desaturated.TryGet(texture, out var copies))
        {
            copies = [];
            desaturated.Add(texture, copies);
        }
        if (!copies.TryGetValue(material.Saturation, out var copy))
        {
            copy = Upload(texture.Width, texture.Height, Desaturate(texture.Pixels, material.Saturation));
            copies[material.Saturation] = copy;
            desaturatedCount++;
        }
        return copy.Id;
    }

    /// <summary>RGBA pixels with the UI shader's desaturation applied (alpha kept).</summary>
    private static byte[] Desaturate(byte[] pixels, float saturation)
    {
        var result = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var luma = 0.299f * pixels[i] + 0.587f * pixels[i + 1] + 0.114f * pixels[i + 2];
            for (var c = 0; c < 3; c++)
            {
                result[i + c] = (byte)Math.Clamp(luma + (pixels[i + c] - luma) * saturation + 0.5f, 0f, 255f);
            }
            result[i + 3] = pixels[i + 3];
        }
        return result;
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

    private static Texture2D Upload(int width, int height, byte[] rgba)
    {
        Texture2D native;
        fixed (byte* pixels = rgba)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            native = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
        return native;
    }
}
