using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

public class MsgBinaryTests
{
    public delegate object? Reader(byte[] bytes, uint offset, out uint length);

    [Theory]
    [InlineData("str", 0, "A0")]
    [InlineData("str", 31, "BF")]
    [InlineData("str", 32, "D9 20")]
    [InlineData("str", 255, "D9 FF")]
    [InlineData("str", 256, "DA 01 00")]
    [InlineData("str", 65535, "DA FF FF")]
    [InlineData("str", 65536, "DB 00 01 00 00")]
    [InlineData("bin", 0, "C4 00")]
    [InlineData("bin", 31, "C4 1F")]
    [InlineData("bin", 255, "C4 FF")]
    [InlineData("bin", 256, "C5 01 00")]
    [InlineData("bin", 65536, "C6 00 01 00 00")]
    [InlineData("array", 0, "90")]
    [InlineData("array", 15, "9F")]
    [InlineData("array", 16, "DC 00 10")]
    [InlineData("array", 65535, "DC FF FF")]
    [InlineData("array", 65536, "DD 00 01 00 00")]
    [InlineData("map", 0, "80")]
    [InlineData("map", 15, "8F")]
    [InlineData("map", 16, "DE 00 10")]
    [InlineData("map", 65536, "DF 00 01 00 00")]
    public void Headers_take_the_smallest_form_for_their_length(string kind, int length, string expected)
    {
        Assert.Equal(expected.Replace(" ", ""), Bytes.Hex(Bytes.Written(s => HeaderWriter(kind)(s, length))));
    }

    [Theory]
    [InlineData("str", "WriteStringHeader Error: length < 0")]
    [InlineData("bin", "WriteBinaryHeader Error: length < 0")]
    [InlineData("array", "WriteArrayHeader Error: length < 0")]
    [InlineData("map", "WriteMapHeader Error: length < 0")]
    public void A_negative_header_length_is_refused(string kind, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Bytes.Written(s => HeaderWriter(kind)(s, -1)));
        Assert.Equal(message, error.Message);
    }

    static Action<Stream, int> HeaderWriter(string kind) => kind switch
    {
        "str" => MsgBinary.WriteStringHeader,
        "bin" => MsgBinary.WriteBinaryHeader,
        "array" => MsgBinary.WriteArrayHeader,
        _ => MsgBinary.WriteMapHeader,
    };

    public static TheoryData<string, Action<Stream>, string> FixedWidthWrites => new()
    {
        { "uint8", s => MsgBinary.WriteUInt8(s, 0xAB), "AB" },
        { "int8", s => MsgBinary.WriteInt8(s, -1), "FF" },
        { "uint16", s => MsgBinary.WriteUInt16(s, 0x1234), "1234" },
        { "int16", s => MsgBinary.WriteInt16(s, -2), "FFFE" },
        { "uint32", s => MsgBinary.WriteUInt32(s, 0x12345678), "12345678" },
        { "int32", s => MsgBinary.WriteInt32(s, -2), "FFFFFFFE" },
        { "uint64", s => MsgBinary.WriteUInt64(s, 0x0102030405060708), "0102030405060708" },
        { "int64", s => MsgBinary.WriteInt64(s, long.MinValue), "8000000000000000" },
        { "float32", s => MsgBinary.WriteFloat32(s, 1.5f), "3FC00000" },
        { "float64", s => MsgBinary.WriteFloat64(s, 1.5), "3FF8000000000000" },
    };

    [Theory]
    [MemberData(nameof(FixedWidthWrites))]
    public void Fixed_width_writers_append_big_endian_without_a_format_byte(string _, Action<Stream> write, string expected)
    {
        Assert.Equal(expected, Bytes.Hex(Bytes.Written(write)));
    }

    [Fact]
    public void Fixed_width_readers_read_big_endian_at_the_offset()
    {
        var bytes = Bytes.Of("00 FF FE 3F C0 00 00 3F F8 00 00 00 00 00 00");
        Assert.Equal(0xFF, MsgBinary.ReadUInt8(bytes, 1));
        Assert.Equal(-1, MsgBinary.ReadInt8(bytes, 1));
        Assert.Equal(0xFFFE, MsgBinary.ReadUInt16(bytes, 1));
        Assert.Equal(-2, MsgBinary.ReadInt16(bytes, 1));
        Assert.Equal(0xFFFE3FC0u, MsgBinary.ReadUInt32(bytes, 1));
        Assert.Equal(1.5f, MsgBinary.ReadFloat32(bytes, 3));
        Assert.Equal(1.5, MsgBinary.ReadFloat64(bytes, 7));
        Assert.Equal(0x3FF8000000000000UL, MsgBinary.ReadUInt64(bytes, 7));
        Assert.Throws<OverflowException>(() => MsgBinary.ReadUInt8(bytes, 1L << 31));
        Assert.Throws<IndexOutOfRangeException>(() => MsgBinary.ReadUInt64(bytes, 8));
        Assert.Throws<IndexOutOfRangeException>(() => MsgBinary.ReadInt32(bytes, -1));
    }

    [Fact]
    public void Predicates_sort_every_format_byte_into_its_families()
    {
        for (var b = 0; b <= 0xFF; b++)
        {
            var code = (byte)b;
            var families = new[]
            {
                MsgBinary.IsNil(code), MsgBinary.IsBoolean(code), MsgBinary.IsSignedInteger(code) && !MsgBinary.IsUnsignedInteger(code),
                MsgBinary.IsUnsignedInteger(code), MsgBinary.IsNumber(code) && !MsgBinary.IsSignedInteger(code) && !MsgBinary.IsUnsignedInteger(code),
                MsgBinary.IsString(code), MsgBinary.IsBinary(code), MsgBinary.IsArray(code), MsgBinary.IsMap(code), MsgBinary.IsExt(code),
            };
            Assert.Equal(code == MsgCode.Error ? 0 : 1, families.Count(f => f));
            Assert.Equal(MsgBinary.IsNumber(code), MsgBinary.IsSignedInteger(code) || MsgBinary.IsUnsignedInteger(code) || code is 0xCA or 0xCB);
        }
    }

    public static TheoryData<string, Reader, object?, uint> ValueReads => new()
    {
        { "C3", (byte[] b, uint o, out uint l) => MsgBinary.ReadBoolean(b, o, out l), true, 1 },
        { "C2", (byte[] b, uint o, out uint l) => MsgBinary.ReadBoolean(b, o, out l), false, 1 },
        { "7F", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), 127UL, 1 },
        { "CC FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), 255UL, 2 },
        { "CD 01 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), 256UL, 3 },
        { "CE 00 01 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), 65536UL, 5 },
        { "CF FF FF FF FF FF FF FF FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), ulong.MaxValue, 9 },
        { "05", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), 5L, 1 },
        { "E0", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), -32L, 1 },
        { "D0 80", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), -128L, 2 },
        { "D1 FF 7F", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), -129L, 3 },
        { "D2 80 00 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), (long)int.MinValue, 5 },
        { "D3 80 00 00 00 00 00 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), long.MinValue, 9 },
        { "CC 05", (byte[] b, uint o, out uint l) => MsgBinary.ReadNumber(b, o, out l), 5.0, 2 },
        { "FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadNumber(b, o, out l), -1.0, 1 },
        { "CA 3F C0 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadNumber(b, o, out l), 1.5, 5 },
        { "CB 3F F8 00 00 00 00 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadNumber(b, o, out l), 1.5, 9 },
        { "A3 61 62 63", (byte[] b, uint o, out uint l) => MsgBinary.ReadStringHeader(b, o, out l), 3, 1 },
        { "D9 01 61", (byte[] b, uint o, out uint l) => MsgBinary.ReadStringHeader(b, o, out l), 1, 2 },
        { "DA 00 01 61", (byte[] b, uint o, out uint l) => MsgBinary.ReadStringHeader(b, o, out l), 1, 3 },
        { "DB 00 00 00 01 61", (byte[] b, uint o, out uint l) => MsgBinary.ReadString(b, o, out l), "a", 6 },
        { "A2 C3 A9", (byte[] b, uint o, out uint l) => MsgBinary.ReadString(b, o, out l), "é", 3 },
        { "C5 00 01 07", (byte[] b, uint o, out uint l) => MsgBinary.ReadBinaryHeader(b, o, out l), 1, 3 },
        { "C6 00 00 00 02 07 08", (byte[] b, uint o, out uint l) => MsgBinary.ReadBinary(b, o, out l), new byte[] { 7, 8 }, 7 },
        { "92 01 02", (byte[] b, uint o, out uint l) => MsgBinary.ReadArrayHeader(b, o, out l), 2, 1 },
        { "DC 00 01 01", (byte[] b, uint o, out uint l) => MsgBinary.ReadArrayHeader(b, o, out l), 1, 3 },
        { "DD 00 00 00 01 01", (byte[] b, uint o, out uint l) => MsgBinary.ReadArrayHeader(b, o, out l), 1, 5 },
        { "81 01 02", (byte[] b, uint o, out uint l) => MsgBinary.ReadMapHeader(b, o, out l), 1, 1 },
        { "DE 00 01 01 02", (byte[] b, uint o, out uint l) => MsgBinary.ReadMapHeader(b, o, out l), 1, 3 },
        { "DF 00 00 00 01 01 02", (byte[] b, uint o, out uint l) => MsgBinary.ReadMapHeader(b, o, out l), 1, 5 },
        { "C7 02 09 AA BB", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 3, 2 },
        { "C8 00 01 09 AA", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 2, 3 },
        { "C9 00 00 00 00 09", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 1, 5 },
        { "D4 01 05", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 2, 1 },
        { "D8 01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 17, 1 },
        { "7F", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 127UL, 1 },
        { "CC FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 255UL, 2 },
        { "D0 80", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), -128L, 2 },
        { "FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), -1L, 1 },
        { "D2 00 00 00 05", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 5L, 5 },
        { "CA 3F C0 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 1.5, 5 },
        { "C0", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), null, 1 },
        { "C3", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), true, 1 },
        { "A3 61 62 63", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), "abc", 4 },
        { "C4 02 0A FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), new byte[] { 0x0A, 0xFF }, 4 },
        { "D4 01 05", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), new byte[] { 0x01, 0x05 }, 3 },
        { "C7 02 09 AA BB", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), new byte[] { 0x09, 0xAA, 0xBB }, 5 },
        { "93 01 D0 9C A1 61", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), new List<object?> { 1UL, -100L, "a" }, 6 },
    };

    [Theory]
    [MemberData(nameof(ValueReads))]
    public void Value_readers_report_what_they_consumed(string hex, Reader read, object? expected, uint expectedLength)
    {
        // A leading byte that belongs to nothing shows that the offset is honoured.
        var bytes = Bytes.Concat([0xC1], Bytes.Of(hex), [0xC1]);
        var value = read(bytes, 1, out var length);
        Assert.Equal(expected, value);
        Assert.Equal(expectedLength, length);
    }

    [Fact]
    public void A_dynamic_map_keeps_wire_order_and_drops_an_entry_with_a_nil_key()
    {
        var bytes = Bytes.Of("84 A1 7A 01 C0 02 A1 61 03 05 04");
        var map = Assert.IsType<OrderedDictionary<object, object?>>(MsgBinary.ReadDynamic(bytes, 0, out var length));
        Assert.Equal((uint)bytes.Length, length);
        Assert.Equal(new object[] { "z", "a", 5UL }, map.Keys);
        Assert.Equal(new object?[] { 1UL, 3UL, 4UL }, map.Values);
    }

    public static TheoryData<string, Reader, uint, string> WrongFormats => new()
    {
        { "01", (byte[] b, uint o, out uint l) => MsgBinary.ReadBoolean(b, o, out l), 0, "index:0 code:0x01 cannot read as boolean." },
        { "FF", (byte[] b, uint o, out uint l) => MsgBinary.ReadUnsignedInteger(b, o, out l), 0, "index:0 code:0xff cannot read as unsigned integer." },
        { "CC 05", (byte[] b, uint o, out uint l) => MsgBinary.ReadSignedInteger(b, o, out l), 0, "index:0 code:0xcc cannot read as signed integer." },
        { "A0", (byte[] b, uint o, out uint l) => MsgBinary.ReadNumber(b, o, out l), 0, "index:0 code:0xa0 cannot read as number." },
        { "C4 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadString(b, o, out l), 0, "index:0 code:0xc4 cannot read as string." },
        { "A0", (byte[] b, uint o, out uint l) => MsgBinary.ReadBinary(b, o, out l), 0, "index:0 code:0xa0 cannot read as binary." },
        { "80", (byte[] b, uint o, out uint l) => MsgBinary.ReadArrayHeader(b, o, out l), 0, "index:0 code:0x80 cannot read as array." },
        { "90", (byte[] b, uint o, out uint l) => MsgBinary.ReadMapHeader(b, o, out l), 0, "index:0 code:0x90 cannot read as map." },
        { "C4 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadExtHeader(b, o, out l), 0, "index:0 code:0xc4 cannot read as ext." },
        { "9F 00 01 02 03 04 05 06 07 08 09 0A C1 00 00 00", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 0, "index:12 code:0xc1 cannot read." },
        { "00 00 00 00 00 00 00 00 00 00 00 00 C1", (byte[] b, uint o, out uint l) => MsgBinary.ReadDynamic(b, o, out l), 12, "index:12 code:0xc1 cannot read." },
    };

    [Theory]
    [MemberData(nameof(WrongFormats))]
    public void A_reader_refuses_a_format_outside_its_row(string hex, Reader read, uint offset, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => read(Bytes.Of(hex), offset, out _));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("A3 61 62")]
    [InlineData("CD 01")]
    [InlineData("CB 3F F8")]
    [InlineData("D9")]
    [InlineData("C4 03 01")]
    [InlineData("92 01")]
    [InlineData("82 A1 61 01 A1 62")]
    [InlineData("D6 01 02")]
    [InlineData("C8 00")]
    [InlineData("DD 7F FF FF FF")]
    [InlineData("DF FF FF FF FF 00 00")]
    [InlineData("DB FF FF FF FF 61")]
    [InlineData("C6 80 00 00 00")]
    [InlineData("C9 FF FF FF FF 01")]
    public void Input_that_ends_inside_a_value_is_out_of_range(string hex)
    {
        Assert.Throws<IndexOutOfRangeException>(() => MsgBinary.ReadDynamic(Bytes.Of(hex), 0, out _));
    }

    [Fact]
    public void A_header_that_claims_more_than_the_input_holds_fails_before_anything_is_read()
    {
        // Two bytes of entries remain; a single map entry needs at least a key byte and a value byte.
        Assert.Throws<IndexOutOfRangeException>(() => MsgBinary.ReadMapHeader(Bytes.Of("82 01 02 03"), 0, out _));
        Assert.Equal(1, MsgBinary.ReadMapHeader(Bytes.Of("81 01 02"), 0, out _));
        Assert.Throws<IndexOutOfRangeException>(() => MsgBinary.ReadStringHeader(Bytes.Of("A2 61"), 0, out _));
    }

    [Fact]
    public void An_absent_input_is_a_null_reference()
    {
        Assert.Throws<NullReferenceException>(() => MsgBinary.ReadDynamic(null!, 0, out _));
        Assert.Throws<NullReferenceException>(() => MsgBinary.ReadUInt32(null!, 0));
    }
}
