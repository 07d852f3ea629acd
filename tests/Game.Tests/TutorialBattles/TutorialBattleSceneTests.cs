/*
 * Checks the data around a tutorial battle without running one: the context filled before it, the
 * talks and assets loaded for it, and the scene that follows it. The constructor loads the fighter
 * tables, and the tests add the TutorialTalkMaster rows they need themselves, since talk ids are
 * looked up by key. The lent fighter arrives as a serialized server reply, so the wire names are
 * exercised along with the context. Expected lists are compared element by element, which makes
 * the order of talks and asset paths part of what is checked.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Practice;
using Battle.Round;
using Battle;
using Common;
using Common.Tutorial;
using Data.Master;
using Engine;
using Game.Tests.Battle;
using Game.Tests.Master;
using Navigation;
using Orvik.AssetManagement;
using Orvik.MsgPackEasy;
using TutorialBattle;
using WebAPI;
using static Game.Tests.Battle.BattleBeginWire;

namespace Game.Tests.TutorialBattles;

/// <summary>The tutorial battle's context and exits: what it is filled with, the talk script and assets it asks for, and where each battle leads.</summary>
public sealed class TutorialBattleSceneTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the tables are loaded again before each
    /// case.
    /// </summary>
    public TutorialBattleSceneTests() => FighterTables.Load();

    /// <summary>
    /// With an empty boss track the stage falls back to its own music, bgm_1013_park; a boss track
    /// that is given replaces it. The interrupt flag varies along with the rows.
    /// </summary>
    [Theory]
    [InlineData("", "bgm_1013_park", false)]
    [InlineData("bgm_1005_arena_boss_r1", "bgm_1005_arena_boss_r1", true)]
    public void The_lent_fighter_fights_on_the_tutorial_background_with_cut_ins_and_effects_on_and_no_tap_offset(string bossBgm, string music, bool isInterrupt)
    {
        var context = new TutorialBattleSceneContext();

        // Extract fills the environment from three sources: the fighter from the lent character,
        // the stage from the battle info, and the battle type from the share data.
        context.Extract(Lent(), Begin(BattleInfo(bossBgm: bossBgm)).battle_info!, new ShareStageData { BattleType = BattleType.Tutorial03 }, isInterrupt);

        var env = context.Environment;
        // The 1200 base hit points come from the "hp" entry that Lent() writes, so this also shows
        // that the wire name reaches the fighter's parameters.
        Assert.Equal((music, "Park", 1200), (env.Stage.StageBGM, env.Stage.BackgroundMaster?.Name, env.Player.Params.BaseHP));
        Assert.Equal((true, true, 0), (env.Option.IsCutinActive, env.Option.IsEffectActive, env.Option.TapTiming));
        // The flag given to Extract is kept on the context only. The environment's own IsInterrupt
        // stays false even in the row that passes true.
        Assert.Equal((isInterrupt, false), (context.IsInterrupt, env.IsInterrupt));
    }

    /// <summary>
    /// Each row gives the offset of the first talk id from 10000000 and the number of talks. The
    /// ranges join without gaps: 4 + 10 = 14, 14 + 13 = 27 and 27 + 5 = 32. A Story battle has no
    /// tutorial talks and yields an empty list.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Tutorial01, 4, 10)]
    [InlineData(BattleType.Tutorial02, 14, 13)]
    [InlineData(BattleType.Tutorial03, 27, 5)]
    [InlineData(BattleType.Tutorial04, 32, 5)]
    [InlineData(BattleType.Story, 0, 0)]
    public void Each_battle_plays_its_talks_in_a_row_one_segment_each(BattleType type, int first, int count)
    {
        // A talk's id comes from its position in talkNames: "Battle02_Start" is at index 10 and
        // gets 10000014, the first id expected for battle two. Inserting or moving a name shifts
        // the ids of the names after it and breaks the rows above.
        foreach (var (row, i) in talkNames.Select((name, i) => (name, i)))
        {
            TutorialTalkMaster.Manager.Add(new TutorialTalkMaster { Key = row, ID = 10000004 + i });
        }

        var ids = TutorialBattleScenePreload.GetTalkIDs(type, new TutorialTalkIDs());

        Assert.Equal(Enumerable.Range(10000000 + first, count), ids);
    }

    /// <summary>
    /// The pictures expected beyond those common to the four battles; only battle two adds some.
    /// Their order here must match the order in which the preload returns them.
    /// </summary>
    public static TheoryData<BattleType, string[]> AssetLists => new()
    {
        { BattleType.Tutorial01, [] },
        { BattleType.Tutorial03, [] },
        { BattleType.Tutorial04, [] },
        {
            BattleType.Tutorial02,
            [
                "Tutorial/TutorialBattle02_Turn01.png", "Tutorial/TutorialBattle02_SkillBattle01.png", "Tutorial/TutorialBattle02_SkillBattle02.png",
                "Tutorial/TutorialBattle02_SkillBattle03.png", "Tutorial/TutorialBattle02_SkillBattle04.png",
                "Tutorial/TutorialBattle02_SkillStepup01.png", "Tutorial/TutorialBattle02_SkillStepup02.png",
            ]
        },
    };

    /// <summary>
    /// Builds a minimal environment by hand, one player with two cards and one enemy in a single
    /// round, and compares the complete path list, so that a missing, extra or reordered asset
    /// fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(AssetLists))]
    public void The_preload_asks_for_the_fighters_the_cards_motions_and_high_rarity_cut_ins_the_voices_the_stage_battle_two_s_pictures_and_the_interface_s(BattleType type, string[] pictures)
    {
        // Card picture paths go through this lookup. The delegate turns skill 101 into "img101",
        // which makes the expected paths below predictable.
        AssetPathLookups.Current.SkillImageId = id => $"img{id}";
        var env = new BattleEnvironment();
        env.Stage.ShareData.BattleType = type;
        env.Stage.BackgroundMaster = StageBackgroundMaster.Manager.Get(5);
        env.Player.SetPlayerParams(FighterTables.Player, env);
        // The two cards differ on purpose in the result: 101 brings a sound effect as well as its
        // pictures and cut-in, while 102 brings only pictures and a cut-in.
        env.Deck.Parse(new PracticeFighterData { DeckData = [new() { SkillID = 101, Level = 1 }, new() { SkillID = 102, Level = 1 }] });
        var enemy = new Fighter();
        enemy.SetEnemyParams(FighterTables.Enemy, env);
        // The enemy reaches the preload through the round data, which is where the Chara1002 paths
        // expected below come from.
        env.RoundData.Add(new RoundData { Key = "1", Enemy = enemy, EnemyAI = BattleRig.QuietMind(true) });

        var paths = TutorialBattleScenePreload.GatherAssetPaths(env);

        // The order is the player, the player's cards, the player's voice, the enemy with its
        // voice, and then the stage.
        string[] common =
        [
            "BattleCharacter/Chara1001/Chara1001_SkeletonData.asset", "BattleCharacterIcon/BattleCharacterIcon_1001.png",
            "BattleCharacterName/BattleHeaderChar1001.png",
            "SkillCard/img101_Icon.png", "SkillCard/img101.png", "SkillCard/img101_Name.png", "BattleSound/se_skill_01.wav", "SkillCutinHighRarity/cut101.png",
            "SkillCard/img102_Icon.png", "SkillCard/img102.png", "SkillCard/img102_Name.png", "SkillCutinHighRarity/cut102.png",
            "BattleSound/voice_1001_light.wav",
            "BattleCharacter/Chara1002/Chara1002_SkeletonData.asset", "BattleCharacterIcon/BattleCharacterIcon_1002.png",
            "BattleCharacterName/BattleHeaderChar1002.png", "BattleSound/voice_1002_light.wav",
            "BattleStage/Park.scene.yaml",
        ];
        // The interface's pictures are taken from BattleAssetPaths itself rather than written out,
        // so changing that set needs no change here. Distinct is needed because the preload is
        // expected to list a picture once even if it is added twice.
        var interfacePictures = new List<string>();
        BattleAssetPaths.AddInterfacePictures(picture => interfacePictures.Add(picture!));
        Assert.Equal([.. common, .. pictures, .. interfacePictures.Distinct()], paths);
    }

    /// <summary>
    /// The interrupt flag matters for battles three and four: uninterrupted they lead to
    /// CharacterScene, interrupted to MypageScene. The reported step depends on the battle type
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Tutorial01, false, TutorialStatus.Battle01, "TutorialScene")]
    [InlineData(BattleType.Tutorial02, false, TutorialStatus.Battle02, "EventTalkScene")]
    [InlineData(BattleType.Tutorial03, false, TutorialStatus.Battle03End, "CharacterScene")]
    [InlineData(BattleType.Tutorial03, true, TutorialStatus.Battle03End, "MypageScene")]
    [InlineData(BattleType.Tutorial04, false, TutorialStatus.Battle04End, "CharacterScene")]
    [InlineData(BattleType.Tutorial04, true, TutorialStatus.Battle04End, "MypageScene")]
    public void Each_battle_reports_its_step_and_goes_on_along_the_tutorial_s_road(BattleType type, bool isInterrupt, TutorialStatus step, string next)
    {
        // The epilogue talk is found by its key, so the row has to exist before the next scene is
        // chosen; the id 10000002 is expected again in the talk context below.
        TutorialTalkMaster.Manager.Add(new TutorialTalkMaster { Key = "Epilogue", ID = 10000002 });
        var loading = new LoadSceneContext();

        TutorialBattleExits.SetNextScene(loading, type, isInterrupt, World.Current.Registry.Get<TutorialManager>());

        Assert.Equal((step, next), (TutorialBattleExits.StepOf(type), loading.NextSceneName));
        // Only the epilogue talk and the home scene have their context contents checked. For the
        // other scenes the name compared above is the whole check.
        switch (loading.NextContext)
        {
            case EventTalkSceneContext epilogue:
                Assert.Equal((10000002, EventTalkSceneContext.ReturnSceneType.Tutorial, EventTalkSceneContext.ExStatusType.TutorialEpilogue, false),
                    (epilogue.EventTalkId, epilogue.ReturnScene, epilogue.ExStatus, epilogue.OfflineFlg));
                break;
            case MypageSceneContext home:
                Assert.True(home.FromTitle);
                break;
        }
    }

    /// <summary>
    /// Keys in id order, grouped by battle: 10, 13, 5 and 5 names. These sizes are the counts
    /// expected in the talk id test.
    /// </summary>
    private static readonly string[] talkNames =
    [
        "Battle01_Start", "Battle01_DemonstrationTapMarker", "Battle01_LectureTapMarker", "Battle01_FailureTap", "Battle01_LectureStepUp",
        "Battle01_FailureStepUp", "Battle01_DemonstrationToRush", "Battle01_LectureRush", "Battle01_FailureRush", "Battle01_End",
        "Battle02_Start", "Battle02_LectureSkillIcon", "Battle02_LectureSkillGauge", "Battle02_LectureUseSkill", "Battle02_EnemyAttackStart",
        "Battle02_EnemyStepUpStart", "Battle02_PlayerAttackStartAfterRobTurn", "Battle02_LectureSkillCounter", "Battle02_LectureSkillBattle",
        "Battle02_LectureSkillStepUp", "Battle02_FreeBattleStart", "Battle02_ForceEnd", "Battle02_End",
        "Battle03_Start", "Battle03_DemonstrationLongTapMarker", "Battle03_LectureLongTapMarker", "Battle03_FailureLongTap", "Battle03_End",
        "Battle04_Start", "Battle04_DemonstrationSwipeMarker", "Battle04_LectureSwipeMarker", "Battle04_FailureSwipe", "Battle04_End",
    ];

    /// <summary>
    /// Builds the reply as a map of wire names, packs it to bytes and deserializes it, so the
    /// character passes through the same MsgPack mapping as a packed reply. The two skill entries
    /// are keyed 1 and 2 and hold cards 101 and 102.
    /// </summary>
    private static GetTutorialCharacter.CharacterInfo Lent() => MsgPack.Deserialize<GetTutorialCharacter.ResponseParams>(new WireMap(("character_info", new WireMap(
        ("character_id", 1001), ("character_name", "ヴォルン"), ("level", 9), ("hp", 1200), ("atk", 80), ("def", 70), ("spd", 60),
        ("spstep", 0), ("counter_rate", 0), ("basic_skill_gauge_gain", 11), ("auto_skill_gauge_gain", 12), ("stepup_gauge_gain", 0),
        ("normal_attack_num", 4), ("add_attack_num", 3), ("marker_first_half", 0), ("marker_last_half", 0), ("costume_id", 10011),
        ("skin_id", 0), ("ai_pattern_id", 0), ("skill_info", EnemyCards((1, Card(101, 1)), (2, Card(102, 2))))))).ToBytes())!.character_info!;
}
