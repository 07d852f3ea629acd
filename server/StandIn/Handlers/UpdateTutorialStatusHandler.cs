using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Marks one step done (a tutorial step or a new fighter's welcome) and answers with the whole step string.</summary>
public sealed class UpdateTutorialStatusHandler(PlayerDatabase database, TutorialSteps steps)
    : ApiHandler<UpdateTutorialStatus, UpdateTutorialStatus.RequestParams, UpdateTutorialStatus.ResponseParams>
{
    protected override UpdateTutorialStatus.ResponseParams Handle(UpdateTutorialStatus.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
            new UpdateTutorialStatus.ResponseParams { tutorial_status = steps.Report(connection, call.Player, request.tutorial_id) });
}
