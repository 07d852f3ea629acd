using Engine.Drawing;
using Engine.Text;

namespace AssetBuilder.Drawing;

/// <summary>
/// Draws text into pictures with the Japanese font the game itself finds, its glyphs rasterised by the engine's
/// <see cref="GlyphRaster"/> (no window needed) and kept per size for the run. Without a font it draws nothing and says so once.
/// Safe to share between the threads of a build.
/// </summary>
internal sealed class Lettering
{
    private readonly byte[]? font;
    private readonly Dictionary<(int Size, int CodePoint), GlyphBitmap> glyphs = [];
    private readonly Lock gate = new();

    private Lettering(byte[]? font, string fontName)
    {
        this.font = font;
        FontName = fontName;
    }

    /// <summary>The font's file and face, part of the build's stamp: another font draws other pixels.</summary>
    public string FontName { get; }

    public static Lettering Locate(TextWriter log)
    {
        if (!new FontLocator().TryLocate(out var location, out var problem))
        {
            log.WriteLine($"AssetBuilder: {problem} Pictures are drawn without their names.");
            return new Lettering(null, "none");
        }
        var face = FontFaceExtractor.ExtractFace(File.ReadAllBytes(location.Path), location.FaceIndex);
        return new Lettering(face, $"{location.Path}#{location.FaceIndex}:{face.Length}");
    }

    /// <summary>The width of the text at a size, in pixels.</summary>
    public float Measure(string text, int size) => Glyphs(text, size).Sum(g => g.Advance);

    /// <summary>
    /// Draws the text centred on <paramref name="centreX"/> with its line's top at <paramref name="top"/>, shrunk to
    /// fit <paramref name="maxWidth"/>, with an outline when <paramref name="outlineWidth"/> is above 0.
    /// </summary>
    public void DrawCentred(Picture picture, string text, float centreX, float top, int size, float maxWidth, Rgba colour, Rgba outline = default, int outlineWidth = 0)
    {
        while (size > 8 && Measure(text, size) > maxWidth)
        {
            size--;
        }
        var x = centreX - (Measure(text, size) / 2);
        if (outlineWidth > 0)
        {
            for (var dy = -outlineWidth; dy <= outlineWidth; dy++)
            {
                for (var dx = -outlineWidth; dx <= outlineWidth; dx++)
                {
                    if ((dx * dx) + (dy * dy) <= outlineWidth * outlineWidth)
                    {
                        Draw(picture, text, x + dx, top + dy, size, outline);
                    }
                }
            }
        }
        Draw(picture, text, x, top, size, colour);
    }

    public void Draw(Picture picture, string text, float x, float top, int size, Rgba colour)
    {
        var pen = x;
        foreach (var glyph in Glyphs(text, size))
        {
            picture.Blit(glyph.Coverage, glyph.Width, glyph.Height, (int)MathF.Round(pen + glyph.OffsetX), (int)MathF.Round(top + glyph.OffsetY), colour);
            pen += glyph.Advance;
        }
    }

    private IEnumerable<GlyphBitmap> Glyphs(string text, int size)
    {
        var codePoints = new List<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            codePoints.Add(char.ConvertToUtf32(text, i));
        }
        lock (gate)
        {
            Prepare(codePoints.Where(c => !glyphs.ContainsKey((size, c))).Distinct().ToArray(), size);
            return codePoints.Select(c => glyphs[(size, c)]).ToArray();
        }
    }

    private void Prepare(int[] missing, int size)
    {
        if (missing.Length == 0)
        {
            return;
        }
        var rendered = font is null ? null : GlyphRaster.Rasterise(font, size, missing);
        for (var i = 0; i < missing.Length; i++)
        {
            glyphs[(size, missing[i])] = rendered?[i] ?? new GlyphBitmap(0, 0, [], 0, 0, size / 2f);
        }
    }
}
