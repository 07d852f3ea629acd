using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The login bonus of each player: one day of the daily sheet per game day, taken with the day's first home-page
/// refresh, the sheet starting again after its last day; and the milestones of the total number of login days. The
/// day's rewards go to the present box in the transaction that stamps the day, so they come once.
/// </summary>
public sealed class LoginBonusBook(SampleContent content)
{
    private const long PresentDays = 30;

    private LoginBonusSheets Sheets => content.LoginBonus;

    /// <summary>Whether today's bonus is still to be taken.</summary>
    public static bool IsDue(SqliteConnection connection, int playerId, long now) =>
        (PlayerDatabase.Scalar(connection, "SELECT bonus_day FROM player_state WHERE player_id = $p", ("$p", playerId))
            ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession)) < GameDay.Of(now);

    /// <summary>
    /// Gives today's day of the sheet and any milestone reached, once a day; the state after it. A player who plays on
    /// past the date line takes the new day's bonus without signing in again: the day counts as signed in on, for
    /// the login mission and achievement.
    /// </summary>
    public CheckLoginBonus.LoginBonusInfo Take(SqliteConnection connection, int playerId, long now)
    {
        if (!IsDue(connection, playerId, now))
        {
            throw new InvalidOperationException("Today's login bonus was taken already.");
        }
        var (position, days) = Position(connection, playerId);
        position = (position % Sheets.daily.days.Count) + 1;
        days++;
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET bonus_day = $day, bonus_position = $position, login_days = $days WHERE player_id = $p",
            ("$day", GameDay.Of(now)), ("$position", position), ("$days", days), ("$p", playerId));
        var reward = Sheets.daily.days[position - 1];
        Send(connection, playerId, "ログインボーナス", $"{position.ToString(CultureInfo.InvariantCulture)}日目のログインボーナスです。", reward, now);
        if (Sheets.total.milestones.FirstOrDefault(milestone => milestone.day == days) is { } reached)
        {
            Send(connection, playerId, "通算ログインボーナス", $"通算{days.ToString(CultureInfo.InvariantCulture)}日ログインのボーナスです。", reached, now);
        }
        PlayerStateStore.Changed(connection, playerId, PresentBox.CountPart);
        ProgressCounters.RaiseLogin(connection, playerId, now);
        return Info(connection, playerId);
    }

    /// <summary>
    /// The state as it is: the sheet at the last day taken (day 1 before any), the total count and its next milestone,
    /// and the one after it on the day a milestone is reached.
    /// </summary>
    public CheckLoginBonus.LoginBonusInfo Info(SqliteConnection connection, int playerId)
    {
        var (position, days) = Position(connection, playerId);
        var milestones = Sheets.total.milestones.Where(milestone => milestone.day >= days).ToList();
        return new CheckLoginBonus.LoginBonusInfo
        {
            daily_bonus_info = new CheckLoginBonus.DailyBonusInfo
            {
                sheet_no = Sheets.daily.sheet_no,
                today = Math.Max(position, 1),
                sheet_info = SheetInfo(),
                text = Sheets.daily.text,
                character_id = Sheets.daily.character_id,
                bg_name = Sheets.daily.bg_name,
                image_path = Sheets.daily.image_path,
            },
            next_daily_bonus_info = position == Sheets.daily.days.Count
                ? new CheckLoginBonus.NextDailyBonusInfo { sheet_no = Sheets.daily.sheet_no, sheet_info = SheetInfo() }
                : null,
            total_bonus_info = new CheckLoginBonus.TotalBonusInfo
            {
                today = days,
                target_bonus_info = milestones.Count > 0 ? Target(milestones[0]) : null,
                text = Sheets.total.text,
            },
            // The next milestone comes only with the one reached today, whose window then turns to it.
            next_total_bonus_info = milestones.Count > 1 && milestones[0].day == days
                ? new CheckLoginBonus.NextTotalBonusInfo { target_bonus_info = Target(milestones[1]) }
                : null,
        };
    }

    private static void Send(SqliteConnection connection, int playerId, string title, string text, LoginBonusSheets.Reward reward, long now) =>
        PresentBox.Add(
            connection, playerId, title, text, reward.category, reward.id, reward.num,
            JapanTime.Text(now), JapanTime.Text(now + (PresentDays * 24 * 60 * 60)));

    private static (int Position, int Days) Position(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT bonus_position, login_days FROM player_state WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
    }

    private OrderedDictionary<string, CheckLoginBonus.SheetInfoItem> SheetInfo()
    {
        var sheet = new OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>(StringComparer.Ordinal);
        for (var day = 1; day <= Sheets.daily.days.Count; day++)
        {
            var reward = Sheets.daily.days[day - 1];
            sheet.Add(PlayerStateStore.Key(day), new CheckLoginBonus.SheetInfoItem { category = reward.category, id = reward.id, num = reward.num });
        }
        return sheet;
    }

    private static CheckLoginBonus.TargetBonusInfo Target(LoginBonusSheets.Milestone milestone) =>
        new() { day = milestone.day, category = milestone.category, id = milestone.id, num = milestone.num };
}
