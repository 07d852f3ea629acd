/*
 * These tests pin down the byte layout that PacketDataStream writes and reads. Writing cases
 * compare the stream's bytes with expected hex. Reading cases either feed one stream's output into
 * another or start from hand-made bytes that end too soon or carry an impossible array count.
 * Reads must follow the order of the writes, since the data holds no field names or types.
 */
using Orvik.SocketAPI;

namespace Orvik.Tests.Socket;

public sealed class PacketDataStreamTests
{
    /// <summary>
    /// For WriteString, a width of zero or more is the exact byte length, padded with zeros or cut,
    /// while -1 puts a four-byte count first. Cutting works on UTF-8 bytes and not on characters:
    /// "あい" takes six bytes, so width 4 keeps e38182 and the first byte of the second character.
    /// The array rows pass a length of 2, which limits the three-element byte array to 09 08.
    /// </summary>
    public static TheoryData<string, Action<PacketDataStream>, string> Fields => new()
    {
        { "width string", s => s.WriteString("ab", 5), "6162000000" },
        { "counted string", s => s.WriteString("ab", -1), "000000026162" },
        { "cut string", s => s.WriteString("あい", 4), "e38182e3" },
        { "int", s => s.WriteInt(1), "00000001" },
        { "float", s => s.WriteFloat(1.0f), "3f800000" },
        { "short", s => s.WriteShort(-2), "fffe" },
        { "ushort", s => s.WriteUShort(0xabcd), "abcd" },
        { "long", s => s.WriteLong(-1), "ffffffffffffffff" },
        { "double", s => s.WriteDouble(1.0), "3ff0000000000000" },
        { "bool", s => { s.WriteBool(true); s.WriteBool(false); }, "0100" },
        { "int array", s => s.WriteIntArray([1, 2], 2, true), "000000020000000100000002" },
        { "byte array", s => s.WriteByteArray([9, 8, 7], 2, true), "000000020908" },
        { "string array", s => s.WriteStringArray(["a", ""], 2, true), "00000002000000016100000000" },
        { "fields back to back", s => { s.WriteByte(7); s.WriteUInt(0x01020304); s.WriteString("x", 2); }, "07010203047800" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Fields_are_written_big_endian_back_to_back(string name, Action<PacketDataStream> write, string expected)
    {
        using var stream = new PacketDataStream();
        write(stream);
        Assert.True(expected == Convert.ToHexStringLower(stream.ToArray()), name);
    }

    [Fact]
    public void What_was_written_reads_back_and_reads_past_the_end_give_zeros()
    {
        using var writer = new PacketDataStream();
        writer.WriteString("ab", 5);
        writer.WriteString("日本", -1);
        writer.WriteFloat(-2.5f);
        writer.WriteIntArray([3, -4], 2, true);
        writer.WriteStringArray(["x", "yz"], 2, true);
        writer.WriteShort(-2);

        // The reads below mirror the writes above in order and width; a wrong width would shift
        // each later field.
        using var reader = new PacketDataStream(writer.ToArray());
        Assert.Equal("ab", reader.ReadString(5));
        Assert.Equal("日本", reader.ReadString(-1));
        Assert.Equal(-2.5f, reader.ReadFloat());
        Assert.Equal([3, -4], reader.ReadIntArray());
        Assert.Equal(["x", "yz"], reader.ReadStringArray());
        Assert.Equal(-2, reader.ReadShort());
        // The short was the last field, so from here on there is nothing left, and each read gives
        // zero, false or an empty string instead of throwing.
        Assert.Equal(0, reader.ReadInt());
        Assert.Equal(0, reader.ReadByte());
        Assert.False(reader.ReadBool());
        Assert.Equal("", reader.ReadString(8));
    }

    [Fact]
    public void A_read_that_runs_off_the_end_keeps_the_bytes_that_are_there()
    {
        // The bytes present fill the high end of the integer and the missing last one counts as
        // zero: 00 00 01 becomes 00000100, which is 0x100.
        using var reader = new PacketDataStream([0x00, 0x00, 0x01]);
        Assert.Equal(0x100, reader.ReadInt());
        // The count promises nine bytes but two follow, so the string is those two.
        using var text = new PacketDataStream([0, 0, 0, 9, 0x61, 0x62]);
        Assert.Equal("ab", text.ReadString(-1));
    }

    [Theory]
    [InlineData("ffffffff")]
    [InlineData("7fffffff00000001")]
    [InlineData("0000000300000001")]
    public void Array_counts_the_packet_cannot_hold_are_refused_before_allocating(string hex)
    {
        using var stream = new PacketDataStream(Convert.FromHexString(hex));
        Assert.Throws<InvalidDataException>(() => stream.ReadIntArray());
        // Loading the bytes again puts the next reader back at the count field.
        stream.SetBinaryData(Convert.FromHexString(hex));
        Assert.Throws<InvalidDataException>(() => stream.ReadStringArray());
        stream.SetBinaryData(Convert.FromHexString(hex));
        // A count of 3 with four bytes left is too many for integers (12 bytes) or strings (at
        // least 12 bytes of counts), yet three single bytes do fit, so ReadByteArray is not
        // expected to throw here.
        if (hex != "0000000300000001")
        {
            Assert.Throws<InvalidDataException>(() => stream.ReadByteArray());
        }
    }

    [Theory]
    [InlineData(65535, true)]
    [InlineData(65536, false)]
    [InlineData(70000, false)]
    public void A_counted_string_over_65535_bytes_is_refused_rather_than_sent_with_a_cut_count(int bytes, bool sent)
    {
        using var stream = new PacketDataStream();
        var text = new string('a', bytes);

        if (!sent)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => stream.WriteString(text, -1));
            // The length is checked before anything goes out, so a refused string leaves no stray
            // count in the stream.
            Assert.Empty(stream.ToArray());
            return;
        }
        stream.WriteString(text, -1);
        var written = stream.ToArray();
        Assert.Equal((4 + bytes, bytes), (written.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(written)));
    }
}
