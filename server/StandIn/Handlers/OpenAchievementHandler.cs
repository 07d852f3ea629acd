using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Opens the achievements: answers with every achievement as the list call does. The sign-in sends it too; this
/// server announces no newly reached achievement, so the answer has no opening list.
/// </summary>
public sealed class OpenAchievementHandler(PlayerDatabase database, AchievementBook book)
    : ApiHandler<OpenAchievement, OpenAchievement.RequestParams, OpenAchievement.ResponseParams>
{
    protected override OpenAchievement.ResponseParams Handle(OpenAchievement.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new OpenAchievement.ResponseParams
        {
            achievement_list = book.List(connection, call.Player),
            reward_get_flg_total = book.Claimable(connection, call.Player),
        });
}
