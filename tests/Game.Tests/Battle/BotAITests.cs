/*
 * Drives BotAI against a real battle rig, without playing out a whole battle. Most checks build a
 * rig, deal the bot a known hand through Bot, set gauges and HP, and ask GetRequestSkillAt which
 * card it would play at a given timing. Others call DropHand and compare hand and stack
 * afterwards, or check the random deal and the bar-gain rule. The logic, timing and card rows live
 * in static tables, so a test sets the logic row before it asks for a choice.
 */
using Battle.AI;
using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Battle.Practice;
using Common;
using Common.Data;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>The card-hand bot's choice through its logics and timing rows, its dealing and its hand after a card is played.</summary>
public sealed class BotAITests : IDisposable
{
    /// <summary>
    /// Set by Rig and released by Dispose. xUnit makes a new instance for each test, so one field
    /// is enough as long as a test builds a single rig.
    /// </summary>
    private BattleRig? rig;

    /// <summary>A hand card: cost, type and rarity; its skill id is 201, 202 … in hand order.</summary>
    private sealed record BotCase(
        Action<SkillLogicMaster> Logic, (int Cost, SkillType Type, int Rarity)[] Hand, int Bars, AISkillTiming Timing, int? Played,
        int HPPercent = 100, int RivalBars = 0, Func<BattleRig, object?>? Phase = null);

    /// <summary>
    /// These four must stay above the cases table: static initialisers run in textual order, and a
    /// card declared below it would enter the table as an all-default tuple with cost 0.
    /// </summary>
    private static readonly (int, SkillType, int) atk1 = (1, SkillType.Attack, 1);
    private static readonly (int, SkillType, int) atk2 = (2, SkillType.Attack, 1);
    private static readonly (int, SkillType, int) atk3 = (3, SkillType.Attack, 1);
    private static readonly (int, SkillType, int) atk4 = (4, SkillType.Attack, 1);

    /// <summary>
    /// Each name states the rule, and the expected id follows from the position in the hand.
    /// Example: gauge-lower 2 with costs 3, 2, 5 and 3 bars cannot pay for the 5, so only the card
    /// of cost 2 stays and 202 is played; with 5 bars nothing is filtered and the first card, 201,
    /// wins. Cases that pair a counter logic with keep-gauge 5 hold a card dearer than the bars, so
    /// keep-gauge alone would wait and a played card proves that the counter bypasses it.
    /// </summary>
    private static readonly Dictionary<string, BotCase> cases = new()
    {
        ["fewer bars than every cost plays nothing"] = new(_ => { }, [(2, SkillType.Attack, 1), atk3], 1, AISkillTiming.TimingAttackOnStartCombo, null),
        ["no logic plays the first affordable card"] = new(_ => { }, [atk4, atk2, atk3], 3, AISkillTiming.TimingAttackOnStartCombo, 202),
        ["finish counter answers the dearest strike it can pay, past a closed secondary chain"] = new(
            row => (row.LogicPatternByFinishCounter, row.LogicPatternByKeepGauge) = (50, 5),
            [(5, SkillType.Buff, 1), atk2, atk4, (4, SkillType.Debuff, 1)], 4, AISkillTiming.TimingDefenseOnInvokeSkill, 203, HPPercent: 50),
        ["finish counter waits while HP is above its mark"] = new(
            row => (row.LogicPatternByFinishCounter, row.LogicPatternByKeepGauge) = (50, 5),
            [(5, SkillType.Buff, 1), atk2, atk4], 4, AISkillTiming.TimingAttackOnInvokeSkill, null, HPPercent: 51),
        ["finish counter waits outside a skill invocation"] = new(
            row => (row.LogicPatternByFinishCounter, row.LogicPatternByKeepGauge) = (50, 5),
            [(5, SkillType.Buff, 1), atk2, atk4], 4, AISkillTiming.TimingDefenseOnStartCombo, null, HPPercent: 10),
        ["keep-gauge 3 waits below three bars"] = new(row => row.LogicPatternByKeepGauge = 3, [atk1, atk2], 2, AISkillTiming.TimingAttackOnStartCombo, null),
        ["keep-gauge 3 plays at three bars"] = new(row => row.LogicPatternByKeepGauge = 3, [atk1, atk2], 3, AISkillTiming.TimingAttackOnStartCombo, 201),
        ["keep-gauge 5 waits for the dearest card of the whole hand"] = new(
            row => row.LogicPatternByKeepGauge = 5, [atk1, atk2, (6, SkillType.Attack, 1), atk3], 5, AISkillTiming.TimingAttackOnStartCombo, null),
        ["keep-gauge 5 plays once the dearest card is paid for"] = new(
            row => row.LogicPatternByKeepGauge = 5, [atk1, atk2, (6, SkillType.Attack, 1), atk3], 6, AISkillTiming.TimingAttackOnStartCombo, 201),
        ["rival-gauge 1 plays only what costs more than the rival's bars"] = new(
            row => row.LogicPatternByRivalGauge = 1, [atk1, atk2, atk3, atk4], 4, AISkillTiming.TimingDefenseOnStartCombo, 203, RivalBars: 2),
        ["rival-gauge 1 plays nothing when the rival can pay for every card"] = new(
            row => row.LogicPatternByRivalGauge = 1, [atk1, atk2, atk3, atk4], 4, AISkillTiming.TimingDefenseOnStartCombo, null, RivalBars: 4),
        ["a buff is never played at the end of the bot's combo"] = new(_ => { }, [(1, SkillType.Buff, 1)], 3, AISkillTiming.TimingAttackOnFinishCombo, null),
        ["a buff is played where its timing row allows it"] = new(_ => { }, [(1, SkillType.Buff, 1)], 3, AISkillTiming.TimingAttackOnStartCombo, 201),
        ["gauge-lower 2 keeps the cheap cards while the dearest is out of reach"] = new(
            row => row.LogicPatternByGaugeLower = 2, [atk3, atk2, (5, SkillType.Attack, 1)], 3, AISkillTiming.TimingAttackOnStartCombo, 202),
        ["gauge-lower 2 keeps everything once the dearest is paid for"] = new(
            row => row.LogicPatternByGaugeLower = 2, [atk3, atk2, (5, SkillType.Attack, 1)], 5, AISkillTiming.TimingAttackOnStartCombo, 201),
        ["gauge-upper 3 keeps the dear cards while the dearest is out of reach"] = new(
            row => row.LogicPatternByGaugeUpper = 3, [atk2, atk3, (5, SkillType.Attack, 1)], 3, AISkillTiming.TimingAttackOnStartCombo, 202),
        ["cost 2 plays the first of the dearest, ties in hand order"] = new(
            row => row.LogicPatternByCost = 2, [atk1, atk3, atk2, atk3], 4, AISkillTiming.TimingAttackOnStartCombo, 202),
        ["rarity 1 plays the first of the commonest"] = new(
            row => row.LogicPatternByRarity = 1, [(1, SkillType.Attack, 3), (2, SkillType.Attack, 1), (1, SkillType.Attack, 1)], 4, AISkillTiming.TimingAttackOnStartCombo, 202),
        ["remainder-HP 50 waits above half HP"] = new(row => row.LogicPatternByRemainderHP = 50, [atk1], 2, AISkillTiming.TimingAttackOnStartCombo, null, HPPercent: 60),
        ["remainder-HP 50 plays at half HP"] = new(row => row.LogicPatternByRemainderHP = 50, [atk1], 2, AISkillTiming.TimingAttackOnStartCombo, 201, HPPercent: 50),
        ["combo retry waits through a combo graded Great and better"] = new(
            row => row.LogicPatternByComboRetry = 1, [atk1], 2, AISkillTiming.TimingAttackOnGainGauge, null,
            Phase: _ => new HeldAttack(true, MarkerResult.Great, MarkerResult.Excellent)),
        ["combo retry plays after a Good step"] = new(
            row => row.LogicPatternByComboRetry = 1, [atk1], 2, AISkillTiming.TimingAttackOnGainGauge, 201,
            Phase: _ => new HeldAttack(true, MarkerResult.Great, MarkerResult.Good)),
        ["combo retry always plays in defence"] = new(
            row => row.LogicPatternByComboRetry = 1, [atk1], 2, AISkillTiming.TimingDefenseOnGainGauge, 201,
            Phase: _ => new HeldAttack(true, MarkerResult.Excellent)),
        ["rush counter answers a card in the player's extra attack with a strike"] = new(
            row => (row.LogicPatternByRushCounter, row.LogicPatternByKeepGauge) = (1, 5),
            [(1, SkillType.Buff, 1), atk2, (8, SkillType.Attack, 1)], 3, AISkillTiming.TimingDefenseOnInvokeSkill, 202,
            Phase: _ => new HeldExtraAttack()),
    };

    /// <summary>
    /// The theory receives names only and looks the case up again, so a new entry in the table
    /// becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> Choices => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_bot_plays_the_card_its_logics_and_timing_rows_choose(string name)
    {
        var @case = cases[name];
        var battle = Rig();
        // The bot runs on the logic AI, whose attack and defence logics both point to the single
        // row written here, so a case's logic applies in either role.
        CardTables.SetLogic(@case.Logic);
        var bot = Bot(battle, [.. @case.Hand.Select((card, i) => CardTables.ServerCard(201 + i, card.Cost, card.Type, card.Rarity))]);
        // A bar is 100 SP. The extra 50 here and 99 below are part-filled bars that must not
        // count: with RivalBars 2 the player has 299 SP and can still pay only 2, so a card
        // costing 3 is already out of its reach.
        battle.Enemy.Params.SP.Value = @case.Bars * 100 + 50;
        battle.Player.Params.SP.Value = @case.RivalBars * 100 + 99;
        battle.Enemy.Params.CurrentHP.Value = battle.Enemy.Params.BaseHP * @case.HPPercent / 100f;
        // Cases without a phase factory yield null and skip this. The others start their held
        // phase before the question is asked, since the combo and rush logics look at the phase in
        // progress.
        if (@case.Phase?.Invoke(battle) is Phase phase)
        {
            battle.Controller.BeginPhase(phase);
        }

        // A null on both sides means that the bot waits.
        Assert.Equal(@case.Played, bot.GetRequestSkillAt(@case.Timing)?.SkillID);
    }

    /// <summary>
    /// The player's deck is parsed in the prepare step. The bot can afford all three of its cards
    /// with 4 bars, so only the rival rule can exclude 201 and 202; 202 costs exactly 3, which
    /// shows that a tie with the player's dearest answer is not enough.
    /// </summary>
    [Fact]
    public void Rival_gauge_2_plays_only_what_costs_more_than_the_dearest_card_the_player_could_answer_with()
    {
        var battle = Rig(prepare: env => env.Deck.Parse(new PracticeFighterData
        {
            DeckData = [new() { SkillID = 101, Level = 1 }, new() { SkillID = 103, Level = 1 }, new() { SkillID = 106, Level = 1 }],
        }));
        CardTables.SetLogic(row => row.LogicPatternByRivalGauge = 2);
        var bot = Bot(battle, [CardTables.ServerCard(201, 2), CardTables.ServerCard(202, 3), CardTables.ServerCard(203, 4)]);
        battle.Enemy.Params.SP.Value = 400;
        // The player holds 5 bars: of its cards costing 1, 3 and 6 it could answer with 3 at most.
        battle.Player.Params.SP.Value = 500;

        Assert.Equal(203, bot.GetRequestSkillAt(AISkillTiming.TimingAttackOnStartCombo)?.SkillID);
    }

    [Fact]
    public void Attack_and_debuff_cards_wait_where_the_attack_timing_row_forbids_them()
    {
        var battle = Rig();
        // Closes only the start of the bot's own combo for attack-type timing. Buffs follow a
        // separate timing row, which stays open.
        AttackTimingAIMaster.Manager.Get(1)!.EnableSkillUseAttackOnStartCombo = false;
        var bot = Bot(battle, [CardTables.ServerCard(201, 1), CardTables.ServerCard(202, 1, SkillType.Debuff), CardTables.ServerCard(203, 1, SkillType.Buff)]);
        battle.Enemy.Params.SP.Value = 100;

        // The attack and the debuff come first in the hand and are affordable, yet the buff is
        // chosen, so both were held back by the attack row.
        Assert.Equal(203, bot.GetRequestSkillAt(AISkillTiming.TimingAttackOnStartCombo)?.SkillID);
        // At another timing the same row still allows attacks, and hand order decides again.
        Assert.Equal(201, bot.GetRequestSkillAt(AISkillTiming.TimingAttackOnGainGauge)?.SkillID);
    }

    [Fact]
    public void A_hand_holding_two_copies_of_a_played_skill_loses_both_draws_one_and_returns_one_copy()
    {
        var battle = Rig();
        // The first four cards form the hand, 201, 202, 201, 203, and 204 and 205 wait in the
        // stack.
        var bot = Bot(battle, [.. new[] { 201, 202, 201, 203, 204, 205 }.Select(id => CardTables.ServerCard(id, 1))]);

        bot.DropHand(201);

        // Both copies of 201 leave, 204 is drawn to the end, and one 201 goes under 205. The hand
        // therefore shrinks from four cards to three and the second copy is gone from the deck.
        Assert.Equal([202, 203, 204], bot.Hands.Select(card => card.SkillID));
        Assert.Equal([205, 201], bot.StackCards.Select(card => card.SkillID));
    }

    [Fact]
    public void A_skill_that_is_not_in_the_hand_changes_neither_hand_nor_stack()
    {
        var battle = Rig();
        var bot = Bot(battle, [.. Enumerable.Range(201, 6).Select(id => CardTables.ServerCard(id, 1))]);

        // 205 is in the deck but lies in the stack, so this also shows that only the hand is
        // searched.
        bot.DropHand(205);

        Assert.Equal([201, 202, 203, 204], bot.Hands.Select(card => card.SkillID));
        Assert.Equal([205, 206], bot.StackCards.Select(card => card.SkillID));
    }

    [Fact]
    public void A_deck_of_four_or_fewer_draws_the_played_card_back()
    {
        var battle = Rig();
        var bot = Bot(battle, [.. new[] { 201, 202, 203 }.Select(id => CardTables.ServerCard(id, 1))]);

        // With three cards the stack is empty, so the played card has to reach it before the draw.
        // Dropping 202 leaves 201, 203 and draws 202 back; dropping 201 then gives 203, 202, 201.
        bot.DropHand(202);
        bot.DropHand(201);

        Assert.Equal([203, 202, 201], bot.Hands.Select(card => card.SkillID));
        Assert.Empty(bot.StackCards);
    }

    [Fact]
    public void Outside_the_first_two_tutorial_battles_the_deck_is_dealt_at_random_into_the_hand_then_the_stack()
    {
        // From ABCDEF: C, then A of ABDEF, F of BDEF, B of BDE; then E of DE and D.
        var draws = new ScriptedRandom(2, 0, 3, 0, 1, 0);
        // The story type leaves the tutorial's fixed order, and the scripted numbers make the
        // shuffle repeatable.
        var battle = Rig(BattleType.Story, draws);
        var bot = Bot(battle, [.. Enumerable.Range(201, 6).Select(id => CardTables.ServerCard(id, 1))]);

        Assert.Equal([203, 201, 206, 202], bot.Hands.Select(card => card.SkillID));
        Assert.Equal([205, 204], bot.StackCards.Select(card => card.SkillID));
        // The upper bound is exclusive and shrinks with the pool. Even the last single card costs
        // a draw, so skipping it would shift whatever is drawn next from the same source.
        Assert.Equal([(0, 6), (0, 5), (0, 4), (0, 3), (0, 2), (0, 1)], draws.Asked);
    }

    [Theory]
    // previous, current SP with bars of 100: a bar gained
    [InlineData(90f, 110f, true)]
    [InlineData(50f, 100f, true)]
    [InlineData(10f, 150f, false)]
    [InlineData(150f, 50f, false)]
    [InlineData(120f, 180f, false)]
    public void A_gauge_move_is_a_bar_gain_when_it_rises_and_its_remainder_within_a_bar_falls(float previous, float current, bool gained)
    {
        // Examples: 90 to 110 leaves remainders 90 and 10, a gain. 10 to 150 crosses a bar as
        // well, but its remainder rises from 10 to 50, so it does not count. 150 to 50 fails
        // because the gauge itself falls.
        Assert.Equal(gained, EnemyAI.IsBarGain(previous, current, 100f));
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// The first tutorial battle is the default because it deals in the given order, which lets
    /// tests tell a card's place from its id.
    /// </summary>
    private BattleRig Rig(BattleType type = BattleType.Tutorial01, Random? random = null, Action<BattleEnvironment>? prepare = null) =>
        rig = new BattleRig(battle: type, random: random, prepare: prepare);

    /// <summary>A bot on the logic AI for the rig's enemy, dealt <paramref name="cards"/> (in order in the first tutorial battle).</summary>
    private static BotAI Bot(BattleRig battle, WebAPI.BeginBattle.SkillId_1[] cards)
    {
        // Initialize hands over the hub, the enemy and the AI id before SetDeck deals the cards.
        // Each card's index is its position in the given array, so two copies of one skill remain
        // distinct cards.
        var bot = new BotAI();
        bot.Initialize(battle.Hub, battle.Enemy, CardTables.LogicAI);
        bot.SetDeck(cards.Select((card, index) => new CardData(card, index)), isCreateDeck: true);
        return bot;
    }
}
