/*
 * Checks how BattleEnvironmentBuilder turns a battle answer into rounds, decks, stage, drops and
 * the player's fighter. The answers come from BattleBeginWire, so they pass through real bytes
 * before they reach the builder. Build runs that whole path for a fresh battle, and one test
 * compares it with BuildInterrupt for a resumed one. The master tables must be loaded before a
 * build, which the constructor does, and environments are collected in owned and released when the
 * test ends.
 */
using Battle.Data;
using Common;
using Common.Data;
using static Game.Tests.Battle.BattleBeginWire;

namespace Game.Tests.Battle;

/// <summary>Environments built from battle-begin and unfinished-battle answers on the wire.</summary>
public sealed class BattleEnvironmentTests : WorldTest
{
    /// <summary>
    /// Environments a test has created, through Build or directly through Own.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    public BattleEnvironmentTests() => FighterTables.Load();

    [Theory]
    [InlineData("10,2,1")]
    [InlineData("2,10,1")]
    [InlineData("1,2,10")]
    public void Rounds_follow_the_numbers_of_their_keys_whatever_order_they_arrive_in(string keys)
    {
        // Sorted as text the keys would come out as 1, 10, 2, so the expected 1, 2, 10 shows that
        // they are compared as numbers.
        var env = Build(BattleInfo(rounds: Rounds([.. keys.Split(',').Select(key => (key, Enemy()))])));

        Assert.Equal(["1", "2", "10"], env.RoundData.Select(round => round.Key));
    }

    [Fact]
    public void The_deck_takes_the_filled_slots_in_order_and_numbers_them_without_gaps()
    {
        // Slots 1, 3 and 8 become indexes 0, 1 and 2, so a deck index does not tell which slot a
        // card came from.
        var env = Build(BattleInfo(deck: Deck((1, 101, 1), (3, 103, 2), (8, 108, 5))));

        Assert.Equal([(0, 101, 1), (1, 103, 2), (2, 108, 5)], env.Deck.Cards.Select(card => (card.Index, card.SkillID, card.Level)));
    }

    [Fact]
    public void A_card_id_of_0_is_an_empty_slot_rather_than_a_card_of_no_skill()
    {
        // The slot is sent with id 0 and a level, not with nil, and must still be skipped without
        // using up an index.
        var env = Build(BattleInfo(deck: Deck((1, 101, 1), (2, 0, 1), (3, 103, 1))));

        Assert.Equal([(0, 101), (1, 103)], env.Deck.Cards.Select(card => (card.Index, card.SkillID)));
    }

    [Theory]
    [InlineData(StageType.Normal, new[] { true, true, true })]
    [InlineData(StageType.Boss, new[] { true, false, false })]
    public void On_a_boss_stage_only_the_first_round_deals_its_own_cards(StageType stage, bool[] ownCards)
    {
        // All three rounds carry cards on the wire, so the empty hands of the later boss rounds
        // are the builder's doing.
        var env = Build(BattleInfo((int)stage, rounds: Rounds(("1", Enemy()), ("2", Enemy()), ("3", Enemy()))));

        Assert.Equal(ownCards, env.RoundData.Select(round => round.EnemyAI.Skills.Count > 0));
    }

    [Fact]
    public void Enemy_cards_keep_their_slot_numbers_so_an_empty_slot_leaves_a_gap()
    {
        // Unlike the player's deck, an enemy card's index is its slot minus 1, so slot 4 stays at
        // index 3 although slot 3 is empty.
        var env = Build(BattleInfo(rounds: Rounds(("1", Enemy(EnemyCards((1, Card(201, 1)), (2, Card(202, 2)), (4, Card(204, 4))))))));

        Assert.Equal([(0, 201), (1, 202), (3, 204)], env.RoundData[0].EnemyAI.Skills.Select(card => (card.Index, card.SkillID)));
    }

    /// <summary>
    /// The kind is the code rounded down to a full hundred and the reference comes from what is
    /// left: 1203 splits into 1200 and 3.
    /// </summary>
    public static TheoryData<int, SkillParamType, ReferenceParamType> EffectCodes => new()
    {
        { 302, SkillParamType.Buff, ReferenceParamType.Attack },
        { 536, SkillParamType.SkillBattle, ReferenceParamType.GuardBreak },
        { 655, SkillParamType.SkillSuccess, ReferenceParamType.GaugeReset },
        { 1203, (SkillParamType)1200, ReferenceParamType.Deffense },
    };

    [Theory]
    [MemberData(nameof(EffectCodes))]
    public void An_effect_code_splits_into_its_kind_by_hundreds_and_its_reference(int code, SkillParamType kind, ReferenceParamType reference)
    {
        var env = Build(BattleInfo(rounds: Rounds(("1", Enemy(EnemyCards((1, Card(201, 1, 1, code))))))));

        var effect = Assert.Single(env.RoundData[0].EnemyAI.Skills[0].ParamsList);
        Assert.Equal((kind, reference), (effect.Type, effect.Reference));
    }

    [Fact]
    public void A_card_sent_whole_keeps_its_values_and_its_effects_in_wire_order()
    {
        // The first effect travels under key 70 and the second under 69, so the order 536, 302
        // expected below is the order of arrival and not that of the keys or the codes.
        var env = Build(BattleInfo(rounds: Rounds(("1", Enemy(EnemyCards((2, Card(101, 3, (int)SkillType.Debuff, 536, 302))))))));

        var card = Assert.Single(env.RoundData[0].EnemyAI.Skills);
        // Slot 2 gives index 1, the [n] in the effect name becomes a line feed, and the effect
        // text, which the card does not send, is an empty string.
        Assert.Equal(
            (1, 101, 3, "敵技101", 3, SkillRarityType.R, SkillAttributeType.Red, SkillType.Debuff, SkillBlowType.SuperBlow, "吹き\n飛ばし", "", "くらえ", ActivateNameTargetType.None),
            (card.Index, card.SkillID, card.Level, card.Name, card.Cost, card.Rarity, card.Attribute, card.Type, card.BlowType, card.EffectName, card.EffectText, card.SkillWords, card.EffectNameType));
        Assert.Equal(("cut101", ""), (card.HighRarityCutinID1, card.HighRarityCutinID2));
        Assert.Equal([(SkillParamType.SkillBattle, 10), (SkillParamType.Buff, 20)], card.ParamsList.Select(effect => (effect.Type, effect.Parameter)));
        // The effect's state name and the motion's cut-in are not part of the answer; the builder
        // looks them up in the master tables.
        Assert.Equal("状態536", card.ParamsList[0].AbnormalMaster?.Name);
        Assert.Equal("Skill01", card.MotionMaster?.Cutin);
    }

    /// <summary>
    /// An empty name and a nil one both count as no boss music, and the background's own track is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("", "bgm_1004_arena_r1")]
    [InlineData(null, "bgm_1004_arena_r1")]
    [InlineData("bgm_1005_arena_boss_r1", "bgm_1005_arena_boss_r1")]
    public void The_stage_plays_its_backgrounds_music_unless_the_answer_names_boss_music(string? bossBgm, string music)
    {
        var env = Build(BattleInfo(bossBgm: bossBgm));

        Assert.Equal((30101001, "Arena", music), (env.Stage.StageID, env.Stage.BackgroundMaster?.Name, env.Stage.StageBGM));
    }

    [Fact]
    public void Wall_drops_fall_at_the_hit_their_key_names_and_an_absent_map_drops_nothing()
    {
        // The keys are hit numbers and become integers, so 10 follows 3 here. The second answer
        // sends nil for the whole map.
        var dropping = Build(BattleInfo(wallDrops: new(("3", Drop(5, 101, 1)), ("10", Drop(8, 7, 2)))));
        var bare = Build(BattleInfo());

        Assert.Equal([(3, 5, 101, 1), (10, 8, 7, 2)], dropping.WallDropInfo.Select(drop => (drop.Key, drop.Value.Category, drop.Value.ID, drop.Value.Count)));
        Assert.Empty(bare.WallDropInfo);
    }

    /// <summary>
    /// The expected message is the key and serves as the test case too. The answers are functions
    /// so that each is built inside its own test; the last one empties a table and must not do so
    /// while the cases are being listed. The keys 3 and 03 are distinct on the wire but name the
    /// same hit.
    /// </summary>
    private static readonly Dictionary<string, Func<Game.Tests.Master.WireMap>> brokenAnswers = new()
    {
        ["The round key \"二\" is not a decimal number."] = () => BattleInfo(rounds: Rounds(("二", Enemy()))),
        ["Wall drop 3 has no id."] = () => BattleInfo(wallDrops: new(("3", Drop(5, null, 1)))),
        ["Two wall drops fall at hit 03."] = () => BattleInfo(wallDrops: new(("3", Drop(5, 1, 1)), ("03", Drop(5, 2, 1)))),
        ["Deck card 103 has no level."] = () => BattleInfo(deck: Deck((1, 101, 1), (2, 103, null))),
        ["The AI table has no row 77."] = () => BattleInfo(rounds: Rounds(("1", Enemy(ai: 77)))),
        ["The stage background table has no row 1."] = () =>
        {
            // Runs after the constructor has filled the tables and before the build, so the lookup
            // of background 1 finds no row.
            Data.Master.StageBackgroundMaster.Manager.Clear();
            return BattleInfo();
        },
    };

    public static TheoryData<string> Broken => [.. brokenAnswers.Keys];

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_answer_stops_the_build_with_an_error_that_names_the_fault(string message)
    {
        var battle = brokenAnswers[message]();

        var error = Assert.Throws<InvalidDataException>(() => Build(battle));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void The_unfinished_battle_builds_the_same_battle_marked_as_resumed()
    {
        // The rounds are sent as 2 before 1, so the comparison also shows that both builders sort
        // them.
        var battle = BattleInfo(rounds: Rounds(("2", Enemy()), ("1", Enemy())), wallDrops: new(("1", Drop(5, 101, 1))));
        var fresh = Build(battle);
        var resumed = Own(new BattleEnvironment());

        BattleEnvironmentBuilder.BuildInterrupt(resumed, Unfinished(battle).battle_info!, new ShareStageData());

        Assert.True(resumed.IsInterrupt);
        Assert.False(fresh.IsInterrupt);
        Assert.Equal(fresh.RoundData.Select(round => round.Key), resumed.RoundData.Select(round => round.Key));
        Assert.Equal(fresh.Deck.Cards.Select(card => card.SkillID), resumed.Deck.Cards.Select(card => card.SkillID));
        Assert.Equal(fresh.Player.Params.BaseHP, resumed.Player.Params.BaseHP);
        Assert.Equal(fresh.WallDropInfo.Keys, resumed.WallDropInfo.Keys);
    }

    [Fact]
    public void The_player_fighter_takes_its_build_up_counts_rank_and_title_from_the_answer()
    {
        // The hit_point 30 and attack 25 in the default answer are counts of build-up steps, not
        // final values, and the fighter's numbers are worked out from them.
        var env = Build(BattleInfo());

        // 500 base + 30 steps × 10 + the rank's 50; attack 25 × 2 + 7.
        Assert.Equal((850f, 57f, "駆け出し"), (env.Player.Params.BaseHP, env.Player.Params.BaseAtk, env.Player.TitleName));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Environments go before the base class takes down the world they were built in.
            owned.ForEach(item => item.Dispose());
        }
        base.Dispose(disposing);
    }

    private BattleEnvironment Build(Game.Tests.Master.WireMap battle)
    {
        // The environment is registered before it is built, so it is released even when the build
        // throws, as the tests of malformed answers expect.
        var env = Own(new BattleEnvironment());
        BattleEnvironmentBuilder.Build(env, Begin(battle).battle_info!, new ShareStageData());
        return env;
    }

    /// <summary>
    /// Returns the same item, so a value can be created and registered in one expression.
    /// </summary>
    private T Own<T>(T item)
        where T : IDisposable
    {
        owned.Add(item);
        return item;
    }
}
