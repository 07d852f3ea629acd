/*
 * Settles the player's begun PVP battle as forfeited, inside one database transaction. The begun
 * room and rival are read first, then the battle is taken, then the settlement runs with what was
 * read. The answer is built last, from the player's state, the rival's details, the new ranking
 * and the box slots.
 */
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Closes the player's begun PVP battle whose outcome the device never saved, as a loss; without one it is refused.</summary>
public sealed class ForceQuitPvpBattleHandler(PlayerDatabase database, PlayerStateStore state, PVPSettlement settlement, FriendBook friends)
    : ApiHandler<ForceQuitPvpBattle, ForceQuitPvpBattle.RequestParams, ForceQuitPvpBattle.ResponseParams>
{
    protected override ForceQuitPvpBattle.ResponseParams Handle(ForceQuitPvpBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            // Read before TakeBegun closes the battle, because the settlement below still needs
            // the room's opening time.
            var room = PVPSettlement.BegunRoom(connection, call.Player);
            // With no rival on record TakeBegun is not reached. The nulls stand where finishing a
            // battle passes the request's room, rival and token.
            if (PVPSettlement.BegunRival(connection, call.Player) is not { } rival || !PVPSettlement.TakeBegun(connection, call.Player, null, null, null))
            {
                throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            var matched = room is { } roomId ? PVPRooms.OpenedAt(connection, roomId) : null;
            var (ranking, _) = settlement.Settle(connection, call.Player, call.Now, rival, PVPSettlement.Forfeited, null, battleDate: matched);
            var player = state.Player(connection, call.Player, call.Now);
            // Null when the selected fighter is not among the player's fighters; the costume is
            // then sent as 0.
            var fighter = state.Characters(connection, call.Player).GetValueOrDefault(PlayerStateStore.Key(player.select_chara_id));
            return new ForceQuitPvpBattle.ResponseParams
            {
                player_info = new PvpRivalInfo
                {
                    player_id = call.Player,
                    name = player.name,
                    rank = player.level,
                    character_data = new GetFriendList.CharacterData { character_id = player.select_chara_id, costume_id = fighter?.costume_id ?? 0 },
                },
                rival_info = PVPRivalAnswer.Of(friends, connection, call, rival),
                ranking_info = ranking,
                treasure_box_slot = TreasureSlots.Of(connection, call.Player),
            };
        });
}
