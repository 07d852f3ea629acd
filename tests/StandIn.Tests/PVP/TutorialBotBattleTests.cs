using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.PVP;

/// <summary>The tutorial's bot battle on the stand-in: begun only as the tutorial asks and while its step is open, finished with the step and two boxes.</summary>
public sealed class TutorialBotBattleTests : IDisposable
{
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public TutorialBotBattleTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
    }

    public static TheoryData<string, int, int, int?, bool> Begins => new()
    {
        // case, bot flag, room, rival, step 12 done → accepted
        { "the tutorial's", 2, 1, null, false },
        { "after the first win", 2, 1, null, true },
        { "another room", 2, 7, null, false },
        { "with a rival", 2, 1, 5, false },
        { "a bot room that is none", 1, 1, null, false },
    };

    [Theory]
    [MemberData(nameof(Begins))]
    public void The_bot_battle_is_begun_only_in_room_1_without_a_rival_while_the_first_win_is_open(string _, int botFlag, int room, int? rival, bool stepDone)
    {
        if (stepDone)
        {
            server.Service<PlayerDatabase>().InTransaction(connection =>
            {
                TutorialSteps.TutorialPVPFinished(connection, playerId);
                return 0;
            });
        }
        var token = Standby();

        var begin = rig.Run(new BeginPvpBattle { Request = { player_id = playerId, bot_flag = botFlag, room_id = room, rival_id = rival, player_pvp_token = token } });

        var accepted = botFlag == 2 && room == 1 && rival is null && !stepDone;
        Assert.Equal(accepted ? 0 : ErrorCodes.InvalidRequest, begin.Response?.error_code ?? -1);
        if (accepted)
        {
            Assert.Equal((0, "挑戦者"), (begin.Response!.rival_id, begin.Response.rival_name));
            // The token is spent: a second begin with it is refused.
            var again = rig.Run(new BeginPvpBattle { Request = { player_id = playerId, bot_flag = 2, room_id = 1, player_pvp_token = token } });
            Assert.Equal(ErrorCodes.InvalidRequest, again.Response!.error_code);
        }
    }

    [Fact]
    public void The_finish_of_the_bot_battle_marks_the_first_win_and_gives_two_boxes_once_however_often_it_is_reported()
    {
        var token = Standby();
        rig.Run(new BeginPvpBattle { Request = { player_id = playerId, bot_flag = 2, room_id = 1, player_pvp_token = token } });

        var finish = Finish(token);
        var again = Finish(token);

        Assert.Equal(0, finish.Response!.error_code);
        Assert.Equal(2, finish.Response.result_info!.treasure_box_slot!.Count);
        // The battle reported again is answered as it was settled, and gives nothing more.
        Assert.Equal((0, 2, 1), (again.Response!.error_code, again.Response.result_info!.treasure_box_slot!.Count, again.Response.result_info.final_status));
        var player = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        Assert.Equal('1', player.tutorial_status![TutorialSteps.BattleWin - 1]);
        Assert.Equal(2, rig.Run(new GetTreasureBoxSlot { Request = { player_id = playerId } }).Response!.treasure_box_slot!.Values.Count(slot => slot is not null));
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    private string Standby()
    {
        var fighter = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.select_chara_id;
        return rig.Run(new StandbyPvpBattle { Request = { player_id = playerId, character_id = fighter, deck_id = 1 } }).Response!.pvp_token!;
    }

    private Orvik.WebAPI.WebAPI<FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams> Finish(string token) => rig.Run(new FinishPvpBattle
    {
        Request =
        {
            player_id = playerId, pvp_token = token, room_id = 1, rival_id = 0, finish_flg = 1, winner_id = playerId,
            result_params = new FinishPvpBattle.ResultParams { status = 1, time = 90 },
        },
    });
}
