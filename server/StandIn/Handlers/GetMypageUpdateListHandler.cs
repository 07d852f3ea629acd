using Data;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Flags every home-page part that changed since it was last sent, the login bonus while today's is due, the rental
/// points while others' hires wait to be collected, PVP access when it changed since it was sent, the notices when
/// one opened or closed since they were sent, and the parts the date line renews once the day has turned.
/// </summary>
public sealed class GetMypageUpdateListHandler(PlayerDatabase database, PVPAccess access, NoticeBook notices, DayLineParts dayLine)
    : ApiHandler<GetMypageUpdateList, GetMypageUpdateList.RequestParams, GetMypageUpdateList.ResponseParams>
{
    protected override GetMypageUpdateList.ResponseParams Handle(GetMypageUpdateList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var changed = PlayerStateStore.ChangedParts(connection, call.Player);
            changed["login_bonus_info"] = LoginBonusBook.IsDue(connection, call.Player, call.Now);
            changed["rental_skill_point_info"] = changed.GetValueOrDefault("rental_skill_point_info") || ReceiveRentSkillPointHandler.IsWaiting(connection, call.Player);
            foreach (var part in NoticeBook.Parts)
            {
                changed[part] = changed.GetValueOrDefault(part) || notices.ChangedSinceSent(connection, call.Player, part, call.Now);
            }
            changed["pvp_allow_info"] = changed.GetValueOrDefault("pvp_allow_info") || access.Changed(connection, call.Player);
            foreach (var part in DayLineParts.Parts)
            {
                changed[part] = changed.GetValueOrDefault(part) || dayLine.TurnedSinceSent(connection, call.Player, part, call.Now);
            }
            var list = new OrderedDictionary<string, GetMypageUpdateList.MypageUpdateListItem>(StringComparer.Ordinal);
            foreach (var key in MyPageKeys.All)
            {
                list.Add(key, new GetMypageUpdateList.MypageUpdateListItem
                {
                    update_flg = changed.GetValueOrDefault(key) ? 1 : 0,
                    last_update_date = JapanTime.Text(call.Now),
                });
            }
            return new GetMypageUpdateList.ResponseParams { mypage_update_list = list };
        });
}
