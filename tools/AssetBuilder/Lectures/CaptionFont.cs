using System.Numerics;
using AssetBuilder.Fighters;
using Engine;
using Engine.Drawing;
using Engine.Text;

namespace AssetBuilder.Lectures;

/// <summary>
/// Paints text into pictures with the Japanese font the game uses (found as the game finds it), rasterised on the
/// CPU by the engine's <see cref="GlyphRaster"/>, one size at a time. The same font gives the same pixels on every run.
/// </summary>
public sealed class CaptionFont
{
    private readonly byte[] face;
    private readonly Dictionary<(int Size, int CodePoint), GlyphBitmap> glyphs = [];

    public CaptionFont(byte[] face)
    {
        this.face = face;
    }

    /// <summary>The font the game would find (<c>GAME_FONT</c> or fontconfig); a clear error when there is none.</summary>
    public static CaptionFont Locate()
    {
        if (!new FontLocator().TryLocate(out var font, out var problem))
        {
            throw new InvalidOperationException($"The lecture pictures need a Japanese font for their captions: {problem}");
        }
        return new CaptionFont(FontFaceExtractor.ExtractFace(File.ReadAllBytes(font.Path), font.FaceIndex));
    }

    /// <summary>The width in pixels of one line at <paramref name="size"/> pixels.</summary>
    public float Measure(string line, int size)
    {
        Prepare(line, size);
        return CodePoints(line).Sum(c => glyphs[(size, c)].Advance);
    }

    /// <summary>Paints the lines centred on <paramref name="centreX"/>, the first line's top at <paramref name="top"/>.</summary>
    public void Draw(Painter painter, string text, int size, float centreX, float top, Color color, float lineSpacing = 1.35f)
    {
        var y = top;
        foreach (var line in text.Split('\n'))
        {
            var x = centreX - Measure(line, size) / 2f;
            foreach (var codePoint in CodePoints(line))
            {
                var glyph = glyphs[(size, codePoint)];
                Paint(painter, glyph, new Vector2(x, y), color);
                x += glyph.Advance;
            }
            y += size * lineSpacing;
        }
    }

    private static IEnumerable<int> CodePoints(string line) => line.EnumerateRunes().Select(r => r.Value);

    private void Prepare(string line, int size)
    {
        var missing = CodePoints(line).Where(c => !glyphs.ContainsKey((size, c))).Distinct().ToArray();
        if (missing.Length == 0)
        {
            return;
        }
        var rendered = GlyphRaster.Rasterise(face, size, missing) ?? throw new InvalidDataException("The font's glyphs could not be rasterised.");
        for (var i = 0; i < missing.Length; i++)
        {
            glyphs[(size, missing[i])] = rendered[i];
        }
    }

    private static void Paint(Painter painter, GlyphBitmap glyph, Vector2 pen, Color color)
    {
        for (var y = 0; y < glyph.Height && glyph.Coverage.Length > 0; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                if (glyph.Coverage[y * glyph.Width + x] is var c and > 0)
                {
                    painter.Blend((int)pen.X + glyph.OffsetX + x, (int)pen.Y + glyph.OffsetY + y, color, c / 255f);
                }
            }
        }
    }
}
