using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Every achievement with the player's claimed steps and counts, and how many can be claimed.</summary>
public sealed class GetAchievementListHandler(PlayerDatabase database, AchievementBook book)
    : ApiHandler<GetAchievementList, GetAchievementList.RequestParams, GetAchievementList.ResponseParams>
{
    protected override GetAchievementList.ResponseParams Handle(GetAchievementList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetAchievementList.ResponseParams
        {
            achievement_list = book.List(connection, call.Player),
            reward_get_flg_total = book.Claimable(connection, call.Player),
        });
}
