using System.Numerics;
using AssetBuilder.Fighters;
using Engine;
using Engine.Text;
using Raylib_cs;
using Color = Engine.Color;

namespace AssetBuilder.Lectures;

/// <summary>
/// Paints text into pictures with the Japanese font the game uses (found as the game finds it), rasterised on the
/// CPU by Raylib's font loader, one size at a time. The same font gives the same pixels on every run.
/// </summary>
public sealed unsafe class CaptionFont
{
    private readonly byte[] face;
    private readonly Dictionary<(int Size, int CodePoint), Glyph> glyphs = [];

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
                glyph.Paint(painter, new Vector2(x, y), color);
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
        GlyphInfo* rendered;
        fixed (byte* file = face)
        fixed (int* wanted = missing)
        {
            rendered = Raylib.LoadFontData(file, face.Length, size, wanted, missing.Length, FontType.Default);
        }
        if (rendered is null)
        {
            throw new InvalidDataException("The font's glyphs could not be rasterised.");
        }
        try
        {
            for (var i = 0; i < missing.Length; i++)
            {
                glyphs[(size, missing[i])] = Glyph.From(rendered[i]);
            }
        }
        finally
        {
            Raylib.UnloadFontData(rendered, missing.Length);
        }
    }

    /// <summary>One glyph's coverage, its place from the pen (the line's top) and its advance, in pixels.</summary>
    private sealed record Glyph(int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float Advance)
    {
        public static Glyph From(GlyphInfo info)
        {
            var image = info.Image;
            var coverage = image.Data is null || image.Width <= 0 || image.Height <= 0
                ? []
                : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
            return new Glyph(image.Width, image.Height, coverage, info.OffsetX, info.OffsetY, info.AdvanceX);
        }

        public void Paint(Painter painter, Vector2 pen, Color color)
        {
            for (var y = 0; y < Height && Coverage.Length > 0; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (Coverage[y * Width + x] is var c and > 0)
                    {
                        painter.Blend((int)pen.X + OffsetX + x, (int)pen.Y + OffsetY + y, color, c / 255f);
                    }
                }
            }
        }
    }
}
