/*
 * Answers the update-group keys in one transaction, where asking for a part can also change the
 * player's stored state. The loop handles the keys in the order of the checked list, so collecting
 * points, taking the bonus and recording what was sent happen in that order too. Once all parts
 * are built, the whole list is passed to PlayerStateStore.Fetched.
 */
using Data;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The home-page parts of the update group. Asking for the login bonus takes today's bonus, once a day; asking for
/// the rental points collects them; PVP access is sent as <see cref="PVPAccess"/> tells it. Every part sent counts as
/// fetched.
/// </summary>
public sealed class GetMypageUpdateInfoHandler(PlayerDatabase database, NoticeBook notices, LoginBonusBook bonuses, FriendBook friends, PVPAccess access)
    : ApiHandler<GetMypageUpdateInfo, GetMypageUpdateInfo.RequestParams, GetMypageUpdateInfo.ResponseParams>
{
    protected override GetMypageUpdateInfo.ResponseParams Handle(GetMypageUpdateInfo.RequestParams request, ApiCall call)
    {
        var keys = MyPageKeyList.Checked(request.mypage_key_list, MyPageKeys.Update);
        return database.InTransaction(connection =>
        {
            var info = new GetMypageUpdateInfo.MypageInfo();
            foreach (var key in keys)
            {
                switch (key)
                {
                    case "rental_skill_point_info":
                        var (num, points, after) = ReceiveRentSkillPointHandler.Collect(connection, call.Player);
                        info.rental_skill_point_info = new() { rent_num = num, rent_skill_point = points, after_skill_point = after };
                        break;
                    case "friend_info":
                        var friendList = friends.List(connection, call.Player, call.Now);
                        // The total is counted from the very list being sent, so it agrees with
                        // the entries: flags 1, 0, 1 give 2.
                        info.friend_info = new() { friend_list = friendList, new_flg_total = friendList.Values.Count(entry => entry.new_flg == 1) };
                        break;
                    case "information_info":
                        info.information_info = new() { information_list = notices.For(connection, call.Player, call.Now) };
                        // Recorded with the same time the list was built for, so the record
                        // matches the notices just answered.
                        notices.Sent(connection, call.Player, key, call.Now);
                        break;
                    case "login_bonus_info":
                        // Take runs only when IsDue says so, both judged at the same call time.
                        // When nothing is due, the outer object is still sent with null inside it,
                        // so the part itself is present.
                        info.login_bonus_info = new()
                        {
                            login_bonus_info = LoginBonusBook.IsDue(connection, call.Player, call.Now) ? bonuses.Take(connection, call.Player, call.Now) : null,
                        };
                        break;
                    case "pvp_allow_info":
                        // The status is read once and then recorded, sent and used to pick the
                        // message, so the three cannot disagree. Any status other than Locked goes
                        // out with an empty message.
                        var status = access.Status(connection, call.Player);
                        PVPAccess.Sent(connection, call.Player, status);
                        info.pvp_allow_info = new()
                        {
                            allow_status = status, alert_message = status == PVPAccess.Locked ? PVPAccess.LockedMessage : string.Empty,
                        };
                        break;
                }
            }
            PlayerStateStore.Fetched(connection, call.Player, keys);
            return new GetMypageUpdateInfo.ResponseParams { mypage_info = info };
        });
    }
}
