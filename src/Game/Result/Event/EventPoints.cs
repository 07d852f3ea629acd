using System.Globalization;
using Common.BattleResult;
using Engine;
using WebAPI;

namespace Result.Event;

/// <summary>The event panels' one reading of the finish answer's points.</summary>
public static class EventPoints
{
    /// <summary>
    /// The points of a result of <paramref name="kind"/>: the panel is hidden for any other kind and shown when the
    /// answer carries points; none when it is hidden or the answer carries none.
    /// </summary>
    public static FinishBattle.PointInfo? Of(ResultData data, ResultType kind, GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(panel);
        if (data.Type != kind)
        {
            panel.SetActive(false);
            return null;
        }
        if (data.FinishBattleData.Data?.Response?.battle_result_info?.result_event_info?.point_info is not { } points)
        {
            return null;
        }
        panel.SetActive(true);
        return points;
    }

    public static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
