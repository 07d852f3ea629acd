using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Enters the player for matching with one of its own fighters and that fighter's deck: a fresh PVP token, the
/// matching server's address and the player's league points as the match point. Anything not owned is refused.
/// </summary>
public sealed class StandbyPvpBattleHandler(PlayerDatabase database, PlayerStateStore state, MatchingServer matching)
    : ApiHandler<StandbyPvpBattle, StandbyPvpBattle.RequestParams, StandbyPvpBattle.ResponseParams>
{
    protected override StandbyPvpBattle.ResponseParams Handle(StandbyPvpBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var fighter = PlayerStateStore.Key(request.character_id);
            if (state.Decks(connection, call.Player).GetValueOrDefault(fighter)?.ContainsKey(PlayerStateStore.Key(request.deck_id)) is not true)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            return new StandbyPvpBattle.ResponseParams
            {
                pvp_token = PVPStandby.Enter(connection, call.Player, request.character_id, request.deck_id),
                maching_server = matching.Host,
                port = matching.Port,
                match_point = PVPStandings.Of(connection, call.Player, call.Now).LeaguePoint,
            };
        });
}
