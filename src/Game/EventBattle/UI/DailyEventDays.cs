using System.Numerics;

namespace EventBattle.UI;

/// <summary>
/// The seven weekdays of the weekday events, Sunday (0) first: each day's letter, the fighter whose strengthening
/// items drop more on that day, and where its banner stands in the weekday tab (Monday to Thursday above, Friday,
/// Saturday and Sunday below).
/// </summary>
public static class DailyEventDays
{
    public const int Count = 7;

    public static IReadOnlyList<string> Letters { get; } = ["日", "月", "火", "水", "木", "金", "土"];

    public static IReadOnlyList<string> Fighters { get; } = ["ガルレク・オッシン", "テッサルド", "ピルモ", "モット", "ヴォルン", "ロルヴァンティス", "ガルレク・ドゥモ"];

    public static IReadOnlyList<Vector3> Positions { get; } =
    [
        new(290f, -200f, 0f), new(-435f, 80f, 0f), new(-145f, 80f, 0f), new(145f, 80f, 0f), new(435f, 80f, 0f), new(-290f, -200f, 0f), new(0f, -200f, 0f),
    ];

    /// <summary>Whether <paramref name="dow"/> names one of the seven weekdays.</summary>
    public static bool IsWeekday(int dow) => dow is >= 0 and < Count;
}
