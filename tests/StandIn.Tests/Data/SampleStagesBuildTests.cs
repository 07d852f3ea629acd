using Battle.Data;
using BattleHarness;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Hosting;
using Orvik.MsgPackEasy;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Data;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>
/// Every sample battle stage a player can begin on a Monday (the story's, the open event's, Monday's and the
/// tutorial's, derived or written by hand), begun on the wire by a new player, builds a battle environment with the
/// client's own rules over the sample master tables: every background, fighter, card, motion and AI row the answers
/// name exists.
/// </summary>
public sealed class SampleStagesBuildTests : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    // A Monday's game day (04:00 on Tuesday in Japan), on which Monday's weekday stage is open too.
    private readonly StandInHost server = StandInHost.Start(clock: new ManualClock(new DateTimeOffset(2026, 6, 1, 19, 0, 0, TimeSpan.Zero)));
    private readonly WireClient wire;
    private readonly List<BattleEnvironment> built = [];

    public SampleStagesBuildTests()
    {
        wire = new WireClient(server);
        var source = SampleMasterRows.Of();
        MasterCatalog.Of<MotionMaster>().FillStore(source);
        MasterCatalog.Of<SettingMaster>().FillStore(source);
        MasterCatalog.Of<BattleSettingMaster>().FillStore(source);
        MasterCatalog.Of<CharacterStatusMaster>().FillStore(source);
        MasterCatalog.Of<CharacterInfoMaster>().FillStore(source);
        MasterCatalog.Of<CharacterCostumeMaster>().FillStore(source);
        MasterCatalog.Of<CharacterBattleVoiceMaster>().FillStore(source);
        MasterCatalog.Of<FinishMotionMaster>().FillStore(source);
        MasterCatalog.Of<FinishMotionParamsMaster>().FillStore(source);
        MasterCatalog.Of<CounterMotionMaster>().FillStore(source);
        MasterCatalog.Of<CounterFinishMotionMaster>().FillStore(source);
        MasterCatalog.Of<RushMotionMaster>().FillStore(source);
        MasterCatalog.Of<UserRankMaster>().FillStore(source);
        MasterCatalog.Of<SkillBaseMaster>().FillStore(source);
        MasterCatalog.Of<SkillParamsMaster>().FillStore(source);
        MasterCatalog.Of<SkillMotionMaster>().FillStore(source);
        MasterCatalog.Of<SkillAbnormalStateMaster>().FillStore(source);
        MasterCatalog.Of<SkillRarityMaster>().FillStore(source);
        MasterCatalog.Of<StageBackgroundMaster>().FillStore(source);
        MasterCatalog.Of<AIMaster>().FillStore(source);
    }

    /// <summary>Every stage a player can begin on the test's game day: the story's, the open event's, Monday's and the tutorial's.</summary>
    public static TheoryData<int> Stages
    {
        get
        {
            var content = new SampleContent();
            var monday = new DateTimeOffset(2026, 6, 1, 19, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            return [.. new BattleStages(content, SampleMasterRows.Of()).Ids.Where(id => content.Stages.Find(id) is not { } place || content.Stages.IsPlayable(place, monday))];
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_sample_stage_builds_its_battle_with_every_round_and_an_armed_first_enemy(int stage)
    {
        var (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.OpenBattleStages(server, playerId);
        // The event table's stages are begun from it.
        var table = server.Service<BattleStages>().Find(stage, 1) is null ? 2 : 1;
        var answer = wire.Call("battle/begin_battle.php", token, ("stage_id", stage), ("character_id", 100001), ("deck_id", 1),
            ("rental_friend_id", null), ("stage_mst_type", table), ("player_id", playerId));
        var begun = MsgPack.Deserialize<BeginBattle.ResponseParams>(answer.Bytes)!;
        var env = Own(new BattleEnvironment());

        BattleEnvironmentBuilder.Build(env, begun.battle_info!, new ShareStageData());

        Assert.Equal(0, begun.error_code);
        Assert.Equal(server.Service<BattleStages>().Find(stage, table)!.rounds.Count, env.RoundData.Count);
        Assert.NotEmpty(env.RoundData[0].EnemyAI.Skills);
        Assert.Equal(8, env.Deck.Cards.Count);
        Assert.False(string.IsNullOrEmpty(env.Stage.StageBGM));
    }

    [Fact]
    public void The_tutorial_battles_build_with_the_lent_fighter_and_its_eight_cards()
    {
        var (playerId, _, token) = wire.CreatePlayer();
        var fighter = MsgPack.Deserialize<GetTutorialCharacter.ResponseParams>(
            wire.Call("player/get_tutorial_character.php", token, ("player_id", playerId)).Bytes)!;
        foreach (var stage in new[] { 30000001, 30000002 })
        {
            var answer = wire.Call("battle/begin_battle.php", fighter.token, ("stage_id", stage), ("character_id", 100001), ("deck_id", 1),
                ("rental_friend_id", null), ("stage_mst_type", 0), ("player_id", playerId));
            var begun = MsgPack.Deserialize<BeginBattle.ResponseParams>(answer.Bytes)!;
            fighter.token = begun.token;
            var env = Own(new BattleEnvironment());

            BattleEnvironmentBuilder.BuildTutorial(env, begun.battle_info!, fighter.character_info!, new ShareStageData { BattleType = BattleType.Tutorial01 });

            Assert.Equal(2, env.RoundData.Count);
            Assert.Equal(Enumerable.Range(0, 8), env.Deck.Cards.Select(card => card.Index));
            // The second stage is a boss stage: its later round fights on with the first round's cards.
            Assert.All(env.RoundData.Take(env.Stage.StageType == StageType.Boss ? 1 : env.RoundData.Count), round => Assert.NotEmpty(round.EnemyAI.Skills));
        }
    }

    public void Dispose()
    {
        built.ForEach(env => env.Dispose());
        wire.Dispose();
        server.Dispose();
        host.Dispose();
    }

    private BattleEnvironment Own(BattleEnvironment env)
    {
        built.Add(env);
        return env;
    }
}
