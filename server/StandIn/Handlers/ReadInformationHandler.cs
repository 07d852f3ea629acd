/*
 * Validates the id list before any database work, then marks the notices for the calling player
 * and calls PlayerStateStore.Changed inside one transaction.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Records notices as read; a list that names a notice the server does not have is refused whole.</summary>
public sealed class ReadInformationHandler(PlayerDatabase database, NoticeBook notices)
    : ApiHandler<ReadInformation, ReadInformation.RequestParams, ReadInformation.ResponseParams>
{
    protected override ReadInformation.ResponseParams Handle(ReadInformation.RequestParams request, ApiCall call)
    {
        // A null or empty list fails the pattern too; if only notice 1 exists, the list 1, 2 marks
        // neither.
        if (request.information_id_list is not { Count: > 0 } ids || !ids.All(notices.Exists))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            // Ids are not deduplicated, so a repeated id reaches MarkRead once per occurrence.
            ids.ForEach(id => NoticeBook.MarkRead(connection, call.Player, id));
            PlayerStateStore.Changed(connection, call.Player, "information_info", "information_count");
            return new ReadInformation.ResponseParams();
        });
    }
}
