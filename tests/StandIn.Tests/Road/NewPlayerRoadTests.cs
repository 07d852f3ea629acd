using Engine;
using Engine.Device;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// A brand-new account played through the game's own client against the stand-in, every battle fought under the real
/// rules on the stand-in's begin answer for the player's state as it stands, never a fighter built up by hand: the
/// first chapter of the story won pressing on time and pressing as a typical player does, its rewards on the server
/// and PVP opened by it; a stage lost pressing nothing; a draw and a build-up, counted in the next battle; a PVP
/// battle against the bot once PVP is open.
/// </summary>
public sealed class NewPlayerRoadTests : IDisposable
{
    private const int Prologue = 30100100;
    private static readonly int[] chapterOne = [30100101, 30100102, 30100103, 30100104];

    private readonly StandInHost server;
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("new-player-road-");
    private readonly ClientRig rig;
    private readonly int playerId;
    private readonly StoryFight fight;

    public NewPlayerRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
        rig.LoadMasterData(playerId);
        fight = new StoryFight(rig, playerId);
        // The device's preferences, where a PVP battle keeps which side hosts.
        World.Current.Registry.Add(new Preferences(device.FullName));
    }

    public static TheoryData<string, float[]> Presses => new()
    {
        { "every marker on time", [0f] },
        // Two in three on time, the third 0.3 s late.
        { "a typical player", [0f, 0f, 0.3f] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_first_chapter_is_won_its_rewards_reach_the_server_and_its_last_stage_opens_pvp(string _, float[] offsets)
    {
        var before = Player();
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = Prologue } }).Errors);

        foreach (var stage in chapterOne)
        {
            var (won, finish) = fight.Play(stage, StoryFight.Pressing(offsets));
            Assert.True(won, $"Stage {stage} was lost by a fighter of {fight.Fighter.HitPoints} HP and attack {fight.Fighter.Attack}.");
            Assert.NotNull(finish?.battle_result_info);
        }

        var after = Player();
        var cleared = rig.Run(new GetUserStageList { Request = { player_id = playerId, chapter_id_list = [20101001] } }).Response!.user_stage_list!.tmp_main_story_list!["20101001"];
        Assert.All(chapterOne, stage => Assert.Equal(1, cleared[stage.ToString(System.Globalization.CultureInfo.InvariantCulture)].clear_flag));
        // The stages' skill points (50, 50, 50, 100) and first-clear koban (10, 10, 10, 30), as the finish answers gave them.
        Assert.Equal((before.skill_point + 250, before.free_stones + 60), (after.skill_point, after.free_stones));
        Assert.Equal(1, PVPAllowed());
    }

    [Fact]
    public void The_first_stage_is_lost_when_nothing_is_pressed_and_stays_uncleared()
    {
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = Prologue } }).Errors);

        var (won, _) = fight.Play(chapterOne[0], StoryFight.Idle);

        Assert.False(won);
        var stage = rig.Run(new GetUserStageList { Request = { player_id = playerId, chapter_id_list = [20101001] } }).Response!.user_stage_list!.tmp_main_story_list!["20101001"];
        Assert.Equal(0, stage["30100101"].clear_flag);
        Assert.Equal(0, PVPAllowed());
    }

    [Fact]
    public void A_draw_and_a_build_up_with_the_first_stage_s_drop_reach_the_server_and_the_next_begin_answer_counts_the_step()
    {
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = Prologue } }).Errors);
        Assert.True(fight.Play(chapterOne[0], StoryFight.Pressing(0f)).Won);

        // One draw of a standard gacha the player can pay for in koban.
        var stones = Player().free_stones;
        var (gashaId, offer) = rig.Run(new GetGashaList { Request = { player_id = playerId } }).Response!.gasha_list!.Values
            .SelectMany(groups => groups.Values).SelectMany(offers => offers)
            .Select(entry => (Id: int.Parse(entry.Key, System.Globalization.CultureInfo.InvariantCulture), Offer: entry.Value))
            .First(entry => entry.Offer is { cost_type: 1 or 2, gasha_type: 1 or 2 } && entry.Offer.cost <= stones);
        var drawn = rig.Run(new ExecGasha { Request = { player_id = playerId, gasha_id = gashaId } });
        Assert.Empty(drawn.Errors);
        Assert.NotEmpty(drawn.Response!.get_prize_list!);
        Assert.Equal(stones - offer.cost, Player().free_stones);

        // One build-up of defence with the stage's drop (item 5103003, one a step at level 1).
        var built = rig.Run(new BuildupCharacter
        {
            Request = { player_id = playerId, character_id = 100001, buildup_params = new BuildupCharacter.BuildupParams { defense = 1 } },
        });
        Assert.Empty(built.Errors);
        var begun = rig.Run(new BeginBattle { Request = { player_id = playerId, stage_id = chapterOne[1], stage_mst_type = 1, character_id = 100001, deck_id = 1 } });
        var fighter = begun.Response!.battle_info!.character_info!;
        // The initial 2000, 150, 120, 120 and 100 in steps, defence one step up.
        Assert.Equal((20, 15, 13, 12, 10), (fighter.hit_point, fighter.attack, fighter.defense, fighter.speed, fighter.mind));
        Assert.Empty(rig.Run(new RetireBattle { Request = { player_id = playerId, stage_id = chapterOne[1] } }).Errors);
    }

    [Fact]
    public void After_the_first_chapter_a_pvp_battle_against_the_bot_is_won_and_counted_in_the_player_s_standing()
    {
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = Prologue } }).Errors);
        foreach (var stage in chapterOne)
        {
            Assert.True(fight.Play(stage, StoryFight.Pressing(0f)).Won, $"Stage {stage} was lost.");
        }
        Assert.Equal(1, PVPAllowed());

        var (won, finish) = new PVPBotFight(server, rig, playerId).Play();

        Assert.True(won);
        Assert.NotNull(finish.result_info);
        // The result names the bot by the id its profile knows it by, so the profile offers no follow.
        Assert.Equal(Common.UserViewer.BotRivalId, finish.result_info.rival_info!.player_id);
        var standing = rig.Run(new GetPvpLeagueInfo { Request = { player_id = playerId } }).Response!;
        Assert.True(standing.league_info!.league_point > 0, $"league points {standing.league_info.league_point}");
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
        TestFolders.Delete(device);
    }

    private GetPlayerData.PlayerData Player() => rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;

    private int PVPAllowed() =>
        rig.Run(new GetMypageUpdateInfo { Request = { player_id = playerId, mypage_key_list = ["pvp_allow_info"] } }).Response!.mypage_info!.pvp_allow_info!.allow_status;
}
