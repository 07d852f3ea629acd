using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Stops a notice from popping up again for the player; a notice the server does not have is refused.</summary>
public sealed class UpdateInformationPopUpHandler(PlayerDatabase database, NoticeBook notices)
    : ApiHandler<UpdateInformationPopUp, UpdateInformationPopUp.RequestParams, UpdateInformationPopUp.ResponseParams>
{
    protected override UpdateInformationPopUp.ResponseParams Handle(UpdateInformationPopUp.RequestParams request, ApiCall call)
    {
        if (!notices.Exists(request.information_id))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            NoticeBook.MarkPopped(connection, call.Player, request.information_id);
            PlayerStateStore.Changed(connection, call.Player, [.. NoticeBook.Parts]);
            return new UpdateInformationPopUp.ResponseParams();
        });
    }
}
