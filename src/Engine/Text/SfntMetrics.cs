namespace Engine.Text;

/// <summary>
/// The horizontal metrics of one face, from its 'head' (units per em), 'hhea' (ascender, descender, line gap) and
/// 'hmtx' (advance widths) tables, with the character map to find each code point's glyph. These are the figures the
/// rasteriser scales by, so a layout made headless lines up with the glyphs drawn in a window.
/// </summary>
internal sealed class SfntMetrics
{
    private readonly ushort[] advances;
    private readonly FontCmap cmap;

    private SfntMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances, FontCmap cmap)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
        this.cmap = cmap;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, in font units (negative or zero).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <exception cref="InvalidDataException">A table is missing, truncated or holds impossible values.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The face does not exist.</exception>
    public static SfntMetrics Read(ReadOnlySpan<byte> file, int faceIndex)
    {
        var face = SfntFace.Read(file, faceIndex);
        var head = Table(file, face, "head");
        var hhea = Table(file, face, "hhea");
        var hmtx = Table(file, face, "hmtx");

        int unitsPerEm = SfntReader.UInt16(head, 18, "head table");
        if (unitsPerEm is < 16 or > 16384)
        {
            throw new InvalidDataException($"The font's 'head' table gives {unitsPerEm} units per em, outside 16..16384.");
        }
        int ascender = (short)SfntReader.UInt16(hhea, 4, "hhea table");
        int descender = (short)SfntReader.UInt16(hhea, 6, "hhea table");
        int lineGap = (short)SfntReader.UInt16(hhea, 8, "hhea table");
        if (ascender - descender <= 0)
        {
            throw new InvalidDataException($"The font's 'hhea' table gives no line height (ascender {ascender}, descender {descender}).");
        }
        int metricCount = SfntReader.UInt16(hhea, 34, "hhea table");
        if (metricCount == 0)
        {
            throw new InvalidDataException("The font's 'hhea' table says it has no horizontal metrics.");
        }
        var records = SfntReader.Slice(hmtx, 0, 4L * metricCount, "hmtx table");
        var advances = new ushort[metricCount];
        for (int i = 0; i < metricCount; i++)
        {
            advances[i] = SfntReader.UInt16(records, 4L * i, "hmtx record");
        }
        return new SfntMetrics(unitsPerEm, ascender, descender, lineGap, advances, FontCmap.Read(file, faceIndex));
    }

    public bool Covers(int codePoint) => cmap.Covers(codePoint);

    /// <summary>The advance width of the glyph drawn for <paramref name="codePoint"/>, in font units.</summary>
    public int Advance(int codePoint)
    {
        int glyph = cmap.GlyphIndex(codePoint);
        // Glyphs past the last full record share its advance.
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, SfntFace face, string tag)
    {
        var record = face.Find(tag) ?? throw new InvalidDataException($"The font has no '{tag}' table.");
        return file.Slice((int)record.Offset, (int)record.Length);
    }
}
