using StandIn.Api;
using StandIn.Players;
using StandIn.Pvp;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Closes the player's begun PVP battle whose outcome the device never saved, as a loss; without one it is refused.</summary>
public sealed class ForceQuitPvpBattleHandler(PlayerDatabase database, PlayerStateStore state, PvpSettlement settlement, FriendBook friends)
    : ApiHandler<ForceQuitPvpBattle, ForceQuitPvpBattle.RequestParams, ForceQuitPvpBattle.ResponseParams>
{
    protected override ForceQuitPvpBattle.ResponseParams Handle(ForceQuitPvpBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var room = PvpSettlement.BegunRoom(connection, call.Player);
            if (PvpSettlement.BegunRival(connection, call.Player) is not { } rival || !PvpSettlement.TakeBegun(connection, call.Player, null, null, null))
            {
                throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            var matched = room is { } roomId ? PvpRooms.OpenedAt(connection, roomId) : null;
            var (ranking, _) = settlement.Settle(connection, call.Player, call.Now, rival, PvpSettlement.Forfeited, null, battleDate: matched);
            var player = state.Player(connection, call.Player, call.Now);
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
                rival_info = PvpRivalAnswer.Of(friends, connection, call, rival),
                ranking_info = ranking,
                treasure_box_slot = TreasureSlots.Of(connection, call.Player),
            };
        });
}
