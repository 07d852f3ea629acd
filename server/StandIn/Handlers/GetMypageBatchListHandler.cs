using Data;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The home page's badge counts: unread notices open now, presents waiting, treasure boxes ready to open, the
/// achievements and the day's missions that can be claimed, followers and titles not looked at yet, the weekday event
/// battles left today and the cards and fighters new to the collection. The sample has no comics: their count is 0.
/// The sample presents are put in the box before it is counted, so the badge counts what the box will show.
/// </summary>
public sealed class GetMypageBatchListHandler(
    PlayerDatabase database, NoticeBook notices, MissionBook missions, AchievementBook achievements, CollectionSeen collection, SampleContent content,
    DayLineParts dayLine, PresentBox box)
    : ApiHandler<GetMypageBatchList, GetMypageBatchList.RequestParams, GetMypageBatchList.ResponseParams>
{
    protected override GetMypageBatchList.ResponseParams Handle(GetMypageBatchList.RequestParams request, ApiCall call)
    {
        var keys = MyPageKeyList.Checked(request.mypage_key_list, MyPageKeys.Batch);
        return database.InTransaction(connection =>
        {
            box.GiveSamplesOnce(connection, call.Player, call.Now);
            var counts = new GetMypageBatchList.MypageBatchList
            {
                information_count = notices.UnreadCount(connection, call.Player, call.Now),
                present_count = PresentBox.WaitingCount(connection, call.Player, call.Now),
                achievement_count = achievements.Claimable(connection, call.Player),
                mission_count = missions.Claimable(connection, call.Player, call.Now),
                treasure_box_count = (int)(PlayerDatabase.Scalar(
                    connection,
                    "SELECT COUNT(*) FROM player_treasure_boxes WHERE player_id = $p AND unlock_date <= $now",
                    ("$p", call.Player), ("$now", call.Now)) ?? 0),
                friend_count = FollowGraph.NewFollowerCount(connection, call.Player),
                title_count = TitleBook.NewCount(connection, call.Player),
                event_remaining_count = WeekdayAllowance.Left(connection, call.Player, content.Events, call.Now),
                skill_new_flg_total = collection.NewCount(connection, call.Player, CollectionSeen.CardKind),
                character_new_flg_total = collection.NewCount(connection, call.Player, CollectionSeen.FighterKind),
            };
            if (keys.Contains("information_count"))
            {
                notices.Sent(connection, call.Player, "information_count", call.Now);
            }
            dayLine.Sent(connection, call.Player, keys, call.Now);
            PlayerStateStore.Fetched(connection, call.Player, keys);
            return new GetMypageBatchList.ResponseParams { mypage_batch_list = counts };
        });
    }
}
