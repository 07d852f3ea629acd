using WebAPI;

namespace Common.Data;

/// <summary>The login bonus as the menu's window shows it: the current daily sheet, the total count and an event sheet.</summary>
public sealed class LoginBonusInfo
{
    public CheckLoginBonus.DailyBonusInfo? DailyInfo { get; private set; }

    public CheckLoginBonus.TotalBonusInfo? TotalInfo { get; private set; }

    public CheckLoginBonus.EventBonusInfo? EventInfo { get; private set; }

    public static LoginBonusInfo CreateFrom(GetLoginBonusInfo.LoginBonusInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var info = new LoginBonusInfo();
        if (data.daily_bonus_info is { } daily)
        {
            info.DailyInfo = new() { text = daily.text, sheet_no = daily.sheet_no, today = daily.today, sheet_info = LoginBonusData.CopySheet(daily.sheet_info) };
        }
        if (data.total_bonus_info is { } total)
        {
            info.TotalInfo = new() { today = total.today, target_bonus_info = LoginBonusData.CopyTarget(total.target_bonus_info) };
        }
        if (data.event_bonus_info is { } ev)
        {
            info.EventInfo = new()
            {
                sheet_no = ev.sheet_no, today = ev.today, open_date = ev.open_date, close_date = ev.close_date,
                sheet_info = LoginBonusData.CopySheet(ev.sheet_info),
            };
        }
        return info;
    }

    /// <summary>The reward icons the window loads, each path once, in the order first met.</summary>
    public List<string> GetAssetsLoadNameList()
    {
        var names = new List<string>();
        LoginBonusData.AddIcons(names, DailyInfo?.sheet_info);
        LoginBonusData.AddIcon(names, TotalInfo?.target_bonus_info);
        LoginBonusData.AddIcons(names, EventInfo?.sheet_info);
        return [.. names.Distinct(StringComparer.Ordinal)];
    }
}
