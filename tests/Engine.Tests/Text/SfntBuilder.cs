/*
 * Writes sfnt fonts, collections and cmap subtables as raw big-endian bytes, so tests know the
 * position of every field. Cmap, Format4, Format12 and Head make table data, which Font and
 * Collection pass to Build to lay out behind table directories. Build leaves offsets blank on the
 * first pass and fills them in once the data is placed. Table checksums and binary-search fields
 * stay zero, and tables keep the caller's order, so the output suits readers that do not depend on
 * those.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Text;

/// <summary>Builds small fonts and collections byte by byte, for fixtures.</summary>
internal static class SfntBuilder
{
    public const uint TrueTypeVersion = 0x00010000;
    public const uint CffVersion = 0x4F54544F; // "OTTO"

    public static byte[] Font(uint version, params (string Tag, byte[] Data)[] tables) =>
        Build(isCollection: false, [(version, tables)]);

    /// <summary>A collection; a table array passed to several faces is stored once and shared, as real collections do.</summary>
    public static byte[] Collection(params (uint Version, (string Tag, byte[] Data)[] Tables)[] faces) =>
        Build(isCollection: true, faces);

    private static byte[] Build(bool isCollection, (uint Version, (string Tag, byte[] Data)[] Tables)[] faces)
    {
        var output = new List<byte>();
        if (isCollection)
        {
            // The collection header takes 12 bytes: tag, version 1.0 and face count. One four-byte
            // directory offset per face follows, left blank until the directories are placed.
            output.AddRange("ttcf"u8.ToArray());
            output.AddRange(U16(1));
            output.AddRange(U16(0));
            output.AddRange(U32((uint)faces.Length));
            output.AddRange(new byte[4 * faces.Length]);
        }

        var directories = new List<int>();
        var patches = new List<(int At, byte[] Data)>();
        foreach (var (version, tables) in faces)
        {
            directories.Add(output.Count);
            output.AddRange(U32(version));
            output.AddRange(U16((ushort)tables.Length));
            // Leaves searchRange, entrySelector and rangeShift at zero.
            output.AddRange(new byte[6]);
            foreach (var (tag, data) in tables)
            {
                output.AddRange(Encoding.ASCII.GetBytes(tag));
                output.AddRange(U32(0));
                // Taken after the tag and the checksum are written, so the position is that of the
                // record's offset field.
                patches.Add((output.Count, data));
                output.AddRange(new byte[4]);
                output.AddRange(U32((uint)data.Length));
            }
        }

        // Keyed by array identity: the same instance is stored once and shared, while two arrays
        // with equal content are stored separately.
        var stored = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        foreach (var (at, data) in patches)
        {
            if (!stored.TryGetValue(data, out int offset))
            {
                // Tables start on four-byte boundaries. The padding goes in before a table, so the
                // last one gets none behind it.
                while (output.Count % 4 != 0)
                {
                    output.Add(0);
                }
                offset = output.Count;
                stored[data] = offset;
                output.AddRange(data);
            }
            WriteU32(output, at, (uint)offset);
        }

        if (isCollection)
        {
            for (int i = 0; i < directories.Count; i++)
            {
                // Offsets count from the start of the file. With two faces the header ends at 12 +
                // 4 * 2 = 20, which is where the first directory begins.
                WriteU32(output, 12 + 4 * i, (uint)directories[i]);
            }
        }
        return output.ToArray();
    }

    /// <summary>A 'head' table whose checksum adjustment (bytes 8..11) holds junk that extraction must replace.</summary>
    public static byte[] Head()
    {
        // Units per em, at byte 18, stays zero. Font.FromFile refuses that, so a test that
        // measures text must set it first.
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0xDEADBEEF);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        return head;
    }

    public static byte[] Cmap(params (ushort Platform, ushort Encoding, byte[] Subtable)[] subtables)
    {
        var output = new List<byte>();
        output.AddRange(U16(0));
        output.AddRange(U16((ushort)subtables.Length));
        // Offsets count from the start of the cmap table: 4 header bytes plus 8 per record, so
        // three subtables put the first at 28.
        int offset = 4 + 8 * subtables.Length;
        foreach (var (platform, encoding, subtable) in subtables)
        {
            output.AddRange(U16(platform));
            output.AddRange(U16(encoding));
            output.AddRange(U32((uint)offset));
            offset += subtable.Length;
        }
        foreach (var (_, _, subtable) in subtables)
        {
            output.AddRange(subtable);
        }
        return output.ToArray();
    }

    /// <summary>
    /// A format 4 subtable. A segment with <c>Glyphs</c> maps through the glyph array (idRangeOffset), otherwise
    /// through <c>Delta</c>. The closing 0xFFFF segment is added.
    /// </summary>
    public static byte[] Format4(params (ushort Start, ushort End, short Delta, ushort[]? Glyphs)[] segments)
    {
        // Segments are written in the order given, and format 4 needs them sorted by end code, so
        // callers must pass them ascending. The closing segment maps 0xFFFF with delta 1, which
        // wraps to glyph 0.
        var all = segments.Append(((ushort)0xFFFF, (ushort)0xFFFF, (short)1, null)).ToArray();
        int count = all.Length;
        var glyphArray = new List<ushort>();
        var rangeOffsets = new ushort[count];
        // A range offset left at 0 means the segment maps by delta alone. For the second of four
        // segments with an empty glyph array it is 2 * (4 - 1) = 6, which skips its own entry and
        // the two after it.
        for (int i = 0; i < count; i++)
        {
            if (all[i].Glyphs is { } glyphs)
            {
                // Bytes from this segment's idRangeOffset entry to its first glyph-array entry.
                rangeOffsets[i] = (ushort)(2 * (count - i) + 2 * glyphArray.Count);
                glyphArray.AddRange(glyphs);
            }
        }

        var output = new List<byte>();
        output.AddRange(U16(4));
        // The length covers 16 fixed bytes, 8 per segment across the four parallel arrays, and 2
        // per glyph entry. Four segments and three glyphs give 54.
        output.AddRange(U16((ushort)(16 + 8 * count + 2 * glyphArray.Count)));
        output.AddRange(U16(0));
        output.AddRange(U16((ushort)(2 * count)));
        output.AddRange(new byte[6]);
        foreach (var segment in all)
        {
            output.AddRange(U16(segment.End));
        }

        // The format requires this padding word between the end codes and the start codes.
        output.AddRange(U16(0));
        foreach (var segment in all)
        {
            output.AddRange(U16(segment.Start));
        }

        foreach (var segment in all)
        {
            // A negative delta becomes its 16-bit complement: -0x37 is written as 0xFFC9, and 0x41
            // + 0xFFC9 wraps to 10.
            output.AddRange(U16((ushort)segment.Delta));
        }

        foreach (ushort rangeOffset in rangeOffsets)
        {
            output.AddRange(U16(rangeOffset));
        }

        foreach (ushort glyph in glyphArray)
        {
            output.AddRange(U16(glyph));
        }

        return output.ToArray();
    }

    public static byte[] Format12(params (uint Start, uint End, uint StartGlyph)[] groups)
    {
        var output = new List<byte>();
        output.AddRange(U16(12));
        output.AddRange(U16(0));
        // The length is a 16-byte header plus 12 bytes per group, so three groups give 52.
        output.AddRange(U32((uint)(16 + 12 * groups.Length)));
        output.AddRange(U32(0));
        output.AddRange(U32((uint)groups.Length));
        foreach (var (start, end, startGlyph) in groups)
        {
            output.AddRange(U32(start));
            output.AddRange(U32(end));
            output.AddRange(U32(startGlyph));
        }
        return output.ToArray();
    }

    /// <summary>A TrueType font whose cmap maps each code point to glyph 1, 2, 3 … in order.</summary>
    public static byte[] FontCovering(params int[] codePoints) =>
        Font(TrueTypeVersion, ("cmap", Cmap((3, 10, Format12(
            codePoints.Select((c, i) => ((uint)c, (uint)c, (uint)(i + 1))).ToArray())))), ("head", Head()));

    public static byte[] U16(ushort value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        return bytes;
    }

    public static byte[] U32(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Overwrites four bytes that must already be in the list; it does not extend it, and an index
    /// past the end throws.
    /// </summary>
    private static void WriteU32(List<byte> output, int at, uint value)
    {
        byte[] bytes = U32(value);
        for (int i = 0; i < 4; i++)
        {
            output[at + i] = bytes[i];
        }
    }
}
