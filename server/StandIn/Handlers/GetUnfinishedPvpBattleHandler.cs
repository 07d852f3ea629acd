using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The player's begun PVP battle that its game server heard a word on who won, so that a client which lost its own
/// record of the battle can still have the finish settle it: the room, the player's own PVP token and the rival. A
/// begun battle nobody told the game server a winner of, or none at all, answers an empty record (room 0, no token),
/// and the battle is given up. The rival's token never leaves the server, and fighters and decks are not told.
/// </summary>
public sealed class GetUnfinishedPvpBattleHandler(PlayerDatabase database)
    : ApiHandler<GetUnfinishedPvpBattle, GetUnfinishedPvpBattle.RequestParams, GetUnfinishedPvpBattle.ResponseParams>
{
    protected override GetUnfinishedPvpBattle.ResponseParams Handle(GetUnfinishedPvpBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            if (PVPSettlement.Begun(connection, call.Player) is not { Tutorial: false } begun
                || PVPRooms.Find(connection, begun.RoomId) is not { } room
                || (room.HostId != call.Player && room.GuestId != call.Player)
                || PVPRoomVerdict.Of(connection, room).Basis == PVPRoomVerdict.Basis.NoWord)
            {
                return new GetUnfinishedPvpBattle.ResponseParams();
            }
            return new GetUnfinishedPvpBattle.ResponseParams { room_id = begun.RoomId, player_pvp_token = begun.Token, rival_id = begun.RivalId };
        });
}
