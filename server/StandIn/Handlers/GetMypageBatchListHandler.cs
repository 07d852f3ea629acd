using Data;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The home page's badge counts: unread notices open now, presents waiting, treasure boxes ready to open, and the
/// achievements and the day's missions that can be claimed. The friends, titles, collections and events have no
/// state on this server yet and count 0.
/// </summary>
public sealed class GetMypageBatchListHandler(PlayerDatabase database, NoticeBook notices, MissionBook missions, AchievementBook achievements)
    : ApiHandler<GetMypageBatchList, GetMypageBatchList.RequestParams, GetMypageBatchList.ResponseParams>
{
    protected override GetMypageBatchList.ResponseParams Handle(GetMypageBatchList.RequestParams request, ApiCall call)
    {
        var keys = MypageKeyList.Checked(request.mypage_key_list, MypageKeys.Batch);
        return database.InTransaction(connection =>
        {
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
            };
            if (keys.Contains("information_count"))
            {
                notices.Sent(connection, call.Player, "information_count", call.Now);
            }
            if (keys.Contains(MissionBook.CountPart))
            {
                MissionBook.CountSent(connection, call.Player, call.Now);
            }
            PlayerStateStore.Fetched(connection, call.Player, keys);
            return new GetMypageBatchList.ResponseParams { mypage_batch_list = counts };
        });
    }
}
