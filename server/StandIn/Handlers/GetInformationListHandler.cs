using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The notices open now, as the player sees them: read and pop-up states of their own.</summary>
public sealed class GetInformationListHandler(PlayerDatabase database, NoticeBook notices)
    : ApiHandler<GetInformationList, GetInformationList.RequestParams, GetInformationList.ResponseParams>
{
    protected override GetInformationList.ResponseParams Handle(GetInformationList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetInformationList.ResponseParams { information_list = notices.For(connection, call.Player, call.Now) });
}
