using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>A win-out event's count through the game's client against the stand-in server, while the sample event ran.</summary>
public sealed class WinOutEventRoadTests : IDisposable
{
    /// <summary>
    /// The test also uses the id just below, 30201200, as the scenario finished before this battle.
    /// </summary>
    private const int FirstStage = 30201201;

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public WinOutEventRoadTests()
    {
        // Mid-June 2025, while the sample win-out event ran.
        server = StandInHost.Start(clock: new ManualClock(new DateTimeOffset(2025, 6, 15, 3, 0, 0, TimeSpan.Zero)));
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
    }

    [Fact]
    public void Each_won_win_out_stage_counts_one_more_opponent_beaten_whatever_its_stars()
    {
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = FirstStage - 1 } }).Errors);

        // Same stage with 0 and then 9 excellent hits: the gain stays 1 each time and the total
        // goes from 1 to 2, so the quality of play does not count.
        var first = Finish(excellent: 0);
        var second = Finish(excellent: 9);

        Assert.Equal((1, 1), (first.point_info!.gain_point, first.point_info.total_point));
        Assert.Equal((1, 2, 1002), (second.point_info!.gain_point, second.point_info.total_point, second.event_id));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Begins the battle on the server directly, then sends the finish through the client, as a
    /// result needs a battle under way. The tap count is kept equal to the sum of the hits: 1 good,
    /// 2 great and 9 excellent make 12.
    /// </summary>
    private FinishBattle.ResultEventInfo Finish(int excellent)
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstStage);
        var call = rig.Run(new FinishBattle
        {
            Request =
            {
                player_id = playerId, stage_id = FirstStage, character_id = 100001, skill_id_list = [],
                battle_record = new FinishBattle.BattleRecord
                {
                    max_damage = 120, collision_count = 0, bad_count = 0, good_count = 1, great_count = 2, excellent_count = excellent, tap_count = 3 + excellent,
                    skill_count = 0, remaining_hit_point = 80,
                },
                round_result_param = new() { ["1"] = new() { star = 5, time = 50 } },
            },
        });
        Assert.Empty(call.Errors);
        return call.Response!.battle_result_info!.result_event_info!;
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }
}
