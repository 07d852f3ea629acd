using System.Numerics;
using Raylib_cs;
using Font = Engine.Text.Font;

namespace Engine.Drawing;

/// <summary>
/// The glyphs of one font on GPU pages that grow on demand: code points not seen before are rasterised by Raylib's
/// CPU loader (stb_truetype) and packed into the current page row by row, without redrawing the others. Placed with
/// the same figures the layout uses (the face's 'hhea' ascender and descender), so glyphs sit in their quads. Each
/// page starts with a small white block, so plain-colour shapes can be drawn from the same texture as the text around
/// them and stay in one draw call.
/// </summary>
internal sealed unsafe class RaylibFontAtlas : IDisposable
{
    /// <summary>The pixel height (ascender to descender) glyphs are rasterised at.</summary>
    private const int RasterSize = 72;

    private const int PageSize = 2048;
    private const int Padding = 2;
    private const int WhiteSize = 4;

    private readonly byte[] data;
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly List<Texture2D> pages = [];
    private readonly float pixelsPerEm;
    private readonly int ascentPixels;
    private int cursorX;
    private int cursorY;
    private int rowHeight;

    public RaylibFontAtlas(Font font)
    {
        data = font.Data ?? throw new ArgumentException($"The font '{font.Name}' has no glyphs to draw.", nameof(font));
        var metrics = font.Metrics!;
        // stb_truetype scales a face so that ascender minus descender is the requested pixel height.
        float scale = RasterSize / (float)(metrics.Ascender - metrics.Descender);
        pixelsPerEm = scale * metrics.UnitsPerEm;
        ascentPixels = (int)(metrics.Ascender * scale);
    }

    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>The middle of each page's white block, where bilinear sampling reads pure white.</summary>
    public static Vector2 WhiteUV => new Vector2(Padding + WhiteSize / 2f) / PageSize;

    public AtlasGlyph Get(int codePoint) => glyphs.TryGetValue(codePoint, out var glyph) ? glyph : AtlasGlyph.Blank;

    /// <summary>Rasterises the code points of <paramref name="codePoints"/> the atlas lacks, all in one go.</summary>
    public void Prepare(IEnumerable<int> codePoints)
    {
        var missing = codePoints.Where(c => c > 0x20 && !glyphs.ContainsKey(c)).Distinct().ToArray();
        if (missing.Length == 0)
        {
            return;
        }
        var rendered = GlyphRaster.Rasterise(data, RasterSize, missing);
        if (rendered is null)
        {
            Log.Error("[Font] the glyph rasteriser could not read the font");
            foreach (var codePoint in missing)
            {
                glyphs[codePoint] = AtlasGlyph.Blank;
            }
            return;
        }
        for (int i = 0; i < missing.Length; i++)
        {
            glyphs[missing[i]] = Pack(rendered[i]);
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page);
        }
        pages.Clear();
        glyphs.Clear();
    }

    private AtlasGlyph Pack(GlyphBitmap glyph)
    {
        int w = glyph.Width, h = glyph.Height;
        if (glyph.IsBlank || w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
        {
            return AtlasGlyph.Blank;
        }
        var coverage = glyph.Coverage;
        if (pages.Count == 0 || cursorX + w + Padding > PageSize)
        {
            cursorX = Padding;
            cursorY += rowHeight;
            rowHeight = 0;
        }
        if (pages.Count == 0 || cursorY + h + Padding > PageSize)
        {
            AddPage();
        }
        // White with the coverage as alpha, so vertex colours tint it.
        var pixels = new byte[w * h * 2];
        for (int p = 0; p < coverage.Length; p++)
        {
            pixels[2 * p] = 255;
            pixels[2 * p + 1] = coverage[p];
        }
        var source = new Rectangle(cursorX, cursorY, w, h);
        Raylib.UpdateTextureRec(pages[^1], source, (ReadOnlySpan<byte>)pixels);
        cursorX += w + 2 * Padding;
        rowHeight = Math.Max(rowHeight, h + 2 * Padding);
        return new AtlasGlyph(
            pages.Count - 1,
            source,
            glyph.OffsetX / pixelsPerEm,
            (ascentPixels - glyph.OffsetY) / pixelsPerEm,
            w / pixelsPerEm,
            h / pixelsPerEm);
    }

    private void AddPage()
    {
        var blank = new byte[PageSize * PageSize * 2];
        fixed (byte* pixels = blank)
        {
            var image = new Image { Data = pixels, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var page = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
            pages.Add(page);
        }
        var white = new byte[WhiteSize * WhiteSize * 2];
        Array.Fill(white, (byte)255);
        Raylib.UpdateTextureRec(pages[^1], new Rectangle(Padding, Padding, WhiteSize, WhiteSize), (ReadOnlySpan<byte>)white);
        cursorX = 2 * Padding + WhiteSize + Padding;
        cursorY = Padding;
        rowHeight = WhiteSize + 2 * Padding;
    }
}
