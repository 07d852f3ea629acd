/*
 * Checks the widths and line measures that Font reads from a face, all expressed in ems. Face
 * assembles a small font whose hhea, hmtx or head table can be replaced, which gives both the good
 * case and the broken ones. Other tests cover the built-in fallback font, concurrent measuring
 * with one shared Font, and agreement with Raylib's rasteriser on an installed font.
 */
using System.Buffers.Binary;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontMetricsTests
{
    /// <summary>1000 units per em; ascender 800, descender -200, line gap 100; glyph 1 'A' is 500 wide, glyph 2 'あ' 1000, glyph 3 'B' past the metrics.</summary>
    private static byte[] Face(byte[]? hhea = null, byte[]? hmtx = null, byte[]? head = null) => SfntBuilder.Font(
        SfntBuilder.TrueTypeVersion,
        ("cmap", SfntBuilder.Cmap((3, 10, SfntBuilder.Format12((0x41, 0x41, 1), (0x42, 0x42, 3), (0x3042, 0x3042, 2))))),
        ("head", head ?? Head(1000)),
        ("hhea", hhea ?? Hhea(800, -200, 100, metrics: 3)),
        ("hmtx", hmtx ?? Hmtx(300, 500, 1000)));

    /// <summary>
    /// 'A' is 500 / 1000 = 0.5 em. 'B' maps to glyph 3, past the three metrics, and repeats the
    /// last advance, 1000. 'Z' is unmapped and takes glyph 0, 300 / 1000 = 0.3.
    /// </summary>
    [Theory]
    [InlineData('A', 0.5f)]
    [InlineData('あ', 1.0f)]
    [InlineData('B', 1.0f)]
    [InlineData('Z', 0.3f)]
    public void Advances_come_from_the_glyphs_metrics_in_ems(int codePoint, float advance)
    {
        var font = Font.FromFile(Face());

        Assert.Equal(advance, font.Advance(codePoint));
        Assert.Equal((0.8f, 0.2f, 0.1f), (font.Ascent, font.Descent, font.LineGap));
        Assert.Equal(1.1f, font.LineHeight, 5);
    }

    /// <summary>
    /// One hmtx entry takes 4 bytes, while the default hhea announces three, or 12 bytes. Zero
    /// units per em would leave nothing to divide the measures by.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFaces => new()
    {
        { "hmtx shorter than hhea says", Face(hmtx: Hmtx(500)) },
        { "no metrics at all", Face(hhea: Hhea(800, -200, 0, metrics: 0)) },
        { "no line height", Face(hhea: Hhea(0, 0, 0, metrics: 3)) },
        { "units per em of 0", Face(head: Head(0)) },
        { "no hhea table", SfntBuilder.Font(SfntBuilder.TrueTypeVersion, ("cmap", SfntBuilder.Cmap((3, 10, SfntBuilder.Format12((0x41, 0x41, 1))))), ("head", Head(1000))) },
    };

    [Theory]
    [MemberData(nameof(BrokenFaces))]
    public void A_face_with_broken_metrics_is_refused_with_a_clear_error(string broken, byte[] face)
    {
        var error = Assert.Throws<InvalidDataException>(() => Font.FromFile(face));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), broken);
    }

    [Fact]
    public void The_fallback_font_gives_wide_characters_an_em_and_the_others_half()
    {
        // The third character is the ideographic space U+3000, which is wide; the last is a
        // half-width katakana and counts as half.
        Assert.Equal([1f, 1f, 1f, 0.5f, 0.5f], "あ漢　Aｱ".Select(c => Font.Fallback.Advance(c)).ToArray());
        // This kanji lies beyond 0xFFFF and does not fit in one char, so it is passed as a number.
        Assert.Equal(1f, Font.Fallback.Advance(0x20BB7));
    }

    [Fact]
    public void A_font_measured_from_many_threads_at_once_gives_every_thread_the_same_advances()
    {
        // A fresh font, so every thread fills the same empty cache at once.
        var font = Font.FromFile(Face());
        var codePoints = Enumerable.Range(0x3000, 20000).ToArray();

        // Each iteration writes only its own slot, so the result array needs no lock. The degree
        // of parallelism is an upper limit, not a promise of eight threads.
        var seen = new float[8][];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, t =>
            seen[t] = codePoints.Select(font.Advance).ToArray());

        // 0x3042 'あ' is one em; every other point is unmapped and takes glyph 0's 0.3 em.
        var expected = codePoints.Select(c => c == 0x3042 ? 1f : 0.3f).ToArray();
        Assert.All(seen, advances => Assert.Equal(expected, advances));
    }

    [JapaneseFontFact]
    public void The_installed_fonts_advances_agree_with_the_rasteriser()
    {
        var location = JapaneseFontFactAttribute.Font;
        var file = File.ReadAllBytes(location.Path);
        var font = Font.FromFile(file, location.FaceIndex);
        int[] codePoints = ['A', 'i', 'W', 'あ', '漢', '。', 'ー'];
        const int pixelHeight = 100;

        var glyphs = RaylibGlyphs.Rasterise(FontFaceExtractor.ExtractFace(file, location.FaceIndex), pixelHeight, codePoints)!;

        // The rasteriser scales ascender-to-descender to the pixel height and truncates advances to whole pixels.
        for (int i = 0; i < codePoints.Length; i++)
        {
            // The pixel height spans ascent plus descent, not one em. If those add up to 1.25 em,
            // an advance of 0.5 em becomes 0.5 * 100 / 1.25 = 40 pixels. Truncation can only make
            // the rasteriser's value smaller, by less than a pixel; the -0.01 allows for float
            // rounding.
            float ours = font.Advance(codePoints[i]) * pixelHeight / (font.Ascent + font.Descent);
            Assert.InRange(ours - glyphs[i].AdvanceX, -0.01f, 1f);
        }
    }

    private static byte[] Head(ushort unitsPerEm)
    {
        // SfntBuilder.Head returns a new array on each call, so it can be changed in place. Units
        // per em is the 16-bit field at byte 18.
        var head = SfntBuilder.Head();
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), unitsPerEm);
        return head;
    }

    private static byte[] Hhea(short ascender, short descender, short lineGap, ushort metrics)
    {
        // Only the fields the tests vary and the version are filled in. The descender is stored
        // negative, -200, though Font reports it as a positive 0.2 em; the metric count is the
        // last field, at byte 34.
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), lineGap);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), metrics);
        return hhea;
    }

    /// <summary>
    /// Each entry is an advance followed by a left side bearing of 0, four bytes in all.
    /// </summary>
    private static byte[] Hmtx(params ushort[] advances) =>
        advances.SelectMany(a => SfntBuilder.U16(a).Concat(SfntBuilder.U16(0))).ToArray();
}
