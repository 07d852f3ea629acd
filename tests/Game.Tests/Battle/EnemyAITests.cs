using Battle.AI;
using Battle.Data;
using Battle.Phases;
using Common;
using Data.Master;
using static Game.Tests.Battle.BattleBeginWire;

namespace Game.Tests.Battle;

/// <summary>The enemy's mind in a running battle: when it asks its bot, what its requests lead to and how it resumes.</summary>
public sealed class EnemyAITests : IDisposable
{
    /// <summary>
    /// Holds the battle the current test built so that Dispose can tear it down; it stays null if
    /// the test fails before building one.
    /// </summary>
    private BattleRig? rig;

    [Fact]
    public void No_card_is_requested_while_the_mind_sleeps_a_fighter_is_down_or_a_request_is_pending()
    {
        var battle = Rig();
        var mind = battle.Env.EnemyAI!;
        var requests = 0;
        mind.OnEnemyRequest.AddListener(() => requests++);

        mind.RequestSkill(AISkillTiming.TimingAttackOnStartCombo);
        Assert.Null(mind.Requested);

        battle.Hub.Round.OnStartRound.Invoke();
        Assert.True(mind.IsActive);
        // The mind is awake by now, so the player's zero HP is the only thing holding this request
        // back; raising it to 1 below lets the same call through.
        battle.Player.Params.CurrentHP.Value = 0;
        mind.RequestSkill(AISkillTiming.TimingAttackOnStartCombo);
        Assert.Null(mind.Requested);

        battle.Player.Params.CurrentHP.Value = 1;
        mind.RequestSkill(AISkillTiming.TimingAttackOnStartCombo);
        var first = mind.Requested;
        mind.RequestSkill(AISkillTiming.TimingAttackOnStartCombo);

        // The listener count of 1 shows that the second call, made while the first request was
        // pending, raised no event.
        Assert.Equal((201, 1), (first?.SkillID, requests));
    }

    [Theory]
    // whose combo: the timing that asks for a card when the enemy's gauge gains a bar
    [InlineData(true, AISkillTiming.TimingDefenseOnGainGauge)]
    [InlineData(false, AISkillTiming.TimingAttackOnGainGauge)]
    public void A_bar_gained_in_a_combo_asks_at_once_in_the_players_turn_and_at_the_next_hit_in_the_enemys(bool playerAttacks, AISkillTiming timing)
    {
        var battle = Rig();
        // Must follow Rig, because it edits an AI row that has to be in the table already.
        OnlyAt(timing);
        battle.Hub.Round.OnStartRound.Invoke();
        battle.Controller.SetInterruptStartTurn(playerAttacks);
        var mind = battle.Env.EnemyAI!;
        var combo = new HeldAttack();
        battle.Enemy.Params.SP.Value = 40;
        battle.Controller.BeginPhase(combo);

        // A bar is 100 units, so 40 to 90 completes none, while 90 to 110 crosses the mark and
        // counts as a gain.
        battle.Enemy.Params.SP.Value = 90;
        Assert.Null(mind.Requested);
        battle.Enemy.Params.SP.Value = 110;
        // Read before the hit is raised, to tell a request made at the gain itself from one made
        // at the next hit.
        var atGain = mind.Requested;
        combo.OnHitAttack.Invoke(new Data.Master.MotionMaster());

        Assert.Equal(playerAttacks ? 201 : null, atGain?.SkillID);
        Assert.Equal(201, mind.Requested?.SkillID);
    }

    [Fact]
    public void The_gauge_is_no_longer_watched_once_the_combo_has_ended()
    {
        var battle = Rig();
        OnlyAt(AISkillTiming.TimingDefenseOnGainGauge);
        battle.Hub.Round.OnStartRound.Invoke();
        battle.Controller.SetInterruptStartTurn(true);
        var combo = new HeldAttack();
        battle.Controller.BeginPhase(combo);
        battle.Enemy.Params.SP.Value = 90;

        // The phase ends between 90 and 110, so the crossing that would bring a request during the
        // player's combo now finds nobody watching the gauge.
        battle.Controller.OnEndPhase.Invoke(combo);
        battle.Enemy.Params.SP.Value = 110;

        Assert.Null(battle.Env.EnemyAI!.Requested);
    }

    [Fact]
    public void A_card_played_by_the_enemy_leaves_its_hand_when_the_cut_ins_end_and_a_round_end_puts_the_mind_to_sleep()
    {
        var battle = Rig();
        battle.Hub.Round.OnStartRound.Invoke();
        var mind = battle.Env.EnemyAI!;
        battle.Controller.SetInterruptStartTurn(true);
        var clash = new HeldSkill(playerFirst: true, new CardData(101, 1, 0));

        battle.Controller.BeginPhase(clash);
        Assert.Equal(201, mind.Requested?.SkillID);
        // The request made when the skill phase began is only used up here; until the cut-ins end
        // the mind still holds card 201.
        clash.OnEndCutin.Invoke();

        Assert.Null(mind.Requested);
        // The enemy has just two cards, so the played 201 turns up again, behind 202.
        Assert.Equal([202, 201], mind.BotAI.Hands.Select(card => card.SkillID));
        battle.Controller.BeginPhase(new NormalRoundEndPhase());
        Assert.False(mind.IsActive);
    }

    [Fact]
    public void A_pvp_mind_stays_asleep_when_its_round_starts()
    {
        var battle = Rig(BattleType.PVP);

        battle.Hub.Round.OnStartRound.Invoke();

        Assert.False(battle.Env.EnemyAI!.IsActive);
    }

    [Fact]
    public void A_resumed_enemy_hand_finds_its_cards_by_index_across_an_empty_slot()
    {
        var battle = Rig(cards: EnemyCards((1, Card(201, 1)), (2, Card(202, 1)), (4, Card(204, 1))));
        var bot = battle.Env.EnemyAI!.BotAI;

        // Indexes count from zero while the slots are numbered from one: index 3 is slot 4 (card
        // 204) and index 0 is slot 1 (card 201).
        bot.SetHands([3, 0]);
        bot.SetStackCards([1]);

        Assert.Equal([204, 201], bot.Hands.Select(card => card.SkillID));
        Assert.Equal([202], bot.StackCards.Select(card => card.SkillID));
        // Index 2 means slot 3, which is empty. If the gap were closed up, index 2 would wrongly
        // give card 204 instead of an error.
        Assert.Throws<InvalidDataException>(() => bot.SetHands([2]));
    }

    [Fact]
    public void Later_boss_rounds_play_on_with_the_first_rounds_cards_hand_and_stack()
    {
        var battle = rig = new BattleRig(rounds: 0, prepare: env => BattleEnvironmentBuilder.Build(
            env, Begin(BattleInfo((int)StageType.Boss, rounds: Rounds(("1", Enemy()), ("2", Enemy())))).battle_info!, new ShareStageData()));

        var (first, second) = (battle.Env.RoundData[0].EnemyAI, battle.Env.RoundData[1].EnemyAI);
        // These compare references, not contents: equal copies would fail, since what one round
        // does to the hand or stack must be seen by the next.
        Assert.Same(first.Skills, second.Skills);
        Assert.Same(first.BotAI.Hands, second.BotAI.Hands);
        Assert.Same(first.BotAI.StackCards, second.BotAI.StackCards);
    }

    [Fact]
    public void Each_mind_takes_its_marker_rows_from_its_ai_row()
    {
        var mind = Rig().Env.EnemyAI!;

        // The normal and extra marker ids differ (1 and 2), so mixing up the two rows would show.
        Assert.Equal((1, 1, 2), (mind.Master?.AIID, mind.NormalMarkerMaster?.MarkerAIID, mind.ExtraMarkerMaster?.MarkerAIID));
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>A one-round battle in the first tutorial battle's order against an enemy holding cards 201 and 202 (cost 1 and 2).</summary>
    private BattleRig Rig(BattleType type = BattleType.Tutorial01, Game.Tests.Master.WireMap? cards = null) =>
        rig = new BattleRig(rounds: 0, prepare: env =>
            BattleEnvironmentBuilder.Build(env, Begin(BattleInfo(rounds: Rounds(("1", Enemy(cards))))).battle_info!, new ShareStageData { BattleType = type }));

    /// <summary>The quiet AI allows attack cards only at <paramref name="timing"/>.</summary>
    private static void OnlyAt(AISkillTiming timing)
    {
        var row = AttackTimingAIMaster.Manager.Get(1)!;
        // Walks all bool properties by reflection, so a timing flag added to the row later is
        // switched off here without changing this helper.
        foreach (var property in typeof(AttackTimingAIMaster).GetProperties().Where(property => property.PropertyType == typeof(bool)))
        {
            // TimingDefenseOnGainGauge, for example, leaves only EnableSkillUseDefenseOnGainGauge
            // true. A timing without a property of that name would turn every flag off.
            property.SetValue(row, property.Name == "EnableSkillUse" + timing.ToString()["Timing".Length..]);
        }
    }
}
