using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// A talk stage played through counts as cleared, which opens the stage after it. A battle stage, or one not open or
/// of an event chapter closed now, is refused.
/// </summary>
public sealed class FinishScenarioHandler(PlayerDatabase database, StageBook stages, SampleContent content)
    : ApiHandler<FinishScenario, FinishScenario.RequestParams, FinishScenario.ResponseParams>
{
    protected override FinishScenario.ResponseParams Handle(FinishScenario.RequestParams request, ApiCall call)
    {
        if (content.Stages.Find(request.stage_id) is not { Stage.IsBattle: false } place)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            if (!stages.States(connection, call.Player).ContainsKey(place.Stage.id) || !content.Stages.IsPlayable(place, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotOpen);
            }
            stages.Clear(connection, call.Player, place, 0);
            return new FinishScenario.ResponseParams();
        });
    }
}
