using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Takes today's login bonus when it is due, as the home page's refresh does, and answers with the state after it.</summary>
public sealed class CheckLoginBonusHandler(PlayerDatabase database, LoginBonusBook bonuses)
    : ApiHandler<CheckLoginBonus, CheckLoginBonus.RequestParams, CheckLoginBonus.ResponseParams>
{
    protected override CheckLoginBonus.ResponseParams Handle(CheckLoginBonus.RequestParams request, ApiCall call) =>
        new()
        {
            login_bonus_info = database.InTransaction(connection =>
                LoginBonusBook.IsDue(connection, call.Player, call.Now)
                    ? bonuses.Take(connection, call.Player, call.Now)
                    : bonuses.Info(connection, call.Player)),
        };
}
