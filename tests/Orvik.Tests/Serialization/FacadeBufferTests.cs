using Orvik.MsgPackEasy;
using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

/// <summary>The facade writes records straight into its own buffer; any other stream gets the same bytes.</summary>
public class FacadeBufferTests
{
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void Generated_records_give_the_same_bytes_in_the_facade_and_in_a_plain_stream(int seed)
    {
        var generator = new RecordGenerator(seed);
        for (var i = 0; i < 100; i++)
        {
            var record = generator.Record();
            Assert.Equal(Bytes.Hex(ThroughPlainStream(record)), Bytes.Hex(MsgPack.Serialize(record)));
        }
    }

    [Theory]
    [InlineData(0, "A0")]
    [InlineData(31, "BF")]
    [InlineData(32, "D920")]
    [InlineData(255, "D9FF")]
    [InlineData(256, "DA0100")]
    [InlineData(4096, "DA1000")]
    [InlineData(4097, "DA1001")]
    [InlineData(65535, "DAFFFF")]
    [InlineData(65536, "DB00010000")]
    public void A_record_text_takes_the_smallest_str_header_at_every_length(int length, string header)
    {
        var record = new SubRecord { id = 1, name = new string('a', length) };
        var bytes = MsgPack.Serialize(record);
        var key = Bytes.Hex(MsgPack.Serialize("name"));
        var hex = Bytes.Hex(bytes);
        Assert.StartsWith(key + header, hex[hex.IndexOf(key, StringComparison.Ordinal)..], StringComparison.Ordinal);
        Assert.Equal(Bytes.Hex(ThroughPlainStream(record)), hex);
        Assert.Equal(length, MsgPack.Deserialize<SubRecord>(bytes).name!.Length);
    }

    [Fact]
    public void Multi_byte_text_that_fits_a_shorter_header_than_reserved_moves_back_intact()
    {
        // Eleven characters of three bytes reserve a str8 header; their 33 bytes take one too. Ten take a fixstr.
        foreach (var text in new[] { new string('日', 10), new string('日', 11), "é" + new string('a', 40) })
        {
            var record = new SubRecord { name = text };
            Assert.Equal(Bytes.Hex(ThroughPlainStream(record)), Bytes.Hex(MsgPack.Serialize(record)));
            Assert.Equal(text, MsgPack.Deserialize<SubRecord>(MsgPack.Serialize(record)).name);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(4096)]
    [InlineData(4097)]
    [InlineData(70000)]
    public void A_number_list_of_any_length_gives_the_same_bytes_in_both_writers(int count)
    {
        var record = new SubRecord { values = [.. Enumerable.Range(-count / 2, count).Select(i => i * 7919)] };
        Assert.Equal(Bytes.Hex(ThroughPlainStream(record)), Bytes.Hex(MsgPack.Serialize(record)));
        Assert.Equal(record.values, MsgPack.Deserialize<SubRecord>(MsgPack.Serialize(record)).values);
    }

    [Fact]
    public void Ordered_and_plain_dictionaries_go_out_in_their_own_order_in_both_writers()
    {
        var ordered = new OrderedDictionary<string, int> { ["10"] = 1, ["2"] = 200, ["1"] = -5 };
        var plain = new Dictionary<string, SubRecord?> { ["b"] = new SubRecord { id = 2 }, ["a"] = null };
        foreach (var (written, plainWritten, expected) in new[]
        {
            (MsgPack.Serialize(ordered), ThroughPlainStream(ordered), "83A23130 01 A132 D100C8 A131 FB"),
            (MsgPack.Serialize(plain), ThroughPlainStream(plain), "82A162" + Bytes.Hex(MsgPack.Serialize(plain["b"])) + "A161C0"),
        })
        {
            Assert.Equal(Bytes.Hex(Bytes.Of(expected)), Bytes.Hex(written));
            Assert.Equal(Bytes.Hex(written), Bytes.Hex(plainWritten));
        }
    }

    private static byte[] ThroughPlainStream<T>(T value)
    {
        using var stream = new MemoryStream();
        MsgPackSerializer<T>.Serialize(stream, value);
        return stream.ToArray();
    }

    [Fact]
    public void Reading_with_its_length_gives_the_bytes_the_first_value_took_and_ignores_what_follows()
    {
        var record = new SubRecord { id = 7, name = "abc" };
        var bytes = MsgPack.Serialize(record);

        var read = MsgPack.Deserialize<SubRecord>([.. bytes, 0xC0, 0x01, 0x00], out var length);

        Assert.Equal((7, "abc", bytes.Length), (read.id, read.name, length));
    }
}
