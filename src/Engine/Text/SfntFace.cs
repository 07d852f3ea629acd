/*
 * Parses an sfnt table directory, which tells where each table of a face lies. Read finds the
 * directory, through the collection header if there is one and at offset 0 otherwise, then checks
 * the version and bounds-checks each record with SfntReader. The constructor is private and runs
 * last, so an instance holds only ranges inside the file it was read from, and callers can slice
 * that file by Offset and Length.
 */
using System.Text;

namespace Engine.Text;

/// <summary>
/// The table directory of one face, read from a plain TrueType/OpenType font or from a collection (.ttc/.otc).
/// Every table record is checked to lie inside the file.
/// </summary>
internal sealed class SfntFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int DirectoryHeaderSize = 12;
    private const int TableRecordSize = 16;

    private SfntFace(uint version, SfntTableRecord[] tables)
    {
        Version = version;
        Tables = tables;
    }

    /// <summary>The sfnt version of the face: 0x00010000 or "true" (TrueType outlines), "OTTO" (CFF outlines).</summary>
    public uint Version { get; }

    public IReadOnlyList<SfntTableRecord> Tables { get; }

    /// <summary>
    /// The length test comes first, so a file under four bytes counts as plain here and is rejected
    /// by Read when it fetches the version.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 4 && SfntReader.UInt32(file, 0, "collection tag") == CollectionTag;

    public static SfntFace Read(ReadOnlySpan<byte> file, int faceIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(faceIndex);
        long directory = IsCollection(file) ? CollectionFaceOffset(file, faceIndex) : PlainFaceOffset(faceIndex);

        uint version = SfntReader.UInt32(file, directory, "table directory");
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            throw new InvalidDataException(
                $"Not a TrueType/OpenType font: the face starts with 0x{version:X8}, not a known sfnt version.");
        }

        int count = SfntReader.UInt16(file, directory + 4, "table directory");
        // Checks the whole directory before the array is allocated: 10 tables need 160 bytes after
        // the 12-byte header. A count of 0 passes and gives a face without tables.
        SfntReader.Slice(file, directory + DirectoryHeaderSize, (long)count * TableRecordSize, "table directory");
        var tables = new SfntTableRecord[count];
        for (int i = 0; i < count; i++)
        {
            long at = directory + DirectoryHeaderSize + (long)i * TableRecordSize;
            var table = new SfntTableRecord(
                Tag: SfntReader.UInt32(file, at, "table record"),
                CheckSum: SfntReader.UInt32(file, at + 4, "table record"),
                Offset: SfntReader.UInt32(file, at + 8, "table record"),
                Length: SfntReader.UInt32(file, at + 12, "table record"));
            // Offsets count from the start of the file even in a collection, so the directory's
            // own offset is not added.
            SfntReader.Slice(file, table.Offset, table.Length, $"'{TagName(table.Tag)}' table");
            tables[i] = table;
        }
        return new SfntFace(version, tables);
    }

    /// <summary>
    /// Scans in directory order, so the first of duplicate tags wins; null means the face lacks the
    /// table.
    /// </summary>
    public SfntTableRecord? Find(string tag)
    {
        uint wanted = Tag(tag);
        foreach (var table in Tables)
        {
            if (table.Tag == wanted)
            {
                return table;
            }
        }
        return null;
    }

    public static uint Tag(string name)
    {
        if (name.Length != 4)
        {
            throw new ArgumentException($"A table tag has four characters, not \"{name}\".", nameof(name));
        }
        // Packs the first character into the highest byte, matching a big-endian read: "head"
        // becomes 0x68656164.
        return (uint)name[0] << 24 | (uint)name[1] << 16 | (uint)name[2] << 8 | name[3];
    }

    public static string TagName(uint tag)
    {
        var name = new StringBuilder(4);
        for (int shift = 24; shift >= 0; shift -= 8)
        {
            char c = (char)(tag >> shift & 0xFF);
            // Unprintable bytes become '?' to keep error messages readable, so the name may not
            // convert back to the same tag.
            name.Append(c is >= ' ' and <= '~' ? c : '?');
        }
        return name.ToString();
    }

    private static long CollectionFaceOffset(ReadOnlySpan<byte> file, int faceIndex)
    {
        uint faces = SfntReader.UInt32(file, 8, "collection header");
        if (faceIndex >= faces)
        {
            throw new ArgumentOutOfRangeException(
                nameof(faceIndex), faceIndex, $"The font collection has {faces} faces.");
        }
        // The offset list starts at byte 12, so face 2 is read from byte 20. Read's next fetch
        // checks the offset found there.
        return SfntReader.UInt32(file, DirectoryHeaderSize + 4L * faceIndex, "collection face offset");
    }

    private static long PlainFaceOffset(int faceIndex)
    {
        if (faceIndex != 0)
        {
            throw new ArgumentOutOfRangeException(
                nameof(faceIndex), faceIndex, "The font is a single face, not a collection: only face 0 exists.");
        }
        return 0;
    }
}
