/*
 * Checks how FontCmap turns code points into glyph indices, with 0 for an unmapped one.
 * SfntBuilder writes two small subtables, in formats 4 and 12, and Read wraps them in a one-table
 * font and parses it. Broken input is cut or patched from the same bytes and must raise
 * InvalidDataException, while parsing or at lookup.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontCmapTests
{
    // Segments: 'A'..'C' by delta to 10..12; 'x'..'z' through the glyph array (with a hole at 'y');
    // U+FFF0..U+FFF2 by a delta that wraps past 0xFFFF to 1..3.
    private static readonly byte[] format4 = SfntBuilder.Format4(
        (0x41, 0x43, 10 - 0x41, null),
        (0x78, 0x7A, 5, [100, 0, 102]),
        (0xFFF0, 0xFFF2, 0x11, null));

    /// <summary>
    /// Glyphs count up inside a group, so 0x1F601 gives 900 + 1 = 901.
    /// </summary>
    private static readonly byte[] format12 = SfntBuilder.Format12(
        (0x41, 0x43, 10),
        (0x3042, 0x3042, 500),
        (0x1F600, 0x1F601, 900));

    /// <summary>
    /// 0x78 reads 100 from the glyph array and adds delta 5 to give 105, but the hole at 0x79 holds
    /// 0 and gets no delta. 0xFFF0 + 0x11 is 0x10001, whose low 16 bits are 1.
    /// </summary>
    [Theory]
    [InlineData(0x41, 10)]
    [InlineData(0x43, 12)]
    [InlineData(0x44, 0)]
    [InlineData(0x40, 0)]
    [InlineData(0x78, 105)]
    [InlineData(0x79, 0)]
    [InlineData(0x7A, 107)]
    [InlineData(0xFFF0, 1)]
    [InlineData(0xFFF2, 3)]
    [InlineData(0xFFFF, 0)]
    [InlineData(0x1F600, 0)]
    [InlineData(-1, 0)]
    public void Format_4_maps_by_delta_and_through_the_glyph_array(int codePoint, int glyph)
    {
        var cmap = Read(SfntBuilder.Cmap((3, 1, format4)));

        Assert.Equal(glyph, cmap.GlyphIndex(codePoint));
    }

    [Theory]
    [InlineData(0x41, 10)]
    [InlineData(0x43, 12)]
    [InlineData(0x44, 0)]
    [InlineData(0x3042, 500)]
    [InlineData(0x3041, 0)]
    [InlineData(0x1F601, 901)]
    [InlineData(0x1F602, 0)]
    [InlineData(0x110000, 0)]
    public void Format_12_maps_groups_beyond_the_basic_plane(int codePoint, int glyph)
    {
        var cmap = Read(SfntBuilder.Cmap((3, 10, format12)));

        Assert.Equal(glyph, cmap.GlyphIndex(codePoint));
    }

    [Fact]
    public void Format_12_is_preferred_and_non_Unicode_subtables_are_ignored()
    {
        // Platform 1 would map 0x3042 to glyph 1 and format 4 does not map it. Format 12 comes
        // last, so its 500 cannot come from being first in the table.
        byte[] symbols = SfntBuilder.Format4((0x3042, 0x3042, 1, null));
        var cmap = Read(SfntBuilder.Cmap((1, 0, symbols), (3, 1, format4), (0, 4, format12)));

        Assert.True(cmap.Covers(0x1F600));
        Assert.Equal(500, cmap.GlyphIndex(0x3042));
    }

    /// <summary>
    /// Byte 6 of format 4 holds twice the segment count, so 7 is impossible. 0x20000000 groups of
    /// 12 bytes come to 0x180000000, more than 32 bits hold.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenCmaps() => new()
    {
        { "no Unicode subtable", SfntBuilder.Cmap((1, 0, format4)) },
        { "encoding record cut short", SfntBuilder.Cmap((3, 1, format4))[..10] },
        { "subtable cut short", SfntBuilder.Cmap((3, 1, format4))[..13] },
        { "format 4 segments cut short", SfntBuilder.Cmap((3, 1, format4[..30])) },
        { "format 4 odd segment count", SfntBuilder.Cmap((3, 1, Patch(format4, 6, SfntBuilder.U16(7)))) },
        { "format 12 groups cut short", SfntBuilder.Cmap((3, 10, format12[..30])) },
        { "format 12 group count too large", SfntBuilder.Cmap((3, 10, Patch(format12, 12, SfntBuilder.U32(0x20000000)))) },
    };

    [Theory]
    [MemberData(nameof(BrokenCmaps))]
    public void A_broken_cmap_is_refused_with_a_clear_error(string broken, byte[] cmap)
    {
        byte[] font = SfntBuilder.Font(SfntBuilder.TrueTypeVersion, ("cmap", cmap));

        var error = Assert.Throws<InvalidDataException>(() => FontCmap.Read(font, 0));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), broken);
    }

    [Fact]
    public void A_glyph_array_entry_outside_the_table_is_an_error_not_a_wrong_glyph()
    {
        // With four segments the idRangeOffset array starts at 16 + 6 * 4 = 40, and the second
        // entry is two bytes on. Parsing still succeeds; the lookup follows the offset out of the
        // table.
        byte[] bad = Patch(format4, 16 + 6 * 4 + 2, SfntBuilder.U16(0xFFF0)); // idRangeOffset of the 'x' segment
        var cmap = Read(SfntBuilder.Cmap((3, 1, bad)));

        Assert.Throws<InvalidDataException>(() => cmap.GlyphIndex(0x78));
    }

    [Fact]
    public void A_font_without_a_cmap_is_refused()
    {
        byte[] font = SfntBuilder.Font(SfntBuilder.TrueTypeVersion, ("head", SfntBuilder.Head()));

        Assert.Throws<InvalidDataException>(() => FontCmap.Read(font, 0));
    }

    private static FontCmap Read(byte[] cmap) =>
        FontCmap.Read(SfntBuilder.Font(SfntBuilder.TrueTypeVersion, ("cmap", cmap)), 0);

    private static byte[] Patch(byte[] data, int at, byte[] bytes)
    {
        // The fixtures are static and shared between tests, so the change goes into a copy.
        byte[] copy = data.ToArray();
        bytes.CopyTo(copy, at);
        return copy;
    }
}
