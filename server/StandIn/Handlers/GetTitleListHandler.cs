using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Lists the honorary titles the player holds, in the order received, each with its new mark.</summary>
public sealed class GetTitleListHandler(PlayerDatabase database, TitleBook titles)
    : ApiHandler<GetTitleList, GetTitleList.RequestParams, GetTitleList.ResponseParams>
{
    protected override GetTitleList.ResponseParams Handle(GetTitleList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetTitleList.ResponseParams { title_list = titles.List(connection, call.Player) });
}
