using Battle.Data;
using Common;
using Data;
using Orvik.WebAPI;
using PVPBase.Data;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.PVP;

/// <summary>
/// The stand-in settles a PVP finish by what the room's two players told the game server, whatever the finish call
/// claims: the player hosts room 31 against player 7000.
/// </summary>
public sealed class PVPFinishVerdictTests : IDisposable
{
    private const int Rival = 7000;
    private const int Room = 31;
    private const string Token = "pvp-token";

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public PVPFinishVerdictTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
    }

    /// <summary>
    /// Who each side named (true: the player, false: the rival, null: nothing told), who reported the other silent,
    /// the verdict the player (the host) relayed to the rival (true: the player won), the claim, and the verdict.
    /// </summary>
    public static TheoryData<string, bool?, bool?, string?, bool?, bool, bool> Words => new()
    {
        { "both name the player", true, true, null, null, true, true },
        { "both name the rival, a win claimed", false, false, null, null, true, false },
        { "both name the player, a loss claimed", true, true, null, null, false, true },
        { "they disagree at the end and the host sent no verdict: the guest, the rival", true, false, null, null, true, false },
        { "they disagree: the relayed verdict, the player", true, false, null, true, true, true },
        { "they disagree: the relayed verdict, the rival", true, false, null, false, true, false },
        { "the rival reported the player silent but the relayed verdict names the player", true, false, "rival", true, true, true },
        { "the rival reported the player silent: its word", true, false, "rival", null, true, false },
        { "the player reported the rival silent: its word", true, false, "player", null, true, true },
        { "the player never told, the rival did", null, false, null, null, true, false },
        { "nobody told: lost", null, null, null, null, true, false },
        { "nobody told: the relayed verdict, the player", null, null, null, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void The_game_server_s_words_settle_the_battle_and_the_claim_changes_nothing(
        string words, bool? playerSays, bool? rivalSays, string? silentReporter, bool? relayedPlayerWon, bool claimsWin, bool wins)
    {
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token, told: false);
        Tell(playerId, playerSays, silentReporter == "player");
        Tell(Rival, rivalSays, silentReporter == "rival");
        if (relayedPlayerWon is { } relayed)
        {
            server.Service<PlayerDatabase>().InTransaction(connection =>
            {
                PVPGameFinishes.RecordRelayedVerdict(connection, Room, relayed);
                return 0;
            });
        }

        var finish = rig.Run(Finish(claimsWin));

        Assert.True(finish.Errors.Count == 0, words);
        var result = finish.Response!.result_info!;
        Assert.Equal((wins ? 1 : 2, wins ? 20 : 0, wins ? 30 : 10), (result.final_status, result.ranking_info!.changed_point, result.ranking_info.skill_point));
        Assert.Equal(wins ? 1 : null, result.treasure_box_info?.rarity);
        Assert.Equal(wins ? 1 : 0, result.treasure_box_slot!.Count);
        var history = rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!.Values.Single();
        Assert.Equal(wins ? 1 : 2, history.result_status);
    }

    [Fact]
    public void A_room_s_verdict_once_decided_stands_when_a_later_word_disagrees()
    {
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token, told: false);
        Tell(Rival, playerSays: false, reportedSilent: true);

        var first = rig.Run(Finish(claimsWin: true)).Response!.result_info!;
        // The rival's leaving, which alone would have lost it the battle, comes too late to change the room's verdict.
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PVPGameFinishes.RecordLeave(connection, Room, Rival);
            return 0;
        });
        var kept = server.Service<PlayerDatabase>().InTransaction(connection => PVPRoomVerdict.Of(connection, PVPRooms.Find(connection, Room)!));

        Assert.Equal(2, first.final_status);
        Assert.Equal(((int?)Rival, PVPRoomVerdict.Basis.Kept), kept);
    }

    [Fact]
    public void A_won_box_goes_into_a_free_slot_and_full_slots_take_none()
    {
        var results = new List<FinishPvpBattle.ResultInfo>();
        for (var battle = 0; battle < 5; battle++)
        {
            PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token);
            results.Add(rig.Run(Finish(claimsWin: true)).Response!.result_info!);
        }

        Assert.Equal([1, 1, 1, 1, null], results.Select(result => result.treasure_box_info?.rarity));
        Assert.Equal([1, 2, 3, 4, 4], results.Select(result => result.treasure_box_slot!.Count));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_finish_for_another_room_token_or_rival_is_refused_and_settles_nothing()
    {
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token);
        var refused = new List<int>();
        foreach (var (room, token, rival) in new[] { (Room + 1, Token, Rival), (Room, "another-token", Rival), (Room, Token, Rival + 1) })
        {
            var call = Finish(claimsWin: true);
            (call.Request.room_id, call.Request.pvp_token, call.Request.rival_id) = (room, token, rival);
            call.Request.winner_id = playerId;
            refused.Add(Assert.IsType<WebAPIException>(Assert.Single(rig.Run(call).Errors)).ErrorCode);
        }

        Assert.Equal([.. Enumerable.Repeat(ErrorCodes.BattleNotBegun, 3)], refused);
        Assert.Empty(rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!);
        Assert.Empty(rig.Run(Finish(claimsWin: true)).Errors);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    private void Tell(int teller, bool? playerSays, bool reportedSilent)
    {
        if (playerSays is { } says)
        {
            PlayerStateFixture.TellWinner(server, Room, teller, says ? playerId : Rival, reportedSilent);
        }
    }

    private FinishPvpBattle Finish(bool claimsWin)
    {
        var call = new FinishPvpBattle();
        var claim = FinishPvpBattleData.Outcome(Token, Room, playerId, Rival, claimsWin, 12f, new BattleRecord());
        FinishPvpBattleData.FillRequest(call.Request, claim, [0.04f], BattleLogText.Write([]));
        call.Request.player_id = playerId;
        return call;
    }
}
