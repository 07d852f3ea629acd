/*
 * Plays a bot battle up to the end of its first clash and checks the bot's counter, the battle log
 * and what the card costs. The constructor loads the tables and adds two cards; PlayFirst builds
 * the battle, and its two phase listeners request the player's card and take snapshots around the
 * clash. A test adjusts the bot's timing table or passes a prepare action before that, then reads
 * the returned ClashSeen. The rival's speed decides which side holds the turn.
 */
using Battle.Data;
using Battle.Marker;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Game.Tests.Battle;
using PVPBase.Data;
using PVPBase.Net;
using PVPBattle.Phases;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>
/// The PVP special move in a bot battle on one device, as the tutorial's runs without a connection: the bot's counter
/// and the clash's log. The player's card is played while the start phase runs, so the clash follows it.
/// </summary>
public sealed class PVPSkillPhaseTests : IDisposable
{
    /// <summary>Cost 3, Blue, a damage of 100 on its user's attack and a cost reversal.</summary>
    private const int Reversal = 201;

    /// <summary>Cost 3, Red, a damage of 100 on its user's attack: the bot's one card.</summary>
    private const int RedThree = 202;

    private readonly HeadlessWorld world = new();
    private readonly NetManager net = new() { IsHost = true, BotBattle = true };
    private readonly InGameNetManager messaging;
    private readonly PVPBattleEnvironment env = new();
    private HeadlessBattle? battle;

    public PVPSkillPhaseTests()
    {
        FighterTables.Load();
        // The base card tables are loaded first and the two test cards are added on top of them.
        CardTables.Load();
        MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap);
        // Both cards share the cost and the damage effect and differ in colour; this one has a
        // second effect, the cost reversal.
        AddCard(Reversal, SkillAttributeType.Blue, (102, 1, 100), (534, 1, 0));
        AddCard(RedThree, SkillAttributeType.Red, (102, 1, 100));
        messaging = new InGameNetManager(net, isHost: true);
    }

    /// <summary>
    /// When the player holds the turn the bot is the defender, which the timing row allows, so it
    /// answers with its Red card. When the bot holds the turn the same row gives it no permission,
    /// and the counter is 0.
    /// </summary>
    [Theory]
    [InlineData(true, RedThree)]
    [InlineData(false, 0)]
    public void The_bot_is_asked_for_a_counter_at_the_defending_timing_when_the_player_holds_the_turn_and_at_the_attacking_one_otherwise(
        bool playerTurn, int counter)
    {
        // The bot may play a card only when it defends against a card.
        AttackTimingAIMaster.Manager.Clear();
        AttackTimingAIMaster.Manager.Add(new AttackTimingAIMaster { AttackTimingAIID = 1, EnableSkillUseDefenseOnInvokeSkill = true });
        // A rival speed of 0 leaves the turn to the player, and 999 puts the bot ahead.
        var (controller, clash) = PlayFirst(new CardData(Reversal, 1, -1), rivalSpeed: playerTurn ? 0 : 999);

        Assert.Equal(playerTurn, clash.Phase!.IsAttackTurnCharacterFirst);
        Assert.Equal(counter, clash.Phase.CounterCalcData.Skill?.SkillID ?? 0);
        // The settled counter is an object even when the bot plays nothing, with SkillID 0,
        // whereas CounterCalcData.Skill may be null and needs the fallback.
        Assert.Equal(counter, clash.Phase.SettledCounter.SkillID);
        // Neither the network side nor the AI may still hold a request, or it would remain pending
        // after the clash that used it.
        Assert.Null(controller.SkillNet.EnemyRequested);
        Assert.Null(env.EnemyAI!.Requested);
        // A bot battle sends nothing, not even the pings of the cut-ins.
        Assert.Empty(messaging.Inbox);
    }

    /// <summary>
    /// The timing table stays as the constructor left it, and the bot counters under it. The list
    /// is compared in order, so moving a log call inside the clash breaks this test. Damage is read
    /// from the phase, which ties the entry to the whole part of the real value, not to a fixed
    /// number.
    /// </summary>
    [Fact]
    public void The_clash_logs_both_cards_its_modifiers_cost_changes_winner_and_damage_each_for_its_side()
    {
        var (_, clash) = PlayFirst(new CardData(Reversal, 1, -1), rivalSpeed: 0, prepare: () => env.Player.Params.Status.SkillBattleCost.Add(2f, 2));

        Assert.Equal(
            [$"UseSkill SkillName {Reversal} Player", $"UseSkill SkillName {RedThree} Enemy", "AriseSkillBattle Value 0 None", "AriseCounter Value 0 Player",
                "BattleCostReverse Value 0 Player", "BattleCostUp Value 2 Player", "BattleCostUpByAttribute Value 1 Player", "SkillResultWin Character 0 Player",
                $"SkillDamage Value {(int)clash.Phase!.Damage} Player"],
            clash.Log!.Select(entry => $"{entry.T} {entry.P} {entry.V} {entry.O}"));
    }

    /// <summary>
    /// The cut is towards zero: 2.7 becomes 2, and -1.5 becomes -1 where rounding down would give
    /// -2. The sign picks the entry, up or down, and stays in the logged value.
    /// </summary>
    [Theory]
    [InlineData(2.7f, "BattleCostUp Value 2 Player")]
    [InlineData(-1.5f, "BattleCostDown Value -1 Player")]
    public void A_cost_modifier_is_logged_cut_to_its_whole_part(float modifier, string entry)
    {
        var (_, clash) = PlayFirst(new CardData(Reversal, 1, -1), rivalSpeed: 0, prepare: () => env.Player.Params.Status.SkillBattleCost.Add(modifier, 2));

        Assert.Contains(entry, clash.Log!.Select(logged => $"{logged.T} {logged.P} {logged.V} {logged.O}"));
    }

    [Fact]
    public void A_card_met_by_no_counter_logs_its_use_and_damage_and_nothing_of_a_clash()
    {
        AttackTimingAIMaster.Manager.Clear();
        // The only timing row grants no use of a card on defence, so the bot lets the player's
        // card through.
        AttackTimingAIMaster.Manager.Add(new AttackTimingAIMaster { AttackTimingAIID = 1 });
        // The cost modifier is added on purpose: it would be logged in a clash, so its absence
        // shows that the cost entries depend on a counter.
        var (_, clash) = PlayFirst(new CardData(Reversal, 1, -1), rivalSpeed: 0, prepare: () => env.Player.Params.Status.SkillBattleCost.Add(2.7f, 2));

        Assert.Equal(
            [$"UseSkill SkillName {Reversal} Player", $"SkillDamage Value {(int)clash.Phase!.Damage} Player"],
            clash.Log!.Select(entry => $"{entry.T} {entry.P} {entry.V} {entry.O}"));
        // Only the attacker pays for a card.
        Assert.Equal(clash.SPBefore.Player - (3 * battle!.Hub.Settings.BaseValueSP), clash.SPAfter.Player);
        // An exact comparison works here because PlayFirst turns off the automatic charge of both
        // gauges.
        Assert.Equal(clash.SPBefore.Enemy, clash.SPAfter.Enemy);
    }

    public void Dispose()
    {
        battle?.Dispose();
        messaging.Dispose();
        net.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Adds an attack card with one parameter row per effect. The initial and maximum parameters
    /// are equal, which leaves no range for the parameter to grow in.
    /// </summary>
    private static void AddCard(int id, SkillAttributeType attribute, params (int Code, int Target, int Parameter)[] effects)
    {
        SkillBaseMaster.Manager.Add(new SkillBaseMaster
        {
            SkillID = id, Name = $"技{id}", GuageCost = 3, Rarity = 1, Type = (int)SkillType.Attack, Attribute = (int)attribute, Available = 1,
            FlyingType = (int)SkillBlowType.Normal, EffectName = "効果", Text = "説明", SkillWords = "はっ", SkillMotion = 1,
        });
        // Effect numbers start at 1, in the order given: the reversal card gets row 1 for its
        // damage and row 2 for its reversal.
        foreach (var (effect, no) in effects.Select((effect, i) => (effect, i + 1)))
        {
            SkillParamsMaster.Manager.Add(new SkillParamsMaster
            {
                SkillID = id, No = no, LevelObtained = 1, Type = effect.Code, Target = effect.Target, InitParameter = effect.Parameter,
                MaxParameter = effect.Parameter, ParameterRate = 100, Duration = 3, Probability = 100,
            });
        }
    }

    /// <summary>
    /// Plays the bot battle until its first clash has ended: the player's card asked for while the start phase runs,
    /// both gauges full enough for a card, the rival's deck the one Red card.
    /// </summary>
    private (PVPPhaseController Controller, ClashSeen Clash) PlayFirst(CardData card, int rivalSpeed, Action? prepare = null)
    {
        var answer = new BeginPvpBattle.ResponseParams
        {
            ai_pattern_id = CardTables.QuietAI,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 1002, character_level = 7, costume_id = 10021, speed = rivalSpeed },
            rival_deck_info = new GetFriendList.DeckData { skill_1 = new GetFriendList.Skill { id = RedThree, level = 1 } },
            player_rank = 5,
            rival_rank = 5,
        };
        env.Stage.ShareData.BattleType = BattleType.TutorialPVP;
        env.Stage.StageType = StageType.Normal;
        env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost: true);
        env.SetRoundData(answer, isHost: true);
        var controller = new PVPPhaseController { Net = net, InGameNet = messaging };
        battle = new HeadlessBattle(env, new RandomSource(3), controller: controller);
        var seen = new ClashSeen();
        // Both listeners are attached before Start, because the opening phase is where the card is
        // requested.
        controller.OnStartPhase.AddListener(phase =>
        {
            switch (phase)
            {
                case PVPStartPhase:
                    foreach (var fighter in new[] { env.Player, env.Enemy! })
                    {
                        fighter.Params.SP.Value = 900f;
                        // With charging off, a difference between the two SP snapshots comes from
                        // the cards and not from time passing.
                        fighter.AutoChargeEnabled = false;
                    }
                    // The caller's modifiers go in before the card is requested, so they are in
                    // force when the clash is worked out.
                    prepare?.Invoke();
                    battle.Hub.Skill.Requested = card;
                    break;
                // The guard keeps the first clash; a later one would otherwise overwrite the
                // snapshot.
                case PVPSkillPhase clash when seen.Phase is null:
                    seen.Phase = clash;
                    // The log already holds earlier entries, so its length marks where this
                    // clash's own entries begin.
                    seen.LogFrom = env.BattleLog.BattleLogList.Count;
                    seen.SPBefore = (env.Player.Params.SP.Value, env.Enemy!.Params.SP.Value);
                    break;
            }
        });
        controller.OnEndPhase.AddListener(phase =>
        {
            // Until a clash has started seen.Phase is null and matches no ended phase, so the
            // opening phase's end is passed over.
            if (phase == seen.Phase)
            {
                // The entries are copied into a new list, so what later phases log does not reach
                // the result. Setting Log also tells the stepping loop that the clash is over.
                seen.Log = [.. env.BattleLog.BattleLogList.Skip(seen.LogFrom)];
                seen.SPAfter = (env.Player.Params.SP.Value, env.Enemy!.Params.SP.Value);
            }
        });

        battle.Hub.Start();
        controller.SkillNet.ActivateBotBattle();
        battle.Hub.Timer.RemainderTime!.Value = 30f;
        // The battle's own outcome stops the loop as well, so a battle that ends without a clash
        // fails at the assertion below instead of running on to the limit.
        world.StepUntil(() => seen.Log is not null || battle.Outcome is not null, limit: 60 * 60);

        Assert.NotNull(seen.Log);
        return (controller, seen);
    }

    /// <summary>
    /// Snapshots of one clash, filled in two stages: Phase, LogFrom and SPBefore when it starts,
    /// Log and SPAfter when it ends. Log stays null until the second stage.
    /// </summary>
    private sealed class ClashSeen
    {
        public PVPSkillPhase? Phase { get; set; }

        public int LogFrom { get; set; }

        public List<BattleLogData>? Log { get; set; }

        public (float Player, float Enemy) SPBefore { get; set; }

        public (float Player, float Enemy) SPAfter { get; set; }
    }
}
