/*
 * Picks one Unicode subtable out of a font's 'cmap' table and looks code points up in it. Read
 * chooses the subtable, checks that its fixed-size part fits, and copies the table, so the result
 * does not depend on the caller's buffer. GlyphIndex then runs the binary search that suits the
 * stored format, and Covers rests on its answer. Lookups change no state.
 */
namespace Engine.Text;

/// <summary>
/// The character-to-glyph map of one face: its Unicode 'cmap' subtable of format 12 (preferred) or format 4.
/// Enough to tell which code points a font can draw.
/// </summary>
public sealed class FontCmap
{
    private readonly byte[] cmap;
    /// <summary>
    /// Counted from the start of the 'cmap' table, not of the font file; lookups add their header
    /// offsets to it.
    /// </summary>
    private readonly int subtable;
    private readonly int format;

    private FontCmap(byte[] cmap, int subtable, int format)
    {
        this.cmap = cmap;
        this.subtable = subtable;
        this.format = format;
    }

    /// <exception cref="InvalidDataException">The font is broken or has no Unicode subtable of format 4 or 12.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The face does not exist.</exception>
    public static FontCmap Read(ReadOnlySpan<byte> fontFile, int faceIndex)
    {
        var face = SfntFace.Read(fontFile, faceIndex);
        var record = face.Find("cmap") ?? throw new InvalidDataException("The font has no 'cmap' table.");
        ReadOnlySpan<byte> cmap = fontFile.Slice((int)record.Offset, (int)record.Length);

        int count = SfntReader.UInt16(cmap, 2, "cmap header");
        long best = -1;
        int bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            long at = 4 + 8L * i;
            int platform = SfntReader.UInt16(cmap, at, "cmap encoding record");
            int encoding = SfntReader.UInt16(cmap, at + 2, "cmap encoding record");
            uint offset = SfntReader.UInt32(cmap, at + 4, "cmap encoding record");
            // Platform 0 is Unicode; platform 3 (Windows) is Unicode only with encoding 1 or 10.
            // Other records map codes of another kind, so a lookup by code point would give wrong
            // glyphs.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }
            int format = SfntReader.UInt16(cmap, offset, "cmap subtable");
            // The first format 12 subtable replaces a format 4 one, and the first format 4 is
            // taken only while nothing is chosen: formats 4, 12, 4 in that order end with the 12.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("The font's 'cmap' table has no Unicode subtable of format 4 or 12.");
        }

        if (bestFormat == 12)
        {
            uint groups = SfntReader.UInt32(cmap, best + 12, "cmap format 12 header");
            // Called for its bounds check alone. Each group is 12 bytes (first code, last code,
            // first glyph) after a 16-byte header.
            SfntReader.Slice(cmap, best + 16, groups * 12L, "cmap format 12 groups");
        }
        else
        {
            int segmentsX2 = SfntReader.UInt16(cmap, best + 6, "cmap format 4 header");
            // The field holds twice the segment count, so it must be even; zero is refused because
            // the format 4 lookup reads a segment without checking that one exists.
            if (segmentsX2 == 0 || segmentsX2 % 2 != 0)
            {
                throw new InvalidDataException($"The font's cmap format 4 subtable has a bad segment count ({segmentsX2} / 2).");
            }
            // Four arrays of segmentsX2 bytes and 2 bytes of padding: 3 segments need 4 * 6 + 2 =
            // 26 bytes. The glyph array behind them is not covered, so a bad range offset shows
            // only at lookup.
            SfntReader.Slice(cmap, best + 14, 4L * segmentsX2 + 2, "cmap format 4 segments");
        }
        return new FontCmap(cmap.ToArray(), (int)best, bestFormat);
    }

    /// <summary>The glyph drawn for <paramref name="codePoint"/>; 0 (the missing glyph) when the font has none.</summary>
    /// <exception cref="InvalidDataException">The subtable points outside itself.</exception>
    public int GlyphIndex(int codePoint)
    {
        if (codePoint is < 0 or > 0x10FFFF)
        {
            return 0;
        }
        return format == 12 ? GlyphIndexFormat12((uint)codePoint) : GlyphIndexFormat4(codePoint);
    }

    public bool Covers(int codePoint) => GlyphIndex(codePoint) != 0;

    private int GlyphIndexFormat12(uint codePoint)
    {
        long groups = subtable + 16;
        long low = 0;
        // Subtracting as long makes zero groups give -1, which skips the loop; in uint it would
        // wrap round.
        long high = SfntReader.UInt32(cmap, subtable + 12, "cmap format 12 header") - 1L;
        while (low <= high)
        {
            // The search relies on groups sorted by code, which Read does not check.
            long middle = (low + high) / 2;
            long at = groups + 12 * middle;
            uint start = SfntReader.UInt32(cmap, at, "cmap format 12 group");
            uint end = SfntReader.UInt32(cmap, at + 4, "cmap format 12 group");
            if (codePoint < start)
            {
                high = middle - 1;
            }
            else if (codePoint > end)
            {
                low = middle + 1;
            }
            else
            {
                // A group starting at 0x41 with glyph 10 gives 0x43 glyph 12. The sum is a long so
                // that it cannot wrap into a valid glyph.
                long glyph = SfntReader.UInt32(cmap, at + 8, "cmap format 12 group") + (long)(codePoint - start);
                return glyph is > 0 and <= 0xFFFF ? (int)glyph : 0;
            }
        }
        return 0;
    }

    private int GlyphIndexFormat4(int codePoint)
    {
        if (codePoint > 0xFFFF)
        {
            return 0;
        }
        int segments = SfntReader.UInt16(cmap, subtable + 6, "cmap format 4 header") / 2;
        long ends = subtable + 14;
        long starts = ends + 2L * segments + 2;
        long deltas = starts + 2L * segments;
        long rangeOffsets = deltas + 2L * segments;

        int low = 0;
        int high = segments - 1;
        // Finds the first segment whose end is not below the code point. With ends 0x5A, 0x7A,
        // 0xFFFF, code 0x61 stops at segment 1. If none qualifies, the last remains and the range
        // check below rejects it.
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (SfntReader.UInt16(cmap, ends + 2L * middle, "cmap format 4 segment") < codePoint)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }
        int segment = low;
        int start = SfntReader.UInt16(cmap, starts + 2L * segment, "cmap format 4 segment");
        int end = SfntReader.UInt16(cmap, ends + 2L * segment, "cmap format 4 segment");
        if (codePoint < start || codePoint > end)
        {
            return 0;
        }

        int delta = SfntReader.UInt16(cmap, deltas + 2L * segment, "cmap format 4 segment");
        long rangeOffsetAt = rangeOffsets + 2L * segment;
        int rangeOffset = SfntReader.UInt16(cmap, rangeOffsetAt, "cmap format 4 segment");
        if (rangeOffset == 0)
        {
            // Glyph arithmetic is modulo 65536, so a large delta acts as a negative one: 0x41 +
            // 0xFFC9 = 0x1000A, masked to glyph 10.
            return (codePoint + delta) & 0xFFFF;
        }
        // The range offset counts from the position of its own entry, not from the start of the
        // array.
        int glyph = SfntReader.UInt16(cmap, rangeOffsetAt + rangeOffset + 2L * (codePoint - start), "cmap format 4 glyph array");
        // Zero means no glyph and must be tested before the delta is added, or it would turn into
        // a real glyph's number.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
