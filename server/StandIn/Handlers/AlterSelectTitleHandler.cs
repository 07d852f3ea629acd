using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Puts on the honorary title the player chose; a title the player does not hold is refused and the worn one stays.</summary>
public sealed class AlterSelectTitleHandler(PlayerDatabase database, TitleBook titles)
    : ApiHandler<AlterSelectTitle, AlterSelectTitle.RequestParams, AlterSelectTitle.ResponseParams>
{
    protected override AlterSelectTitle.ResponseParams Handle(AlterSelectTitle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => titles.Wear(connection, call.Player, request.title_id)
            ? new AlterSelectTitle.ResponseParams()
            : throw ApiRefusal.Error(ErrorCodes.InvalidRequest));
}
