/*
 * Asks the login-bonus book for the player's present standing in one transaction and repackages it
 * for the menu's answer.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The current login-bonus sheet and total count, as the menu's window shows them; nothing is given.</summary>
public sealed class GetLoginBonusInfoHandler(PlayerDatabase database, LoginBonusBook bonuses)
    : ApiHandler<GetLoginBonusInfo, GetLoginBonusInfo.RequestParams, GetLoginBonusInfo.ResponseParams>
{
    protected override GetLoginBonusInfo.ResponseParams Handle(GetLoginBonusInfo.RequestParams request, ApiCall call)
    {
        var info = database.InTransaction(connection => bonuses.Info(connection, call.Player));
        // The three parts are copied one by one into this call's own answer type, so a part added
        // to the book's result must be added here too.
        return new()
        {
            login_bonus_info = new()
            {
                daily_bonus_info = info.daily_bonus_info,
                total_bonus_info = info.total_bonus_info,
                event_bonus_info = info.event_bonus_info,
            },
        };
    }
}
