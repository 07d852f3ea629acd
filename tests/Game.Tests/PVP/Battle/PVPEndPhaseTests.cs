/*
 * Runs one PVP battle from the guest's side against a scripted server and checks which verdict
 * survives when the two sides disagree. The test registers settings and folders, connects, builds
 * the battle through the helper below, and queues the host's rate and verdict before the end phase
 * exists. It then runs the phase's SyncReady coroutine and compares three things: the phase's
 * flags, its Outcome, and the cache read back from the device.
 */
using Battle.Data;
using Boot;
using Common;
using Engine;
using Engine.Device;
using Game.Tests.Battle;
using Game.Tests.PVP.InGame;
using MessagePack;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.Phases;
using TestSupport;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>
/// The guest's end of a PVP battle against a scripted host: its own verdict differs from the host's, which it adopts,
/// and the outcome the device keeps is the adopted one.
/// </summary>
public sealed class PVPEndPhaseTests : InGameTest
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("pvp-end-phase-");
    private readonly PVPBattleEnvironment env = new();

    [Fact]
    public void A_guest_that_would_win_on_its_own_takes_the_host_s_win_and_keeps_the_adopted_loss_on_the_device()
    {
        FighterTables.Load();
        World.Current.Registry.Add(new GameSettings { HashKey = "hash", AssetKey = new byte[32], SaveKey = new byte[32] });
        // Device files go under the temporary root, so the cache loaded further down is the one
        // this battle wrote, and Dispose can delete it whole.
        World.Current.Registry.Add(DeviceFolders.UnderRoot(root.FullName));
        var messaging = Connect(isHost: false);
        Net.PlayerID = 502;
        Net.RivalID = 501;
        using var battle = Battle(messaging);
        // The guest has 300 left against 1, which makes its own verdict a win. The rival's 1 is
        // also the remaining HP that the adopted outcome must report for the winner.
        env.Player.Params.CurrentHP.Value = 300f;
        env.Enemy!.Params.CurrentHP.Value = 1f;
        // Two excellent out of two markers give the rate of 1 that the guest is expected to send.
        env.Record.ExcellentCount = env.Record.MarkerCount = 2;
        // The host's rate, then its verdict: the host won.
        Server.SendEcho(1, (int)EchoTag.EndMarkerRate, MessagePackSerializer.Serialize(0.5f));
        Server.SendEcho(2, (int)EchoTag.SyncData, MessagePackSerializer.Serialize(true));
        // Both messages must be in the inbox before the phase is created, so that it settles on
        // what the host already sent.
        StepUntil(() => messaging.Inbox.Count == 2, "the host's messages did not arrive");
        var end = new PVPEndPhase(isWin: false);
        global::Battle.Phases.Phase.Setup(end, battle.Hub);

        battle.Hub.Scene.StartCoroutine(end.SyncReady());
        StepUntil(() => end.Outcome is not null, "the verdict was not settled");

        // IsLocalWin is true although the phase was built with isWin: false, so the local verdict
        // comes from the battle's state and not from the argument.
        Assert.Equal((true, false), (end.IsLocalWin, end.IsWin));
        var saved = DataCacheManager.Load();
        Assert.Equal((2, 501), (saved.ResultStatus, saved.WinnerId));
        Assert.Equal((saved.ResultStatus, saved.WinnerId, saved.WinnerRemainderHP), (end.Outcome!.ResultStatus, end.Outcome.WinnerId, end.Outcome.WinnerRemainderHP));
        Assert.Equal(1f, saved.WinnerRemainderHP);
        // The guest sent its own rate after the host's came.
        StepUntil(
            () =>
            {
                // Each poll drains the server first, so an echo that arrives between two steps is
                // seen by the check that follows.
                Server.Drain(0.001);
                return Server.Echoes().Any(echo => echo.Tag == (int)EchoTag.EndMarkerRate);
            },
            "the guest did not send its marker rate");
        var sent = Server.Echoes().First(echo => echo.Tag == (int)EchoTag.EndMarkerRate);
        Assert.Equal(1f, MessagePackSerializer.Deserialize<float>(sent.Data));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TestFolders.Delete(root);
    }

    private HeadlessBattle Battle(InGameNetManager messaging)
    {
        var answer = new BeginPvpBattle.ResponseParams
        {
            rival_id = 501,
            ai_pattern_id = CardTables.QuietAI,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 1002, character_level = 12, costume_id = 10021 },
            player_rank = 5,
            rival_rank = 5,
        };
        env.Stage.ShareData.BattleType = BattleType.PVP;
        env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost: false);
        env.SetRoundData(answer, isHost: false);
        var battle = new HeadlessBattle(env, new RandomSource(3), controller: new PVPPhaseController { Net = Net, InGameNet = messaging });
        // The test sets the enemy's HP right after this method returns, so the first round's enemy
        // has to be in place by then.
        env.Enemy = env.RoundData[0].Enemy;
        return battle;
    }
}
