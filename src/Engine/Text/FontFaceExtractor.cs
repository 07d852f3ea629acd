using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Cuts one face out of a font collection (.ttc/.otc) into a standalone font, since Raylib's loader reads a single
/// face only. The face's tables are copied into a new file, sorted by tag, each on a 4-byte boundary, with fresh
/// table checksums and a fresh whole-font checksum in 'head'.
/// </summary>
public static class FontFaceExtractor
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private const uint FontChecksumMagic = 0xB1B0AFBA;
    private const int HeadChecksumAdjustmentOffset = 8;

    /// <summary>
    /// Returns face <paramref name="faceIndex"/> of <paramref name="fontFile"/> as a standalone font. A plain
    /// TrueType/OpenType font (face 0) is checked and returned as it is.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a font, or an offset or length in it is out of bounds.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The face does not exist.</exception>
    public static byte[] ExtractFace(byte[] fontFile, int faceIndex)
    {
        ArgumentNullException.ThrowIfNull(fontFile);
        var face = SfntFace.Read(fontFile, faceIndex);
        if (!SfntFace.IsCollection(fontFile))
        {
            return fontFile;
        }

        var tables = face.Tables.OrderBy(t => t.Tag).ToArray();
        long size = HeaderSize + (long)RecordSize * tables.Length;
        foreach (var table in tables)
        {
            size += Align4(table.Length);
        }
        if (size > Array.MaxLength)
        {
            throw new InvalidDataException($"Font face {faceIndex} would take {size} bytes as a standalone font, too many to hold.");
        }

        var output = new byte[size];
        WriteHeader(output, face.Version, tables.Length);
        long position = HeaderSize + (long)RecordSize * tables.Length;
        long headAt = -1;
        for (int i = 0; i < tables.Length; i++)
        {
            var table = tables[i];
            var data = output.AsSpan((int)position, (int)Align4(table.Length));
            fontFile.AsSpan((int)table.Offset, (int)table.Length).CopyTo(data);
            if (table.Tag == SfntFace.Tag("head") && table.Length >= HeadChecksumAdjustmentOffset + 4)
            {
                data.Slice(HeadChecksumAdjustmentOffset, 4).Clear();
                headAt = position;
            }

            var record = output.AsSpan(HeaderSize + RecordSize * i, RecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, table.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(data));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)position);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], table.Length);
            position += data.Length;
        }

        if (headAt >= 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(
                output.AsSpan((int)headAt + HeadChecksumAdjustmentOffset), unchecked(FontChecksumMagic - Checksum(output)));
        }
        return output;
    }

    private static void WriteHeader(Span<byte> output, uint version, int tableCount)
    {
        int entrySelector = tableCount == 0 ? 0 : int.Log2(tableCount);
        int searchRange = tableCount == 0 ? 0 : (1 << entrySelector) * RecordSize;
        BinaryPrimitives.WriteUInt32BigEndian(output, version);
        BinaryPrimitives.WriteUInt16BigEndian(output[4..], (ushort)tableCount);
        BinaryPrimitives.WriteUInt16BigEndian(output[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(output[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(output[10..], (ushort)(tableCount * RecordSize - searchRange));
    }

    /// <summary>The sum of the big-endian 32-bit words of <paramref name="data"/>, whose length is a multiple of 4.</summary>
    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (int i = 0; i < data.Length; i += 4)
        {
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(data[i..]));
        }
        return sum;
    }

    private static long Align4(uint length) => (length + 3L) & ~3L;
}
