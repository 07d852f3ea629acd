using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Marks one tutorial step (1 to 45) done and answers with the whole step string.</summary>
public sealed class UpdateTutorialStatusHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<UpdateTutorialStatus, UpdateTutorialStatus.RequestParams, UpdateTutorialStatus.ResponseParams>
{
    private const int LastStep = 45;

    protected override UpdateTutorialStatus.ResponseParams Handle(UpdateTutorialStatus.RequestParams request, ApiCall call)
    {
        if (request.tutorial_id is < 1 or > LastStep)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var steps = state.Player(connection, call.Player, call.Now).tutorial_status!.ToCharArray();
            steps[request.tutorial_id - 1] = '1';
            var updated = new string(steps);
            state.Set(connection, call.Player, "tutorial_status", updated);
            PlayerStateStore.Changed(connection, call.Player, "player_info");
            return new UpdateTutorialStatus.ResponseParams { tutorial_status = updated };
        });
    }
}
