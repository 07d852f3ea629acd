using System.Globalization;
using System.Reflection;
using Orvik.MsgPackEasy;
using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

public class ValueSerializerTests
{
    static Func<byte[]> Of<T>(T value) => () => MsgPack.Serialize(value);

    public static TheoryData<string, Func<byte[]>, string> Writes => new()
    {
        { "int 0", Of(0), "00" },
        { "int 127", Of(127), "7F" },
        { "int 128", Of(128), "D10080" },
        { "int 200", Of(200), "D100C8" },
        { "int 32767", Of(32767), "D17FFF" },
        { "int 32768", Of(32768), "D200008000" },
        { "int 40000", Of(40000), "D200009C40" },
        { "int -1", Of(-1), "FF" },
        { "int -32", Of(-32), "E0" },
        { "int -33", Of(-33), "D0DF" },
        { "int -100", Of(-100), "D09C" },
        { "int -129", Of(-129), "D1FF7F" },
        { "int min", Of(int.MinValue), "D280000000" },
        { "long 2^31", Of(1L << 31), "D30000000080000000" },
        { "long -2^31-1", Of(-(1L << 31) - 1), "D3FFFFFFFF7FFFFFFF" },
        { "long 2^31-1", Of((long)int.MaxValue), "D27FFFFFFF" },
        { "long 5", Of(5L), "05" },
        { "sbyte -128", Of((sbyte)-128), "D080" },
        { "short -129", Of((short)-129), "D1FF7F" },
        { "byte 127", Of((byte)127), "7F" },
        { "byte 200", Of((byte)200), "CCC8" },
        { "ushort 256", Of((ushort)256), "CD0100" },
        { "uint 255", Of(255u), "CCFF" },
        { "uint 65536", Of(65536u), "CE00010000" },
        { "ulong max", Of(ulong.MaxValue), "CFFFFFFFFFFFFFFFFF" },
        { "ulong 2^32", Of(1UL << 32), "CF0000000100000000" },
        { "float 1", Of(1.0f), "CA3F800000" },
        { "float 0", Of(0.0f), "CA00000000" },
        { "double 1.5", Of(1.5), "CB3FF8000000000000" },
        { "double 2", Of(2.0), "CB4000000000000000" },
        { "true", Of(true), "C3" },
        { "false", Of(false), "C2" },
        { "int? absent", Of<int?>(null), "C0" },
        { "int? 200", Of<int?>(200), "D100C8" },
        { "float? 1", Of<float?>(1.0f), "CA3F800000" },
        { "bool? absent", Of<bool?>(null), "C0" },
        { "text é", Of("é"), "A2C3A9" },
        { "text empty", Of(""), "A0" },
        { "text of 31 bytes", Of(new string('a', 31)), "BF" + Letters(31) },
        { "text of 32 bytes", Of(new string('a', 32)), "D920" + Letters(32) },
        { "text of 256 bytes", Of(new string('a', 256)), "DA0100" + Letters(256) },
        { "text absent", Of<string?>(null), "C0" },
        { "bytes empty", Of(Array.Empty<byte>()), "C400" },
        { "bytes", Of(new byte[] { 1, 2 }), "C4020102" },
        { "bytes absent", Of<byte[]?>(null), "C0" },
        { "any int 7", Of<object>(7), "07" },
        { "any int 200", Of<object>(200), "D100C8" },
        { "any float", Of<object>(1.0f), "CA3F800000" },
        { "any text", Of<object>("a"), "A161" },
        { "any absent", Of<object?>(null), "C0" },
        { "any bare object", Of(new object()), "80" },
        { "any list", Of<object>(new List<object?> { 1, null, "a" }), "9301C0A161" },
        { "enum over int", Of(FixtureKind.Card), "D100C8" },
        { "enum over byte", Of(FixtureSmallKind.Large), "CCC8" },
        { "enum? absent", Of<FixtureKind?>(null), "C0" },
        { "enum? present", Of<FixtureKind?>(FixtureKind.Fighter), "01" },
    };

    static string Letters(int count) => string.Concat(Enumerable.Repeat("61", count));

    [Theory]
    [MemberData(nameof(Writes))]
    public void Values_take_the_form_of_their_own_type(string _, Func<byte[]> write, string expected)
    {
        Assert.Equal(expected, Bytes.Hex(write()));
    }

    [Fact]
    public void A_text_of_more_than_the_stack_buffer_is_written_whole()
    {
        var text = string.Concat(Enumerable.Repeat("日本", 300));
        var bytes = MsgPack.Serialize(text);
        Assert.Equal("DA0708", Bytes.Hex(bytes[..3]));
        Assert.Equal(text, MsgPack.Deserialize<string>(bytes));
    }

    [Fact]
    public void The_untyped_writer_of_a_value_type_unboxes_its_own_type_and_enums_only()
    {
        var int32 = SerializerResolver.GetSerializer(typeof(int));
        Assert.Equal("D100C8", Bytes.Hex(Bytes.Written(s => int32.Serialize(s, FixtureKind.Card))));
        Assert.Throws<InvalidCastException>(() => Bytes.Written(s => int32.Serialize(s, 5L)));
        Assert.Throws<NullReferenceException>(() => Bytes.Written(s => int32.Serialize(s, null)));
        var text = SerializerResolver.GetSerializer(typeof(string));
        Assert.Equal("C0", Bytes.Hex(Bytes.Written(s => text.Serialize(s, 5))));
    }

    static readonly string double2_9 = "CB" + BitConverter.DoubleToInt64Bits(2.9).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string doubleMinus2_9 = "CB" + BitConverter.DoubleToInt64Bits(-2.9).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string double1E20 = "CB" + BitConverter.DoubleToInt64Bits(1e20).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string double1E10 = "CB" + BitConverter.DoubleToInt64Bits(1e10).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string double1E300 = "CB" + BitConverter.DoubleToInt64Bits(1e300).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string doubleNaN = "CB" + BitConverter.DoubleToInt64Bits(double.NaN).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string doubleMinus1_5 = "CB" + BitConverter.DoubleToInt64Bits(-1.5).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string double0_1 = "CB" + BitConverter.DoubleToInt64Bits(0.1).ToString("X16", CultureInfo.InvariantCulture);
    static readonly string float0_1 = "CA" + BitConverter.SingleToInt32Bits(0.1f).ToString("X8", CultureInfo.InvariantCulture);

    static string Text(string text) => Bytes.Hex(MsgPack.Serialize(text));

    public static TheoryData<Type, string, object?> LenientReads => new()
    {
        { typeof(int), "CC C8", 200 },
        { typeof(int), double2_9, 2 },
        { typeof(int), doubleMinus2_9, -2 },
        { typeof(int), Text("42"), 42 },
        { typeof(int), Text(" -7 "), -7 },
        { typeof(int), Text("4.2"), 0 },
        { typeof(int), Text("99999999999"), 0 },
        { typeof(int), Text("12\0"), 0 },
        { typeof(int), "C3", 0 },
        { typeof(int), "C0", 0 },
        { typeof(int), "93 01 02 03", 0 },
        { typeof(int), "CE FF FF FF FF", -1 },
        { typeof(int), double1E20, int.MaxValue },
        { typeof(int), doubleNaN, 0 },
        { typeof(short), "D2 00 01 00 00", (short)0 },
        { typeof(short), double1E10, (short)-1 },
        { typeof(sbyte), "CC FF", (sbyte)-1 },
        { typeof(byte), "FF", (byte)255 },
        { typeof(byte), doubleMinus1_5, (byte)255 },
        { typeof(byte), Text("256"), (byte)0 },
        { typeof(ushort), "D0 9C", (ushort)65436 },
        { typeof(uint), doubleMinus1_5, 0u },
        { typeof(uint), double1E20, uint.MaxValue },
        { typeof(uint), "FF", uint.MaxValue },
        { typeof(ulong), Text("12345"), 12345UL },
        { typeof(ulong), "D0 FF", ulong.MaxValue },
        { typeof(long), "CF FF FF FF FF FF FF FF FF", -1L },
        { typeof(long), double1E300, long.MaxValue },
        { typeof(long), Text("-9223372036854775808"), long.MinValue },
        { typeof(double), "05", 5.0 },
        { typeof(double), "D0 9C", -100.0 },
        { typeof(double), "CA 3F C0 00 00", 1.5 },
        { typeof(double), Text("2.5"), 2.5 },
        { typeof(double), Text("abc"), 0.0 },
        { typeof(double), Text("2.5\0\0"), 0.0 },
        { typeof(double), "C2", 0.0 },
        { typeof(float), double0_1, 0.1f },
        { typeof(float), Text("0.1"), 0.1f },
        { typeof(float), Text("1e39"), 0f },
        { typeof(double), Text("1e400"), 0.0 },
        { typeof(double), Text("NaN"), 0.0 },
        { typeof(double), Text("-Infinity"), 0.0 },
        { typeof(float), "CF FF FF FF FF FF FF FF FF", 18446744073709551615f },
        { typeof(bool), "C3", true },
        { typeof(bool), "01", false },
        { typeof(bool), Text("true"), false },
        { typeof(int?), "C0", null },
        { typeof(int?), Text("abc"), 0 },
        { typeof(int?), "05", 5 },
        { typeof(bool?), "C0", null },
        { typeof(string), "2A", "42" },
        { typeof(string), "D0 9C", "-100" },
        { typeof(string), "CF FF FF FF FF FF FF FF FF", "18446744073709551615" },
        { typeof(string), "C3", "true" },
        { typeof(string), "C2", "false" },
        { typeof(string), "C0", null },
        { typeof(string), "CB 3F F8 00 00 00 00 00 00", "1.5" },
        { typeof(string), float0_1, "0.100000001490116" },
        { typeof(string), double1E20, "1E+20" },
        { typeof(string), "C4 02 01 AB", "01AB" },
        { typeof(string), "C4 02 0A FF", "0AFF" },
        { typeof(string), "D4 01 05", "0105" },
        { typeof(string), "93 01 C0 A1 61", "[1, , a]" },
        { typeof(string), "81 A1 61 01", "{a:1}" },
        { typeof(string), "81 A2 69 64 03", "{id:3}" },
        { typeof(string), "82 01 92 C3 80 A1 6B 81 C0 C0", "{1:[true, {}], k:{:}}" },
        { typeof(byte[]), "C0", null },
        { typeof(byte[]), "A1 61", null },
        { typeof(byte[]), "C4 01 07", new byte[] { 7 } },
        { typeof(object), "CD 01 00", 256UL },
        { typeof(object), "D1 01 00", 256L },
        { typeof(object), "CA 3F C0 00 00", 1.5 },
        { typeof(FixtureKind), "D1 00 C8", FixtureKind.Card },
        { typeof(FixtureKind), "2A", (FixtureKind)42 },
        { typeof(FixtureKind), Text("x"), FixtureKind.None },
        { typeof(FixtureKind), "A1 31", FixtureKind.Fighter },
        { typeof(FixtureSmallKind), "D1 01 00", FixtureSmallKind.None },
        { typeof(FixtureKind?), "C0", null },
        { typeof(FixtureKind?), "01", FixtureKind.Fighter },
    };

    [Theory]
    [MemberData(nameof(LenientReads))]
    public void Reading_takes_every_form_that_fits_and_consumes_the_whole_value(Type target, string hex, object? expected)
    {
        var bytes = Bytes.Of(hex);
        var (value, length) = Read(target, bytes);
        Assert.Equal(expected, value);
        Assert.Equal((uint)bytes.Length, length);
    }

    const string NestedArray = "92 81 A1 78 C3 92 90 C1";
    const string NestedMap = "82 A1 61 92 01 02 C0 C4 01 FF";

    public static TheoryData<Type, string, object?> Skips => new()
    {
        { typeof(int), "92 81 A1 78 C3 92 90 C0", 0 },
        { typeof(int), NestedMap, 0 },
        { typeof(int), "C4 02 00 01", 0 },
        { typeof(int), "C7 03 01 AA BB CC", 0 },
        { typeof(long), "D8 01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00", 0L },
        { typeof(double), NestedMap, 0.0 },
        { typeof(float), "C3", 0f },
        { typeof(bool), "92 81 A1 78 C3 92 90 C0", false },
        { typeof(bool), "05", false },
        { typeof(byte[]), NestedMap, null },
        { typeof(byte[]), "D6 01 00 00 00 00", null },
        { typeof(int?), "C4 02 00 01", 0 },
        { typeof(FixtureKind), NestedMap, FixtureKind.None },
        { typeof(SkipFixture), "92 81 A1 78 C3 92 90 C0", null },
        { typeof(SkipFixture), "A3 61 62 63", null },
        { typeof(List<int>), NestedMap, null },
        { typeof(List<int>), "A3 61 62 63", null },
        { typeof(Dictionary<string, int>), "92 81 A1 78 C3 92 90 C0", null },
        { typeof(Dictionary<string, int>), "CB 3F F8 00 00 00 00 00 00", null },
    };

    /// <summary>A value that does not fit is skipped whole: the next value starts right after it.</summary>
    [Theory]
    [MemberData(nameof(Skips))]
    public void A_value_of_the_wrong_kind_is_skipped_whole(Type target, string hex, object? expected)
    {
        var value = Bytes.Of(hex);
        var (result, length) = Read(target, Bytes.Concat(value, Bytes.Of("C1 C1")));
        Assert.Equal(expected, result);
        Assert.Equal((uint)value.Length, length);
    }

    [Fact]
    public void A_reserved_byte_inside_a_skipped_value_still_fails()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Read(typeof(int), Bytes.Of(NestedArray)));
        Assert.Equal("index:7 code:0xc1 cannot read.", error.Message);
    }

    public class SkipFixture
    {
        public int x { get; set; }
    }

    static (object? Value, uint Length) Read(Type target, byte[] bytes)
    {
        var read = typeof(ValueSerializerTests).GetMethod(nameof(ReadAs), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(target);
        try
        {
            return ((object?, uint))read.Invoke(null, [bytes])!;
        }
        catch (TargetInvocationException e)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException!);
            throw;
        }
    }

    static (object?, uint) ReadAs<T>(byte[] bytes) => (MsgPackDeserializer<T>.Deserialize(bytes, 0, out var length), length);
}
