/*
 * Checks a claim for a chapter treasure against the story content, then against the player's
 * stars, and pays it out. The chapter and treasure number are checked before a transaction is
 * opened. Inside it, the star check comes first, then the row that records the claim, then the
 * grants, all on one connection.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Gives one of an open chapter's three treasures once its stars reach the treasure's condition; a treasure taken
/// before answers the already-received error, one whose stars are not reached is refused.
/// </summary>
public sealed class ReceiveStageMissionRewardHandler(PlayerDatabase database, StageBook stages, RewardGrants grants, SampleContent content)
    : ApiHandler<ReceiveStageMissionReward, ReceiveStageMissionReward.RequestParams, ReceiveStageMissionReward.ResponseParams>
{
    protected override ReceiveStageMissionReward.ResponseParams Handle(ReceiveStageMissionReward.RequestParams request, ApiCall call)
    {
        if (content.Story.chapters.FirstOrDefault(chapter => chapter.id == request.chapter_id) is not { } chapter
            || request.reward_no < 1 || request.reward_no > chapter.treasures.Count)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        // reward_no counts from 1, the list from 0; the range check above keeps the index valid.
        var treasure = chapter.treasures[request.reward_no - 1];
        return database.InTransaction(connection =>
        {
            var states = stages.States(connection, call.Player);
            // A stage without a state counts as 0 stars: 3, 2 and none make 5, which fails a
            // condition of 6.
            if (chapter.stages.Sum(stage => states.GetValueOrDefault(stage.id)?.Stars ?? 0) < treasure.cond)
            {
                throw ApiRefusal.Error(ErrorCodes.TreasureNotReached);
            }
            // The insert doubles as the test for an earlier claim: an ignored row returns 0, and
            // the throw below comes before anything is granted.
            var added = PlayerDatabase.Execute(
                connection,
                "INSERT OR IGNORE INTO player_chapter_treasures VALUES ($p, $c, $n)",
                ("$p", call.Player), ("$c", chapter.id), ("$n", request.reward_no));
            if (added == 0)
            {
                throw ApiRefusal.Error((int)ReceiveStageMissionReward.AlreadyReceivedErrorCode);
            }
            foreach (var reward in treasure.rewards)
            {
                // A reward without an item id is granted with id 0.
                grants.Grant(connection, call.Player, reward.item_category, reward.item_id ?? 0, reward.item_num);
            }
            return new ReceiveStageMissionReward.ResponseParams { reward_list = [.. treasure.rewards] };
        });
    }
}
