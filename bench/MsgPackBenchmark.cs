using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using Orvik.MsgPackEasy;

namespace Bench;

/// <summary>Encoding and decoding an answer of 200 records of 10 fields: the framework's facade against the reference package.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class MsgPackBenchmark
{
    private MsgPackBenchResponse response = null!;
    private byte[] ours = null!;
    private byte[] reference = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        response = new MsgPackBenchResponse
        {
            result_code = 1,
            token = "5f0c2b8e9a7d4c3b",
            items = Enumerable.Range(1, 200).ToDictionary(
                i => (1000 + i).ToString(CultureInfo.InvariantCulture),
                i => new MsgPackBenchRecord
                {
                    id = 1000 + i,
                    name = $"ファイター{i}",
                    level = random.Next(1, 100),
                    exp = random.NextInt64(0, 10_000_000_000),
                    rate = (float)random.NextDouble(),
                    is_new = i % 3 == 0,
                    rank = i % 4 == 0 ? null : random.Next(1, 6),
                    updated_at = "2024-06-11 12:34:56",
                    skill_ids = [.. Enumerable.Range(0, 4).Select(_ => random.Next(100000, 200000))],
                    power = random.NextDouble() * 10000,
                }),
        };
        ours = MsgPack.Serialize(response);
        reference = MessagePackSerializer.Serialize(response);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public byte[] EncodeReference() => MessagePackSerializer.Serialize(response);

    [Benchmark, BenchmarkCategory("Encode")]
    public byte[] EncodeOrvik() => MsgPack.Serialize(response);

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public MsgPackBenchResponse DecodeReference() => MessagePackSerializer.Deserialize<MsgPackBenchResponse>(reference);

    [Benchmark, BenchmarkCategory("Decode")]
    public MsgPackBenchResponse DecodeOrvik() => MsgPack.Deserialize<MsgPackBenchResponse>(ours);
}
