using WebAPI;

namespace Data;

/// <summary>One day of a login-bonus sheet: its number from 1, its reward, and whether it was received or is today.</summary>
public sealed record LoginBonusDay(int Day, CheckLoginBonus.SheetInfoItem Reward, bool Received, bool IsToday)
{
    /// <summary>
    /// The days of a sheet in the order received, whatever the map's keys: the first entry is day 1. Days before
    /// <paramref name="today"/> were received. An empty entry is refused.
    /// </summary>
    public static List<LoginBonusDay> Read(OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheet, int today) =>
        [.. (sheet ?? []).Values.Select((reward, index) => new LoginBonusDay(
            index + 1,
            reward ?? throw new InvalidDataException($"Day {index + 1} of the login-bonus sheet is empty."),
            index + 1 < today,
            index + 1 == today))];
}
