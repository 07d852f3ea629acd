using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Clears the new marks of titles the player has looked at; a mark already cleared stays so. An empty list or a title
/// the player does not hold is refused and nothing changes.
/// </summary>
public sealed class AlterTitleNewFlgHandler(PlayerDatabase database, TitleBook titles)
    : ApiHandler<AlterTitleNewFlg, AlterTitleNewFlg.RequestParams, AlterTitleNewFlg.ResponseParams>
{
    protected override AlterTitleNewFlg.ResponseParams Handle(AlterTitleNewFlg.RequestParams request, ApiCall call)
    {
        if (request.title_id_list is not { Count: > 0 } list)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var ids = list.Select(RequestFields.WholeNumber).Distinct().ToList();
        return database.InTransaction(connection =>
        {
            if (ids.Any(id => !titles.MarkSeen(connection, call.Player, id)))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            PlayerStateStore.Changed(connection, call.Player, TitleBook.CountPart);
            return new AlterTitleNewFlg.ResponseParams();
        });
    }
}
