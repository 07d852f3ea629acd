using Battle.Data;
using BattleHarness;
using BenchmarkDotNet.Attributes;
using Common;
using Engine;
using Engine.Hosting;
using PVPBase.Data;
using PVPBase.Net;
using PVPBattle.Phases;
using WebAPI;

namespace Bench;

/// <summary>
/// The CPU time of one frame of a headless PVP battle against a bot under the PVP phase controller, the auto-tapper
/// striking the player's markers and the bot's combos graded on the device (single-threaded, so its wall time is its
/// CPU time); a battle that ends is followed by a new one. The battle runs without a connection, as the tutorial's bot
/// battle does, so no socket is in the measure. Target: under 4 ms a frame.
/// </summary>
[MemoryDiagnoser]
[BenchmarkNote("one frame of a headless PVP bot battle (target under 4 ms)", "about 1 min")]
public class PVPBotBattleBenchmark
{
    private const int Seed = 5;

    private HeadlessHost host = null!;
    private Running? running;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        SampleBattle.LoadMasters();
        running = Running.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        running?.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        host.Step();
        if (running?.Battle.Outcome is not null)
        {
            running.Dispose();
            running = Running.Start();
        }
    }

    private sealed class Running : IDisposable
    {
        private readonly NetManager net = new() { IsHost = true, BotBattle = true };
        private readonly InGameNetManager messaging;
        private readonly AutoTapper tapper;

        private Running()
        {
            messaging = new InGameNetManager(net, isHost: true);
            var answer = new BeginPvpBattle.ResponseParams
            {
                player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 100001, character_level = 3, costume_id = 1000011 },
                rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 100002, character_level = 3, costume_id = 1000021, speed = 5 },
                player_rank = 1,
                rival_rank = 1,
            };
            var env = new PVPBattleEnvironment();
            env.Stage.ShareData.BattleType = BattleType.TutorialPVP;
            env.Stage.StageType = StageType.Normal;
            env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost: true);
            env.SetRoundData(answer, isHost: true);
            Battle = new HeadlessBattle(env, new RandomSource(Seed), controller: new PVPPhaseController { Net = net, InGameNet = messaging });
            tapper = Battle.AutoTap();
        }

        public HeadlessBattle Battle { get; }

        public static Running Start()
        {
            var running = new Running();
            running.Battle.Hub.Start();
            return running;
        }

        public void Dispose()
        {
            tapper.Dispose();
            Battle.Dispose();
            messaging.Dispose();
            net.Dispose();
        }
    }
}
