/*
 * Checks that FontFaceExtractor cuts one face out of a font collection as a complete font of its
 * own. The main test walks the result as a reader would, from header to table records to table
 * data, and recomputes the checksums with its own helpers instead of relying on the extractor.
 * Damaged files must raise InvalidDataException, while a face index that is out of range raises
 * ArgumentOutOfRangeException. The last test hands an extracted face to Raylib and runs only where
 * a Japanese font is installed.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontFaceExtractorTests
{
    /// <summary>
    /// Both faces hold this same array instance, which makes SfntBuilder store the table once and
    /// point both directories at it. Static fields initialise in textual order, so it must stay
    /// above the faces, and the faces above the collection.
    /// </summary>
    private static readonly byte[] sharedCmap = SfntBuilder.Cmap((3, 1, SfntBuilder.Format4((0x41, 0x5A, -0x40, null))));

    /// <summary>
    /// Tags are out of order and the lengths 3, 54 and 5 are not multiples of four, so the
    /// extractor has to sort and pad.
    /// </summary>
    private static readonly (string Tag, byte[] Data)[] faceZero =
    [
        ("loca", [1, 2, 3]),
        ("head", SfntBuilder.Head()),
        ("glyf", [9, 8, 7, 6, 5]),
        ("cmap", sharedCmap),
    ];

    private static readonly (string Tag, byte[] Data)[] faceOne =
    [
        ("name", [42]),
        ("cmap", sharedCmap),
        ("CFF ", [1, 2, 3, 4, 5, 6, 7]),
    ];

    private static readonly byte[] twoFaces = SfntBuilder.Collection(
        (SfntBuilder.TrueTypeVersion, faceZero), (SfntBuilder.CffVersion, faceOne));

    /// <summary>
    /// The search fields follow from the table count. Four tables give 16 * 4 = 64, log2 4 = 2 and
    /// 4 * 16 - 64 = 0; three round down to two, giving 32, 1 and 48 - 32 = 16.
    /// </summary>
    [Theory]
    [InlineData(0, SfntBuilder.TrueTypeVersion, 64, 2, 0)]
    [InlineData(1, SfntBuilder.CffVersion, 32, 1, 16)]
    public void A_face_cut_from_a_collection_is_a_well_formed_font_with_the_face_s_tables(
        int faceIndex, uint version, int searchRange, int entrySelector, int rangeShift)
    {
        var source = faceIndex == 0 ? faceZero : faceOne;

        byte[] font = FontFaceExtractor.ExtractFace(twoFaces, faceIndex);

        Assert.Equal(version, ReadU32(font, 0));
        Assert.Equal(source.Length, ReadU16(font, 4));
        Assert.Equal((searchRange, entrySelector, rangeShift), (ReadU16(font, 6), ReadU16(font, 8), ReadU16(font, 10)));

        var records = Enumerable.Range(0, source.Length).Select(i => 12 + 16 * i).Select(at => (
            Tag: Encoding.ASCII.GetString(font, at, 4),
            CheckSum: ReadU32(font, at + 4),
            Offset: (int)ReadU32(font, at + 8),
            Length: (int)ReadU32(font, at + 12))).ToList();
        // Records must be sorted by tag in ordinal order, where capitals come first: 'CFF ',
        // 'cmap', 'name'.
        Assert.Equal(source.Select(t => t.Tag).Order(StringComparer.Ordinal), records.Select(r => r.Tag));

        // Tracks where the previous table ended, so a table that overlaps the directory or an
        // earlier table fails.
        int end = 12 + 16 * records.Count;
        foreach (var record in records)
        {
            Assert.True(record.Offset % 4 == 0 && record.Offset >= end, $"'{record.Tag}' at {record.Offset}");
            byte[] expected = source.Single(t => t.Tag == record.Tag).Data.ToArray();
            byte[] actual = font.AsSpan(record.Offset, record.Length).ToArray();
            if (record.Tag == "head")
            {
                // Extraction rewrites the checksum adjustment in bytes 8..11, so both sides are
                // blanked before comparing. The expected bytes are a copy, which keeps the shared
                // fixture intact.
                Array.Clear(expected, 8, 4);
                Array.Clear(actual, 8, 4);
            }
            Assert.Equal(expected, actual);
            // Rounds up to a multiple of four: 5 becomes 8, 54 becomes 56. The filler must be
            // zero, and it counts towards the checksum.
            int padded = (record.Length + 3) / 4 * 4;
            Assert.All(font.AsSpan(record.Offset + record.Length, padded - record.Length).ToArray(), b => Assert.Equal(0, b));
            Assert.Equal(Checksum(font.AsSpan(record.Offset, padded).ToArray(), record.Tag == "head"), record.CheckSum);
            end = record.Offset + padded;
        }
        Assert.Equal(font.Length, end);
        if (records.Any(r => r.Tag == "head"))
        {
            // The sfnt format picks the 'head' adjustment so that the 32-bit sum of the whole file
            // is this constant. The adjustment itself is included here.
            Assert.Equal(0xB1B0AFBAu, Checksum(font, isHead: false));
        }
    }

    [Fact]
    public void A_plain_font_comes_back_unchanged()
    {
        byte[] plain = SfntBuilder.Font(SfntBuilder.TrueTypeVersion, faceZero);

        Assert.Same(plain, FontFaceExtractor.ExtractFace(plain, 0));
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        // In the plain font the first table record starts at byte 12, with its offset at 12 + 8
        // and its length at 12 + 12. In the collection the face offsets start at 12 and the first
        // directory at 20, so a cut at 40 falls inside its first record. 0xFFFFFFF0 + 0x20 wraps
        // to 0x10 in 32 bits and would pass a careless bounds check.
        byte[] plain = SfntBuilder.Font(SfntBuilder.TrueTypeVersion, faceZero);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "collection header cut short", twoFaces[..10] },
            { "collection face offset cut short", twoFaces[..14] },
            { "face offset past the end", Patch(twoFaces, 12, SfntBuilder.U32(0x7FFFFFF0)) },
            { "table directory cut short", twoFaces[..40] },
            { "table count past the end", Patch(plain, 4, SfntBuilder.U16(0xFFFF)) },
            { "table offset past the end", Patch(plain, 12 + 8, SfntBuilder.U32((uint)plain.Length)) },
            { "table length past the end", Patch(plain, 12 + 12, SfntBuilder.U32((uint)plain.Length)) },
            { "offset plus length wraps around", Patch(Patch(plain, 12 + 8, SfntBuilder.U32(0xFFFFFFF0)), 12 + 12, SfntBuilder.U32(0x20)) },
            { "not a font", "<html>not a font</html>"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_clear_error(string broken, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFaceExtractor.ExtractFace(file, 0));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), broken);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void A_face_that_does_not_exist_is_refused(bool collection, int faceIndex)
    {
        byte[] file = collection ? twoFaces : SfntBuilder.Font(SfntBuilder.TrueTypeVersion, faceZero);

        Assert.Throws<ArgumentOutOfRangeException>(() => FontFaceExtractor.ExtractFace(file, faceIndex));
    }

    [JapaneseFontFact]
    public void Raylib_draws_Japanese_from_the_face_cut_out_of_the_installed_font()
    {
        int[] codePoints = [0x3042, 0x30A2, 0x65E5, 0x8A9E]; // あ ア 日 語
        byte[] file = File.ReadAllBytes(JapaneseFontFactAttribute.Font.Path);

        byte[] face = FontFaceExtractor.ExtractFace(file, JapaneseFontFactAttribute.Font.FaceIndex);
        var glyphs = RaylibGlyphs.Rasterise(face, 32, codePoints);

        Assert.NotNull(glyphs);
        Assert.Equal(codePoints, glyphs.Select(g => g.CodePoint));
        Assert.All(glyphs, g => Assert.True(
            g.Width > 0 && g.Height > 0 && g.AdvanceX > 0 && g.Pixels.Any(p => p > 0),
            $"U+{g.CodePoint:X4} came out {g.Width}x{g.Height}, advance {g.AdvanceX}"));
    }

    private static byte[] Patch(byte[] file, int at, byte[] bytes)
    {
        byte[] copy = file.ToArray();
        bytes.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// Adds the data up as big-endian 32-bit words, wrapping on overflow. The length must be a
    /// multiple of four, or the last read throws. For 'head' the adjustment word at byte 8 is left
    /// out, which counts it as zero.
    /// </summary>
    private static uint Checksum(byte[] data, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < data.Length; i += 4)
        {
            if (!(isHead && i == 8))
            {
                sum = unchecked(sum + ReadU32(data, i));
            }
        }
        return sum;
    }

    private static uint ReadU32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    private static int ReadU16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
}
