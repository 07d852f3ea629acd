using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The box as both present calls send it, with its two warnings.</summary>
public static class PresentAnswers
{
    /// <summary>Presents waiting from which the box counts as nearly full.</summary>
    public const int LimitAlertCount = 180;

    /// <summary>Days left at or below which a waiting present counts as about to expire.</summary>
    public const int ExpireAlertDays = 14;

    private const long SecondsPerDay = 24 * 60 * 60;

    public static GetPresentList.ResponseParams List(List<StoredPresent> presents, long now)
    {
        var waiting = PresentBox.Waiting(presents, now);
        return new GetPresentList.ResponseParams
        {
            present_list = waiting,
            received_present_list = PresentBox.Received(presents),
            limit_alert_flg = LimitAlert(waiting.Count),
            expire_alert_flg = ExpireAlert(waiting.Values, now),
        };
    }

    public static void Fill(ReceivePresent.ResponseParams answer, List<StoredPresent> presents, long now)
    {
        var list = List(presents, now);
        answer.present_list = list.present_list;
        answer.received_present_list = list.received_present_list;
        answer.limit_alert_flg = list.limit_alert_flg;
        answer.expire_alert_flg = list.expire_alert_flg;
    }

    private static int LimitAlert(int waiting) => waiting >= LimitAlertCount ? 1 : 0;

    private static int ExpireAlert(IEnumerable<GetPresentList.PresentListItem> waiting, long now)
    {
        var soon = JapanTime.Text(now + ((ExpireAlertDays + 1) * SecondsPerDay));
        return waiting.Any(present => string.CompareOrdinal(present.received_limit_date, soon) < 0) ? 1 : 0;
    }
}
