using Raylib_cs;

namespace Engine.Drawing;

/// <summary>Rasterises glyphs of a font file on the CPU with Raylib's loader (stb_truetype); no window is needed.</summary>
public static unsafe class GlyphRaster
{
    /// <summary>
    /// The glyphs of <paramref name="codePoints"/>, in their order, at <paramref name="pixelHeight"/> pixels from
    /// ascender to descender; null when the font cannot be read.
    /// </summary>
    public static GlyphBitmap[]? Rasterise(byte[] fontData, int pixelHeight, int[] codePoints)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        ArgumentNullException.ThrowIfNull(codePoints);
        if (codePoints.Length == 0)
        {
            return [];
        }
        GlyphInfo* rendered;
        fixed (byte* file = fontData)
        fixed (int* wanted = codePoints)
        {
            rendered = Raylib.LoadFontData(file, fontData.Length, pixelHeight, wanted, codePoints.Length, FontType.Default);
        }
        if (rendered is null)
        {
            return null;
        }
        try
        {
            var glyphs = new GlyphBitmap[codePoints.Length];
            for (var i = 0; i < glyphs.Length; i++)
            {
                var info = rendered[i];
                var image = info.Image;
                var coverage = image.Data is null || image.Width <= 0 || image.Height <= 0
                    ? []
                    : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                glyphs[i] = coverage.Length == 0
                    ? new GlyphBitmap(0, 0, [], info.OffsetX, info.OffsetY, info.AdvanceX)
                    : new GlyphBitmap(image.Width, image.Height, coverage, info.OffsetX, info.OffsetY, info.AdvanceX);
            }
            return glyphs;
        }
        finally
        {
            Raylib.UnloadFontData(rendered, codePoints.Length);
        }
    }
}
