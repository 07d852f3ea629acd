using System.Buffers;
using MessagePack;
using MessagePack.Resolvers;
using Orvik.MsgPackEasy;
using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

/// <summary>Our bytes against an independent implementation of the format, in both directions.</summary>
public class MessagePackInteropTests
{
    static readonly MessagePackSerializerOptions contractless = ContractlessStandardResolver.Options;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Our_records_decode_value_for_value_in_the_independent_decoder(int seed)
    {
        var generator = new RecordGenerator(seed);
        for (var i = 0; i < 100; i++)
        {
            var record = generator.Record();
            var decoded = MessagePackSerializer.Deserialize<EveryFieldRecord>(MsgPack.Serialize(record), contractless);
            Assert.Equal(Canonical.Of(record), Canonical.Of(decoded));
        }
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void Records_written_by_the_independent_writer_read_back_through_ours(int seed)
    {
        var generator = new RecordGenerator(seed);
        for (var i = 0; i < 100; i++)
        {
            var record = generator.Record();
            var decoded = MsgPack.Deserialize<EveryFieldRecord>(MessagePackSerializer.Serialize(record, contractless));
            Assert.Equal(Canonical.Of(record), Canonical.Of(decoded));
        }
    }

    [Fact]
    public void Our_dynamic_values_decode_in_the_independent_decoder()
    {
        var generator = new RecordGenerator(31);
        var value = Enumerable.Range(0, 50).Select(_ => generator.Record().anys).ToList();
        var decoded = MessagePackSerializer.Deserialize<object>(MsgPack.Serialize(value), contractless);
        Assert.Equal(Canonical.Of(value), Canonical.Of(decoded));
    }

    public delegate void Write(ref MessagePackWriter writer);

    public static TheoryData<string, Write, object?> WrittenForms => new()
    {
        { "nil", (ref MessagePackWriter w) => w.WriteNil(), null },
        { "true", (ref MessagePackWriter w) => w.Write(true), true },
        { "fixint", (ref MessagePackWriter w) => w.Write(5), 5UL },
        { "uint8", (ref MessagePackWriter w) => w.Write(200), 200UL },
        { "uint16", (ref MessagePackWriter w) => w.Write(60000), 60000UL },
        { "uint32", (ref MessagePackWriter w) => w.Write(4000000000u), 4000000000UL },
        { "uint64", (ref MessagePackWriter w) => w.Write(ulong.MaxValue), ulong.MaxValue },
        { "negative fixint", (ref MessagePackWriter w) => w.Write(-3), -3L },
        { "int8", (ref MessagePackWriter w) => w.Write(-100), -100L },
        { "int16", (ref MessagePackWriter w) => w.Write(-1000), -1000L },
        { "int32", (ref MessagePackWriter w) => w.Write(-100000), -100000L },
        { "int64", (ref MessagePackWriter w) => w.Write(long.MinValue), long.MinValue },
        { "forced int32", (ref MessagePackWriter w) => w.WriteInt32(5), 5L },
        { "forced uint16", (ref MessagePackWriter w) => w.WriteUInt16(5), 5UL },
        { "float32", (ref MessagePackWriter w) => w.Write(1.5f), 1.5 },
        { "float64", (ref MessagePackWriter w) => w.Write(-0.25), -0.25 },
        { "fixstr", (ref MessagePackWriter w) => w.Write("日本"), "日本" },
        { "str8", (ref MessagePackWriter w) => w.Write(new string('a', 200)), new string('a', 200) },
        { "str16", (ref MessagePackWriter w) => w.Write(new string('b', 300)), new string('b', 300) },
        { "str32", (ref MessagePackWriter w) => w.Write(new string('c', 70000)), new string('c', 70000) },
        { "bin8", (ref MessagePackWriter w) => w.Write(new byte[] { 1, 2 }), new byte[] { 1, 2 } },
        { "bin16", (ref MessagePackWriter w) => w.Write(new byte[300]), new byte[300] },
        { "bin32", (ref MessagePackWriter w) => w.Write(new byte[70000]), new byte[70000] },
        { "fixext", (ref MessagePackWriter w) => w.WriteExtensionFormat(new ExtensionResult(3, new byte[] { 9, 8, 7, 6 })), new byte[] { 3, 9, 8, 7, 6 } },
        { "ext8", (ref MessagePackWriter w) => w.WriteExtensionFormat(new ExtensionResult(4, new byte[] { 1, 2, 3 })), new byte[] { 4, 1, 2, 3 } },
        { "ext16", (ref MessagePackWriter w) => w.WriteExtensionFormat(new ExtensionResult(5, new byte[300])), Bytes.Concat([5], new byte[300]) },
        { "timestamp", (ref MessagePackWriter w) => w.Write(new DateTime(2020, 1, 2, 0, 0, 0, DateTimeKind.Utc)), Bytes.Of("FF 5E0D3280") },
        { "array16", (ref MessagePackWriter w) => WriteArray(ref w, 20), Enumerable.Range(0, 20).Select(i => (object?)(ulong)i).ToList() },
        { "array32", (ref MessagePackWriter w) => WriteArray(ref w, 70000), Enumerable.Range(0, 70000).Select(i => (object?)(ulong)i).ToList() },
    };

    static void WriteArray(ref MessagePackWriter writer, int count)
    {
        writer.WriteArrayHeader(count);
        for (var i = 0; i < count; i++)
        {
            writer.Write(i);
        }
    }

    [Theory]
    [MemberData(nameof(WrittenForms))]
    public void Every_form_the_independent_writer_makes_reads_back_dynamically(string _, Write write, object? expected)
    {
        var bytes = Written(write);
        Assert.Equal(expected, MsgBinary.ReadDynamic(bytes, 0, out var length));
        Assert.Equal((uint)bytes.Length, length);
    }

    [Fact]
    public void A_map16_written_independently_reads_into_a_dictionary_in_order()
    {
        var bytes = Written((ref MessagePackWriter w) =>
        {
            w.WriteMapHeader(20);
            for (var i = 19; i >= 0; i--)
            {
                w.Write($"k{i}");
                w.Write(i * 1000);
            }
        });
        var map = MsgPack.Deserialize<Dictionary<string, int>>(bytes);
        Assert.Equal(Enumerable.Range(0, 20).Reverse().Select(i => $"k{i}"), map.Keys);
        Assert.Equal(19000, map["k19"]);
    }

    static byte[] Written(Write write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
