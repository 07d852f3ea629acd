using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Claims the next step of one achievement (type 0), refused unless it can be claimed now, or of every listed one
/// (type 2) that can, the rest passed over; one step each, in one transaction. Rewards go to the present box and
/// titles to the title list; the answer lists what was granted (the client fetches the list again).
/// </summary>
public sealed class ReceiveAchievementRewardHandler(PlayerDatabase database, AchievementBook book, SampleContent content)
    : ApiHandler<ReceiveAchievementReward, ReceiveAchievementReward.RequestParams, ReceiveAchievementReward.ResponseParams>
{
    private const int OneType = 0;
    private const int AllType = 2;

    protected override ReceiveAchievementReward.ResponseParams Handle(ReceiveAchievementReward.RequestParams request, ApiCall call)
    {
        var asked = Asked(request).Select(id => content.Achievements.Achievement(id) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest)).ToList();
        return database.InTransaction(connection =>
        {
            if (request.type == OneType && !book.CanClaim(connection, call.Player, asked[0]))
            {
                throw ApiRefusal.Error(ErrorCodes.RewardNotClaimable);
            }
            var granted = new List<ReceiveAchievementReward.RewardListItem>();
            foreach (var achievement in asked.Where(a => book.CanClaim(connection, call.Player, a)))
            {
                granted.AddRange(book.Claim(connection, call.Player, achievement, call.Now).Select(reward => new ReceiveAchievementReward.RewardListItem
                {
                    item_category = reward.item_category, item_id = reward.item_id, item_name = reward.item_name, item_num = reward.item_num,
                }));
            }
            return new ReceiveAchievementReward.ResponseParams
            {
                received_reward_list = granted,
            };
        });
    }

    /// <summary>The ids a claim names, each once: one id for type 0, a list of whole numbers for type 2.</summary>
    private static IEnumerable<int> Asked(ReceiveAchievementReward.RequestParams request) => request switch
    {
        { type: OneType, achievement_id_list: null } => [request.achievement_id],
        { type: AllType, achievement_id: 0, achievement_id_list: { } list } => list.Select(RequestFields.WholeNumber).Distinct().ToList(),
        _ => throw ApiRefusal.Error(ErrorCodes.InvalidRequest),
    };
}
