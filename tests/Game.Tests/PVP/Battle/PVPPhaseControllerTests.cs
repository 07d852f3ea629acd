/*
 * Plays whole bot battles through PVPPhaseController and checks the sequence of phases, the attack
 * steps and the battle log. Begin builds the fighters, the controller and the battle; a test then
 * attaches its listener, starts the hub and steps the world until an outcome or a time is reached.
 * The same set-up also runs as a real PVP battle, which must stay in its opening phase. The
 * network objects are shared by the controller and the messaging layer and are released in
 * Dispose.
 */
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Common;
using Engine;
using Game.Tests.Battle;
using PVPBase.Data;
using PVPBase.Net;
using PVPBattle.Phases;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>
/// The PVP phase controller over a bot battle with no connection, as the tutorial's runs: the chain from the opening to
/// the end, the combo laid without a marker table, and the stop of a real battle whose connection is gone.
/// </summary>
public sealed class PVPPhaseControllerTests : IDisposable
{
    private readonly HeadlessWorld world = new();
    private readonly NetManager net = new() { IsHost = true, BotBattle = true };
    private readonly InGameNetManager messaging;
    private readonly PVPBattleEnvironment env = new();
    /// <summary>
    /// Null until Begin runs. A test calls Begin once, since a second call would replace the battle
    /// that Dispose releases.
    /// </summary>
    private HeadlessBattle? battle;

    public PVPPhaseControllerTests()
    {
        FighterTables.Load();
        messaging = new InGameNetManager(net, isHost: true);
    }

    [Theory]
    [InlineData(BattleType.TutorialPVP, true)]
    [InlineData(BattleType.TutorialPVP, false)]
    [InlineData(BattleType.PVP, true)]
    public void Without_a_connection_only_the_tutorial_s_bot_battle_plays_on_to_its_end(BattleType type, bool markerTables)
    {
        if (markerTables)
        {
            // Three markers are loaded, which gives the first attack three steps. Without them the
            // step count falls back to the attacker's own AttackCount.
            MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap);
        }
        var (controller, hub) = Begin(type);
        using var tapper = battle!.AutoTap();
        var started = new List<Phase>();
        // The listener is attached before Start, so the opening phase is recorded too and can be
        // checked as the first entry.
        controller.OnStartPhase.AddListener(started.Add);

        hub.Hub.Start();
        hub.Hub.Timer.RemainderTime!.Value = 10f;
        // The clock condition is what ends the PVP row, whose outcome stays null. The tutorial
        // rows stop as soon as an outcome exists.
        world.StepUntil(() => hub.Outcome is not null || Time.CurrentTime > 40f, limit: 60 * 45);

        if (type == BattleType.PVP)
        {
            // The connection is gone before the first phase is announced: the battle scene's handling takes over.
            Assert.Null(hub.Outcome);
            Assert.Empty(started);
            // The opening phase is already the current one although it was not announced, which is
            // why the list is empty while CurrentPhase is set.
            Assert.IsType<PVPStartPhase>(controller.CurrentPhase);
            return;
        }
        Assert.IsType<PVPStartPhase>(started[0]);
        var end = Assert.IsType<PVPEndPhase>(started[^1]);
        Assert.Equal(end.IsWin, hub.Outcome);
        var first = started.OfType<PVPAttackPhase>().First();
        var attacker = first.Attacker.ComboList!;
        Assert.Equal(markerTables ? 3 : attacker.AttackCount, first.Steps.Count);
        // One entry per attack, each on its attacker's side, the first the player's; then the result.
        var attacks = started.OfType<PVPAttackPhase>().ToList();
        // The log holds whole numbers, so each attack's total damage is cut, not rounded, before
        // comparing: a total of 12.9 is expected as 12. Comparing the full sequences also fixes
        // the order of the entries.
        Assert.Equal(
            attacks.Select(attack => (BattleLogType.Step1Damage, ParameterType.Value, (int)attack.TotalDamage, attack.IsAttackTurn ? TargetType.Player : TargetType.Enemy)),
            env.BattleLog.BattleLogList.Where(entry => entry.T == BattleLogType.Step1Damage).Select(entry => (entry.T, entry.P, entry.V, entry.O)));
        var result = env.BattleLog.BattleLogList[^1];
        Assert.Equal((BattleLogType.Result, ParameterType.Result, TargetType.None), (result.T, result.P, result.O));
        // The logged value tells the side as well: 1 to 4 goes with a win and 5 to 8 with a loss.
        // Which of the four it is depends on how the battle went, so the test leaves that open.
        Assert.InRange(result.V, end.IsWin ? 1 : 5, end.IsWin ? 4 : 8);
        Assert.True(attacks[0].IsAttackTurn);
    }

    [Fact]
    public void A_PVP_battle_offers_no_continue()
    {
        var (controller, _) = Begin(BattleType.TutorialPVP);

        Assert.Throws<NotSupportedException>(controller.Continue);
    }

    public void Dispose()
    {
        // The battle goes first because its controller uses the messaging and network objects,
        // then messaging before the NetManager it was built on, and the world last.
        battle?.Dispose();
        messaging.Dispose();
        net.Dispose();
        world.Dispose();
    }


    private (PVPPhaseController Controller, HeadlessBattle Battle) Begin(BattleType type)
    {
        var answer = new BeginPvpBattle.ResponseParams
        {
            ai_pattern_id = CardTables.QuietAI,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 1002, character_level = 7, costume_id = 10021 },
            player_rank = 5,
            rival_rank = 5,
        };
        env.Stage.ShareData.BattleType = type;
        env.Stage.StageType = StageType.Normal;
        // Fighter parameters and round data are filled from the same answer and with the same host
        // flag as the NetManager, and before HeadlessBattle is built over this environment.
        env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost: true);
        env.SetRoundData(answer, isHost: true);
        var controller = new PVPPhaseController { Net = net, InGameNet = messaging };
        battle = new HeadlessBattle(env, new RandomSource(3), controller: controller);
        return (controller, battle);
    }
}
