/*
 * Builds battle environments for the tutorial and for practice battles and checks what ends up in
 * them. The tutorial path turns a server answer into the player's side through BuildTutorial. The
 * practice path has two steps: PracticeDataInitilizer makes both fighters from the owned
 * characters and decks, and BuildPractice turns two such fighters into a stage, a deck and a
 * single round. Characters and decks go into shared managers through Own, which has to run before
 * MakePracticeData reads them.
 */
using Battle.Data;
using Battle.Practice;
using Common;
using Data.Player;
using Engine;
using Game.Tests.Master;
using Orvik.MsgPackEasy;
using WebAPI;
using static Game.Tests.Battle.BattleBeginWire;

namespace Game.Tests.Battle;

/// <summary>The tutorial's lent fighter and the practice battle's two sides, made into environments.</summary>
public sealed class TutorialAndPracticeTests : WorldTest
{
    private readonly BattleEnvironment env = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the fighter tables are loaded again
    /// before every one.
    /// </summary>
    public TutorialAndPracticeTests() => FighterTables.Load();

    [Fact]
    public void The_tutorial_fighter_fights_with_its_sent_cards_numbered_without_gaps_on_the_tutorial_background()
    {
        // Slots 2 and 6 are left out on purpose: the deck must close the gaps, so slots 1, 3, 4,
        // 5, 7, 8 become indexes 0 to 5 with their order kept.
        var cards = EnemyCards([.. new[] { 1, 3, 4, 5, 7, 8 }.Select(slot => (slot, Card(100 + slot, slot)))]);
        // The gauge numbers differ so that the source of BaseSPStep can be told apart: it ends up
        // as 11, from basic_skill_gauge_gain, and not as 0 from spstep or 12 from
        // auto_skill_gauge_gain.
        var answer = MsgPack.Deserialize<GetTutorialCharacter.ResponseParams>(new WireMap(("character_info", new WireMap(
            ("character_id", 1001), ("character_name", "ヴォルン"), ("level", 9), ("hp", 1200), ("atk", 80), ("def", 70), ("spd", 60),
            ("spstep", 0), ("counter_rate", 0), ("basic_skill_gauge_gain", 11), ("auto_skill_gauge_gain", 12), ("stepup_gauge_gain", 0),
            ("normal_attack_num", 4), ("add_attack_num", 3), ("marker_first_half", 0), ("marker_last_half", 0), ("costume_id", 10011),
            ("skin_id", 0), ("ai_pattern_id", 0), ("skill_info", cards)))).ToBytes())!;

        BattleEnvironmentBuilder.BuildTutorial(env, Begin(BattleInfo(wallDrops: new(("1", Drop(5, 101, 1))))).battle_info!,
            answer.character_info!, new ShareStageData { BattleType = BattleType.Tutorial01 });

        Assert.Equal([(0, 101), (1, 103), (2, 104), (3, 105), (4, 107), (5, 108)], env.Deck.Cards.Select(card => (card.Index, card.SkillID)));
        Assert.Equal(("Park", "bgm_1013_park"), (env.Stage.BackgroundMaster?.Name, env.Stage.StageBGM));
        // The answer carries no mind value, so BaseMnd is 0. BaseLevel is 1 although level 9 was
        // sent.
        Assert.Equal((1200, 80, 0, 1, 11f), (env.Player.Params.BaseHP, env.Player.Params.BaseAtk, env.Player.Params.BaseMnd, env.Player.Params.BaseLevel, env.Player.Params.BaseSPStep));
        // The battle info above does contain a wall drop, so an empty result shows that the
        // tutorial build leaves drops out.
        Assert.Empty(env.WallDropInfo);
        Assert.False(env.IsInterrupt);
    }

    [Fact]
    public void A_lone_fighter_practises_against_a_copy_of_itself_with_the_build_up_spread_evenly_and_the_remainder_lost()
    {
        // Build-up points: 40 ÷ 10 + 6 ÷ 2 + 9 ÷ 3 + 8 ÷ 4 + 10 ÷ 5 = 4 + 3 + 3 + 2 + 2 = 14, so each stat gets 14 ÷ 5 = 2 points.
        Own(1001, hitPoint: 40, attack: 6, defense: 9, speed: 8, mind: 10);
        var initializer = new PracticeDataInitilizer(new RandomSource(1));

        initializer.MakePracticeData(1001, Data.Player.Deck.Manager.Get(1001, 2)!);

        var enemy = initializer.EnemyData.CharacterData;
        Assert.Equal((1001, 10011, 12), (enemy.CharacterID, enemy.CostumeID, enemy.Level));
        // The 2 points per stat are turned back at each stat's own rate: 2 × 10 = 20, 2 × 2 = 4, 2
        // × 3 = 6, 2 × 4 = 8 and 2 × 5 = 10. The 4 points left over from 14 are dropped.
        Assert.Equal((20, 4, 6, 8, 10), (enemy.HP, enemy.Atk, enemy.Def, enemy.Spd, enemy.Mnd));
        // The copy uses the cards of deck 1, while the player below keeps the deck passed in,
        // number 2. The two decks share no card, so a mix-up would show.
        Assert.Equal([101, 102], initializer.EnemyData.DeckData.Select(card => card.SkillID));
        Assert.Equal(2, initializer.PlayerData.DeckID);
        Assert.Equal([103, 104], initializer.PlayerData.DeckData.Select(card => card.SkillID));
        // The player's own build-up is passed on unchanged; only the enemy's is spread evenly.
        Assert.Equal((40, 6, 9, 8, 10), (initializer.PlayerData.CharacterData.HP, initializer.PlayerData.CharacterData.Atk,
            initializer.PlayerData.CharacterData.Def, initializer.PlayerData.CharacterData.Spd, initializer.PlayerData.CharacterData.Mnd));
    }

    [Fact]
    public void The_practice_enemy_is_drawn_from_the_other_fighters_and_its_stats_ignore_its_own_build_up()
    {
        Own(1001, hitPoint: 40, attack: 6, defense: 9, speed: 8, mind: 10);
        // The two candidates have extreme build-ups, 900 and 0, so an enemy HP of 20 can only come
        // from the player's 14 points.
        Own(1002, hitPoint: 900, attack: 900, defense: 900, speed: 900, mind: 900);
        Own(1003, hitPoint: 0, attack: 0, defense: 0, speed: 0, mind: 0);
        var draws = new ScriptedRandom(1);
        var initializer = new PracticeDataInitilizer(new RandomSource(draws));

        initializer.MakePracticeData(1001, Data.Player.Deck.Manager.Get(1001, 1)!);

        // One draw is made, from 0 up to but not including 2, the number of owned fighters other
        // than 1001. The scripted 1 picks the second of them, 1003.
        Assert.Equal([(0, 2)], draws.Asked);
        Assert.Equal((1003, 20), (initializer.EnemyData.CharacterData.CharacterID, initializer.EnemyData.CharacterData.HP));
    }

    [Fact]
    public void A_practice_battle_is_one_round_keyed_by_nothing_on_the_practice_stage_against_the_practice_mind()
    {
        // Only the fields that the build needs are filled in here, so neither Own nor the
        // initializer is used.
        var player = new PracticeFighterData
        {
            DeckID = 3, CharacterData = new() { CharacterID = 1001, CostumeID = 10011, Level = 12 },
            DeckData = [new() { SkillID = 101, Level = 1 }, new() { SkillID = 105, Level = 2 }],
        };
        var enemy = new PracticeFighterData
        {
            CharacterData = new() { CharacterID = 1002, CostumeID = 10021, Level = 12, HP = 20 },
            DeckData = [new() { SkillID = 103, Level = 1 }],
        };

        BattleEnvironmentBuilder.BuildPractice(env, player, enemy, rank: 5);

        Assert.Equal((0, 0, BattleType.Practice, StageType.Normal, "Colosseum"),
            (env.Stage.StageID, env.Stage.ShareData.ChapterID, env.Stage.ShareData.BattleType, env.Stage.StageType, env.Stage.BackgroundMaster?.Name));
        Assert.Equal(3, env.Deck.DeckID);
        // Cards are numbered from 0 by their place in DeckData.
        Assert.Equal([(0, 101), (1, 105)], env.Deck.Cards.Select(card => (card.Index, card.SkillID)));
        var round = Assert.Single(env.RoundData);
        Assert.Equal((string.Empty, 9000998, true), (round.Key, round.EnemyAI.Master?.AIID, round.EnemyAI.IsActive));
        Assert.Equal([103], round.EnemyAI.Skills.Select(card => card.SkillID));
    }

    /// <summary>
    /// The environment is released only when disposing is true, and before the base class does its
    /// own cleanup, which runs in either case.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            env.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// Adds a character and its two decks. Fighter 1001 gets level 12 and others 30, so a copied
    /// level can be told from a fighter's own. The costume follows from the id: 1001 × 10 + 1 =
    /// 10011.
    /// </summary>
    private static void Own(int id, int hitPoint, int attack, int defense, int speed, int mind)
    {
        Character.Manager.Add(new Character
        {
            CharacterID = id, Level = id == 1001 ? 12 : 30, HitPoint = hitPoint, Attack = attack, Defense = defense, Speed = speed, Mind = mind,
            CostumeID = id * 10 + 1, DeckID = 1,
        });
        Data.Player.Deck.Manager.Add(new Data.Player.Deck { CharacterID = id, DeckID = 1, Cards = [new() { SkillID = 101, Level = 1 }, new() { SkillID = 102, Level = 1 }] });
        Data.Player.Deck.Manager.Add(new Data.Player.Deck { CharacterID = id, DeckID = 2, Cards = [new() { SkillID = 103, Level = 1 }, new() { SkillID = 104, Level = 1 }] });
    }
}
