using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The presents waiting in the player's box (those past their deadline left out) and those received. The first look
/// puts the sample presents in the box.
/// </summary>
public sealed class GetPresentListHandler(PlayerDatabase database, PresentBox box)
    : ApiHandler<GetPresentList, GetPresentList.RequestParams, GetPresentList.ResponseParams>
{
    protected override GetPresentList.ResponseParams Handle(GetPresentList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            box.GiveSamplesOnce(connection, call.Player, call.Now);
            return PresentAnswers.List(PresentBox.All(connection, call.Player), call.Now);
        });
}
