using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The rival a PVP result names: the other player as the friend list shows them, or the bot under the name and with
/// the fighter its battle began with (the bot fights with the fighter the player stood by with).
/// </summary>
public static class PVPRivalAnswer
{
    public static PvpRivalInfo Of(FriendBook friends, SqliteConnection connection, ApiCall call, int rivalId)
    {
        ArgumentNullException.ThrowIfNull(friends);
        ArgumentNullException.ThrowIfNull(call);
        var rival = friends.Rival(connection, call.Player, rivalId, call.Now);
        if (rivalId == PVPRooms.Bot)
        {
            rival.name = BeginPvpBattleHandler.BotName;
            rival.character_data = PVPStandby.Of(connection, call.Player) is { } entry ? friends.Fighter(connection, call.Player, entry.CharacterId) : null;
        }
        return rival;
    }
}
