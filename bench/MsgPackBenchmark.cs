extern alias StandInAssembly;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Data;
using MasterDataClient;
using MessagePack;
using MessagePack.Resolvers;
using Microsoft.Extensions.DependencyInjection;
using Orvik.MsgPackEasy;
using StandInAssembly::StandIn;
using StandInAssembly::StandIn.Handlers;
using WebAPI;

namespace Bench;

/// <summary>
/// Encoding and decoding with the framework's facade against the reference package, in one run: an answer of 200
/// records of 10 fields, the full master-data answer of the sample tables (the largest answer the game gets) and the
/// battle-begin answer a new player gets for the first story battle, once the prologue's talk has opened it.
/// Three launches of 20 iterations keep the ratios steady on a busy machine.
/// </summary>
[SimpleJob(launchCount: 3, warmupCount: 5, iterationCount: 20)]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[BenchmarkNote("a 200-record answer, the full master-data answer and a battle-begin answer encoded and decoded, ours against the reference package", "about 15 min")]
public class MsgPackBenchmark
{
    // The prologue's talk, which opens the first story battle of the sample world, and the fighter a new player starts with.
    private const int Prologue = 30100100;
    private const int FirstBattleStage = 30100101;
    private const int StartingFighter = 100001;

    private MsgPackBenchResponse response = null!;
    private byte[] ours = null!;
    private byte[] reference = null!;
    private GetMasterData.ResponseParams masterAnswer = null!;
    private byte[] masterOurs = null!;
    private byte[] masterReference = null!;
    private MessagePackSerializerOptions contractless = null!;
    private BeginBattle.ResponseParams battleAnswer = null!;
    private byte[] battleOurs = null!;
    private byte[] battleReference = null!;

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

        // The record classes carry no attributes for the package, so it maps them by property name.
        contractless = ContractlessStandardResolver.Options;
        var files = new MasterTableFiles(MasterFolder());
        masterAnswer = new GetMasterData.ResponseParams { master_info = files.Answer(MasterCatalog.Entries.Select(entry => entry.Label)) };
        masterOurs = MsgPack.Serialize(masterAnswer);
        masterReference = MessagePackSerializer.Serialize(masterAnswer, contractless);
        // Both sides must do the same work: the package's reading of the answer must hold what ours holds.
        var readByPackage = MessagePackSerializer.Deserialize<GetMasterData.ResponseParams>(masterReference, contractless);
        if (!MsgPack.Serialize(readByPackage).AsSpan().SequenceEqual(masterOurs))
        {
            throw new InvalidOperationException("The package reads the master-data answer differently from the framework.");
        }

        battleAnswer = BattleBeginAnswer();
        battleOurs = MsgPack.Serialize(battleAnswer);
        battleReference = MessagePackSerializer.Serialize(battleAnswer, contractless);
        if (!MsgPack.Serialize(MessagePackSerializer.Deserialize<BeginBattle.ResponseParams>(battleReference, contractless)).AsSpan().SequenceEqual(battleOurs))
        {
            throw new InvalidOperationException("The package reads the battle-begin answer differently from the framework.");
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public byte[] EncodeReference() => MessagePackSerializer.Serialize(response);

    [Benchmark, BenchmarkCategory("Encode")]
    public byte[] EncodeOrvik() => MsgPack.Serialize(response);

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public MsgPackBenchResponse DecodeReference() => MessagePackSerializer.Deserialize<MsgPackBenchResponse>(reference);

    [Benchmark, BenchmarkCategory("Decode")]
    public MsgPackBenchResponse DecodeOrvik() => MsgPack.Deserialize<MsgPackBenchResponse>(ours);

    [Benchmark(Baseline = true), BenchmarkCategory("EncodeMaster")]
    public byte[] EncodeMasterReference() => MessagePackSerializer.Serialize(masterAnswer, contractless);

    [Benchmark, BenchmarkCategory("EncodeMaster")]
    public byte[] EncodeMasterOrvik() => MsgPack.Serialize(masterAnswer);

    [Benchmark(Baseline = true), BenchmarkCategory("DecodeMaster")]
    public GetMasterData.ResponseParams DecodeMasterReference() => MessagePackSerializer.Deserialize<GetMasterData.ResponseParams>(masterReference, contractless);

    [Benchmark, BenchmarkCategory("DecodeMaster")]
    public GetMasterData.ResponseParams DecodeMasterOrvik() => MsgPack.Deserialize<GetMasterData.ResponseParams>(masterOurs);

    [Benchmark(Baseline = true), BenchmarkCategory("EncodeBattleBegin")]
    public byte[] EncodeBattleBeginReference() => MessagePackSerializer.Serialize(battleAnswer, contractless);

    [Benchmark, BenchmarkCategory("EncodeBattleBegin")]
    public byte[] EncodeBattleBeginOrvik() => MsgPack.Serialize(battleAnswer);

    [Benchmark(Baseline = true), BenchmarkCategory("DecodeBattleBegin")]
    public BeginBattle.ResponseParams DecodeBattleBeginReference() => MessagePackSerializer.Deserialize<BeginBattle.ResponseParams>(battleReference, contractless);

    [Benchmark, BenchmarkCategory("DecodeBattleBegin")]
    public BeginBattle.ResponseParams DecodeBattleBeginOrvik() => MsgPack.Deserialize<BeginBattle.ResponseParams>(battleOurs);

    /// <summary>
    /// The answer the stand-in gives a new player who has played the prologue's talk and begins the first story
    /// battle, as the game's client read it.
    /// </summary>
    private static BeginBattle.ResponseParams BattleBeginAnswer()
    {
        var cache = Directory.CreateTempSubdirectory("bench-battle-").FullName;
        try
        {
            using var server = new InProcessStandIn();
            using var client = new ClientProcess(server.Url, server.App.Services.GetRequiredService<StandInSettings>().HashKey, cache);
            client.SignUp();
            var prologue = new FinishScenario { Request = { player_id = client.PlayerId, stage_id = Prologue } };
            client.RunToEnd(prologue.Call());
            prologue.ThrowIfError(Orvik.WebAPI.WebAPIExceptionType.NoError);
            return client.BeginBattle(FirstBattleStage, StartingFighter, 1);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>The stand-in's master tables: beside the build output, or in the repository the benchmark runs from.</summary>
    private static string MasterFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(folder.FullName, "data", "master"), Path.Combine(folder.FullName, "server", "StandIn", "data", "master") })
            {
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        throw new DirectoryNotFoundException("The stand-in server's master tables were not found.");
    }
}
