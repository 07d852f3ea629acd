using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Opens the achievements a player has reached since the last sign-in. The sample world has no achievements yet,
/// so nothing opens and the answer carries no list.
/// </summary>
public sealed class OpenAchievementHandler : ApiHandler<OpenAchievement, OpenAchievement.RequestParams, OpenAchievement.ResponseParams>
{
    protected override OpenAchievement.ResponseParams Handle(OpenAchievement.RequestParams request, ApiCall call) => new();
}
