using Orvik.MsgPackEasy;
using Orvik.Serialization.MsgPackInternal;

namespace Orvik.Tests.Serialization;

/// <summary>Malformed and hostile input ends in the codec's own errors, never in memory or stack exhaustion or a hang.</summary>
public class HostileInputTests
{
    static readonly Func<byte[], object?>[] targets =
    [
        b => MsgPack.Deserialize<object>(b),
        b => MsgPack.Deserialize<string>(b),
        b => MsgPack.Deserialize<int>(b),
        b => MsgPack.Deserialize<byte[]>(b),
        b => MsgPack.Deserialize<List<object?>>(b),
        b => MsgPack.Deserialize<int[]>(b),
        b => MsgPack.Deserialize<Dictionary<string, object?>>(b),
        b => MsgPack.Deserialize<EveryFieldRecord>(b),
        b => MsgPack.Deserialize<List<List<int>>>(b),
    ];

    static byte[] Nested(byte container, int depth, byte leaf) => Bytes.Concat(Bytes.Repeat(container, depth), [leaf]);

    static byte[] NestedMaps(int depth) =>
        Bytes.Concat(Enumerable.Repeat(Bytes.Of("81 A1 6B"), depth).SelectMany(b => b).ToArray(), [0x00]);

    public static TheoryData<string, byte[], Type> Cases => new()
    {
        { "array32 claiming 2^32-1 elements", Bytes.Of("DD FF FF FF FF 01 02"), typeof(IndexOutOfRangeException) },
        { "array16 claiming more than remains", Bytes.Of("DC 01 00 01 02 03"), typeof(IndexOutOfRangeException) },
        { "map32 claiming 2^32-1 entries", Bytes.Of("DF FF FF FF FF A1 61 01"), typeof(IndexOutOfRangeException) },
        { "map claiming an entry per byte", Bytes.Of("DE 00 04 01 02 03 04"), typeof(IndexOutOfRangeException) },
        { "str32 claiming 4 GiB", Bytes.Of("DB FF FF FF FF 61"), typeof(IndexOutOfRangeException) },
        { "str32 claiming 2 GiB", Bytes.Of("DB 80 00 00 00 61"), typeof(IndexOutOfRangeException) },
        { "bin32 claiming 4 GiB", Bytes.Of("C6 FF FF FF FF 00"), typeof(IndexOutOfRangeException) },
        { "ext32 claiming 4 GiB", Bytes.Of("C9 FF FF FF FF 01 00"), typeof(IndexOutOfRangeException) },
        { "array of huge strings", Bytes.Of("92 DB 7F FF FF FF DB 7F FF FF FF"), typeof(IndexOutOfRangeException) },
        { "truncated number", Bytes.Of("CB 3F F8 00"), typeof(IndexOutOfRangeException) },
        { "truncated text", Bytes.Of("A3 61 62"), typeof(IndexOutOfRangeException) },
        { "truncated map", Bytes.Of("82 A1 61 01"), typeof(IndexOutOfRangeException) },
        { "truncated header", Bytes.Of("DE 00"), typeof(IndexOutOfRangeException) },
        { "empty input", [], typeof(IndexOutOfRangeException) },
        { "reserved byte", Bytes.Of("C1"), typeof(InvalidOperationException) },
        { "reserved byte in an array", Bytes.Of("93 01 C1 02"), typeof(InvalidOperationException) },
        { "reserved byte as a map key", Bytes.Of("81 C1 01"), typeof(InvalidOperationException) },
        // Typed readers add the levels of their own type on top of the bound.
        { "arrays nested past the bound", Nested(0x91, MsgBinary.MaxDepth + 8, 0x00), typeof(InvalidOperationException) },
        { "arrays nested a million deep", Nested(0x91, 1_000_000, 0x00), typeof(InvalidOperationException) },
        { "maps nested a hundred thousand deep", NestedMaps(100_000), typeof(InvalidOperationException) },
    };

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void Every_reader_fails_with_the_codec_error(string _, byte[] bytes, Type error)
    {
        foreach (var read in targets)
        {
            var thrown = Record.Exception(() => read(bytes));
            // A reader that takes no interest in the broken part still fails: nothing is half read.
            Assert.NotNull(thrown);
            Assert.IsType(error, thrown);
        }
    }

    [Fact]
    public void Dynamic_reading_takes_nesting_up_to_the_bound_and_not_one_level_more()
    {
        var tooDeep = Nested(0x91, MsgBinary.MaxDepth + 1, 0x07);
        Assert.Equal("index:100 code:0x91 cannot read.", Assert.Throws<InvalidOperationException>(() => MsgPack.Deserialize<object>(tooDeep)).Message);
        Assert.Throws<InvalidOperationException>(() => MsgPack.Deserialize<string>(tooDeep));
        var bytes = Nested(0x91, MsgBinary.MaxDepth, 0x07);
        var value = MsgPack.Deserialize<object>(bytes);
        for (var i = 0; i < MsgBinary.MaxDepth; i++)
        {
            value = Assert.Single(Assert.IsType<List<object?>>(value));
        }

        Assert.Equal(7UL, value);
        Assert.Equal(string.Concat(Enumerable.Repeat("[", MsgBinary.MaxDepth)) + "7" + string.Concat(Enumerable.Repeat("]", MsgBinary.MaxDepth)),
            MsgPack.Deserialize<string>(bytes));
    }

    [Fact]
    public void Counts_that_each_fit_the_input_do_not_add_up_to_a_huge_allocation()
    {
        // Every header claims nearly all that remains, nested deeply; what is reserved must
        // follow the elements that really arrive, not the counts.
        const int filler = 1 << 20;
        var headers = new List<byte>();
        for (var level = 0; level < MsgBinary.MaxDepth; level++)
        {
            headers.AddRange(Bytes.Of("DD 00 0F FF FF"));
        }

        var bytes = Bytes.Concat(headers.ToArray(), Bytes.Repeat(0xC0, filler));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<IndexOutOfRangeException>(() => MsgPack.Deserialize<object>(bytes));
        Assert.Throws<IndexOutOfRangeException>(() => MsgPack.Deserialize<string>(bytes));
        Assert.Throws<IndexOutOfRangeException>(() => MsgPack.Deserialize<List<List<object?>>>(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L << 20);
    }

    [Fact]
    public void Random_and_mutated_input_fails_only_with_the_codec_errors()
    {
        var random = new Random(20240611);
        var generator = new RecordGenerator(41);
        var seeds = Enumerable.Range(0, 40).Select(_ => MsgPack.Serialize(generator.Record()))
            .Concat([MsgPack.Serialize(new List<object?> { 1, "a", new List<object?> { 2.5, null }, true })])
            .ToArray();
        byte[] formatBytes = [0xC1, 0xDB, 0xDD, 0xDF, 0xC6, 0xC9, 0xD8, 0x9F, 0x8F, 0xBF, 0xC0, 0xCB, 0xD3, 0xFF, 0x00];
        var failures = new List<string>();
        for (var round = 0; round < 4000; round++)
        {
            byte[] bytes;
            if (round % 4 == 0)
            {
                bytes = new byte[random.Next(0, 48)];
                random.NextBytes(bytes);
            }
            else
            {
                bytes = (byte[])seeds[random.Next(seeds.Length)].Clone();
                for (var edits = random.Next(1, 6); edits > 0 && bytes.Length > 0; edits--)
                {
                    var at = random.Next(bytes.Length);
                    switch (random.Next(4))
                    {
                        case 0: bytes[at] = (byte)random.Next(256); break;
                        case 1: bytes[at] = formatBytes[random.Next(formatBytes.Length)]; break;
                        case 2: bytes = bytes[..at]; break;
                        default: bytes = Bytes.Concat(bytes[..at], bytes[random.Next(bytes.Length)..], bytes[at..]); break;
                    }
                }
            }
            foreach (var read in targets)
            {
                var thrown = Record.Exception(() => read(bytes));
                if (thrown is not (null or IndexOutOfRangeException or InvalidOperationException))
                {
                    failures.Add($"{thrown.GetType().Name} on {Bytes.Hex(bytes)}: {thrown.Message}");
                }
            }
        }
        Assert.Empty(failures);
    }
}
