/*
 * Checks the bytes a packet converter writes for marked properties, and the values it reads back
 * from them. The usual path is to serialize one of the nested record types, compare the body as
 * hex text, then deserialize it and look at the properties. A body holds no field names, so the
 * DataMember numbers and sizes on the record type are what both directions rely on. A converter
 * serves one record type and refuses work once disposed.
 */
using PVPBase.RealNet;

namespace Game.Tests.PVP.Net;

public sealed class PacketConverterTests
{
    [Fact]
    public void Every_field_type_is_written_big_endian_back_to_back_and_read_back()
    {
        // The values expose byte order and sign: 0x01020304 would come out as 04030201 in
        // little-endian, and -2 must be fffe. Empty is left unset, so a zero count is covered too.
        var record = new EveryType
        {
            Flag = true, Short = -2, Int = 0x01020304, Long = -1, Float = 1f, Double = -2d, Byte = 0xab, UShort = 0xfffe,
            UInt = 0x80000000, ULong = 0x0102030405060708, Fixed = "ab", Counted = "日", Bytes = [7], Ints = [1, -1], Texts = ["x", ""],
        };
        using var converter = new PacketConverter<EveryType>();

        var body = converter.Serialize(record);

        // Fixed has Size 4, so "ab" is 6162 plus two zero bytes and no count. Counted has no Size:
        // its four-byte prefix counts UTF-8 bytes, 3 for this one character. Arrays start with an
        // element count, and the strings inside Texts carry their own prefixes.
        Assert.Equal(
            "01" + "fffe" + "01020304" + "ffffffffffffffff" + "3f800000" + "c000000000000000" + "ab" + "fffe" + "80000000"
            + "0102030405060708" + "61620000" + "00000003e697a5" + "0000000107" + "00000002" + "00000001" + "ffffffff"
            + "00000002" + "0000000178" + "00000000" + "00000000",
            Convert.ToHexStringLower(body));
        var back = converter.Deserialize(body);
        // EveryType defines no equality, so the two records are compared member by member.
        Assert.Equivalent(record, back, strict: true);
    }

    [Theory]
    [InlineData("123456", "313233343536", "123456")]
    [InlineData("", "", "")]
    [InlineData("\0\0ab", "00006162", "ab")]
    [InlineData("あいうえおかきくけこ", "e38182e38184e38186e38188e3818ae3818be3818de3818fe38191e38193", "あいうえおかきくけこ")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "6162636465666768696a6b6c6d6e6f707172737475767778797a303132333435", "abcdefghijklmnopqrstuvwxyz012345")]
    public void A_fixed_string_is_padded_with_zeros_or_cut_to_its_width_and_read_without_nuls(string text, string bytes, string readBack)
    {
        using var converter = new PacketConverter<Fixed32>();

        var body = converter.Serialize(new Fixed32 { Text = text });

        Assert.Equal(32, body.Length);
        // Two hex digits make one byte, so the width is 64 digits. It counts bytes, not
        // characters: ten kana take 30 bytes and leave two zeros, while 36 ASCII characters lose
        // their last four.
        Assert.Equal(bytes + new string('0', 64 - bytes.Length), Convert.ToHexStringLower(body));
        Assert.Equal(readBack, converter.Deserialize(body).Text);
    }

    [Fact]
    public void Equal_orders_keep_declaration_order_and_fields_off_the_wire_take_no_bytes()
    {
        using var converter = new PacketConverter<OrderedFields>();

        var body = converter.Serialize(new OrderedFields { Second = 2, First = 1, Third = 3, Unmarked = 9, Other = DateTime.Now });

        // Second and Third share number 5 and keep their declared order, ahead of First with 9.
        // These twelve bytes are the three ints; the unmarked, getter-only and DateTime properties
        // add none.
        Assert.Equal("00000002" + "00000003" + "00000001", Convert.ToHexStringLower(body));
        var back = converter.Deserialize(body);
        // The 9 in Unmarked was not sent, so it reads as the default 0, while the 5 comes from the
        // getter.
        Assert.Equal((3, 2, 1, 0, 5), (back.Third, back.Second, back.First, back.Unmarked, back.ReadOnly));
    }

    [Fact]
    public void A_short_body_reads_zeros_empty_strings_and_a_missing_byte_as_255_and_extra_bytes_are_ignored()
    {
        using var converter = new PacketConverter<EveryType>();

        var empty = converter.Deserialize([]);
        // Five bytes cover the flag, the short and the upper half of the int, whose missing low
        // bytes count as zero: 0x01020000.
        var partial = converter.Deserialize(Convert.FromHexString("01fffe0102"));
        using var fixedConverter = new PacketConverter<Fixed32>();
        var longer = fixedConverter.Deserialize(Convert.FromHexString("41" + new string('0', 62) + "ffff"));

        Assert.Equal((false, 0, 0, (byte)255, string.Empty, string.Empty), (empty.Flag, empty.Int, empty.Long, empty.Byte, empty.Fixed, empty.Counted));
        Assert.Empty(empty.Bytes);
        Assert.Equal((true, (short)-2, 0x01020000), (partial.Flag, partial.Short, partial.Int));
        Assert.Equal("A", longer.Text);
    }

    [Fact]
    public void A_field_holding_nothing_and_a_disposed_converter_fail()
    {
        var converter = new PacketConverter<EveryType>();

        Assert.Throws<ArgumentNullException>(() => converter.Serialize(new EveryType { Fixed = null! }));
        Assert.Throws<ArgumentNullException>(() => converter.Serialize(new EveryType { Bytes = null! }));
        // The null check reaches array elements, not just the array itself.
        Assert.Throws<ArgumentNullException>(() => converter.Serialize(new EveryType { Texts = ["a", null!] }));
        converter.Dispose();
        // A second Dispose must pass without an exception.
        converter.Dispose();
        var disposed = Assert.Throws<ObjectDisposedException>(() => converter.Serialize(new EveryType()));
        Assert.Contains("PacketConverter", disposed.ObjectName, StringComparison.Ordinal);
        Assert.Throws<ObjectDisposedException>(() => converter.Deserialize([]));
    }

    public sealed class EveryType
    {
        [DataMember(1)] public bool Flag { get; set; }
        [DataMember(2)] public short Short { get; set; }
        [DataMember(3)] public int Int { get; set; }
        [DataMember(4)] public long Long { get; set; }
        [DataMember(5)] public float Float { get; set; }
        [DataMember(6)] public double Double { get; set; }
        [DataMember(7)] public byte Byte { get; set; }
        [DataMember(8)] public ushort UShort { get; set; }
        [DataMember(9)] public uint UInt { get; set; }
        [DataMember(10)] public ulong ULong { get; set; }
        [DataMember(11, Size = 4)] public string Fixed { get; set; } = string.Empty;
        [DataMember(12)] public string Counted { get; set; } = string.Empty;
        [DataMember(13)] public byte[] Bytes { get; set; } = [];
        [DataMember(14)] public int[] Ints { get; set; } = [];
        [DataMember(15)] public string[] Texts { get; set; } = [];
        [DataMember(16)] public byte[] Empty { get; set; } = [];
    }

    public sealed class Fixed32
    {
        [DataMember(0, Size = 32)] public string Text { get; set; } = string.Empty;
    }

    public sealed class OrderedFields
    {
        [DataMember(5)] public int Second { get; set; }
        [DataMember(9)] public int First { get; set; }
        [DataMember(5)] public int Third { get; set; }
        public int Unmarked { get; set; }
        [DataMember(0)] public int ReadOnly => 5;
        [DataMember(1)] public DateTime Other { get; set; }
    }
}
