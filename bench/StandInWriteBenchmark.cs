extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Microsoft.Extensions.DependencyInjection;
using StandInAssembly::StandIn;
using StandInAssembly::StandIn.Assets;
using StandInAssembly::StandIn.Players;

namespace Bench;

/// <summary>
/// One write call of the web API, "character/alter_select_character.php" (a transaction that checks the fighter is
/// owned, changes the player's state and marks the home page's part changed), sent by 1 and by 50 players at once to
/// the stand-in server in this process over loopback HTTP, each player with its own token chain. A round is every
/// player's call sent at the same moment; its time is the slowest answer of the round, and Calls/s is the players
/// over the mean round. The target at 50 players is a round (so every call) under 100 ms at the 99th percentile.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 100, invocationCount: 1)]
[BenchmarkNote("one web API write call sent by 1 and by 50 players at once to the stand-in in the same process", "about 1 min")]
public class StandInWriteBenchmark
{
    private static readonly string path = new WebAPI.AlterSelectCharacter().Path;

    private InProcessStandIn server = null!;
    private List<WebApiPlayer> players = null!;

    [Params(1, 50)]
    public int Players { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        server = new InProcessStandIn();
        // The sample bundles are built first, so their build neither runs during the rounds nor while the folder goes.
        server.App.Services.GetRequiredService<AssetStore>().Ready.GetAwaiter().GetResult();
        var hashKey = server.App.Services.GetRequiredService<StandInSettings>().HashKey;
        players = [.. Task.WhenAll(Enumerable.Range(0, Players).Select(_ => WebApiPlayer.CreateAsync(server.Url, hashKey))).GetAwaiter().GetResult()];
        var database = server.App.Services.GetRequiredService<PlayerDatabase>();
        foreach (var player in players)
        {
            player.FighterId = (int)database.InTransaction(connection => PlayerDatabase.Scalar(
                connection, "SELECT select_chara_id FROM player_state WHERE player_id = $p", ("$p", player.PlayerId))!.Value);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        players.ForEach(player => player.Dispose());
        server.Dispose();
    }

    [Benchmark]
    public void AlterSelectCharacter() =>
        Task.WhenAll(players.Select(player => player.CallAsync(path, ("character_id", player.FighterId)))).GetAwaiter().GetResult();

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median);
            AddColumn(new Percentile99Column());
            AddColumn(new CallsPerSecondColumn());
        }
    }
}
