/*
 * Copies a login bonus answer into up to six sections and lists the picture paths those sections
 * need. CreateFrom has to run first, because GetAssetsLoadNameList reads only the stored sections
 * and returns an empty list while all of them are null. The static copy and icon helpers keep no
 * state and also serve LoginBonusInfo, so a change to them alters the menu window's record and its
 * icon list too.
 */
using DataUtility;
using Orvik.AssetManagement;
using WebAPI;

namespace Common.Data;

/// <summary>
/// Today's login bonus as the login bonus scene plays it: detached copies of the answer's sections, each sheet in
/// wire order. The next sheets and the next target carry only what the change to them shows.
/// </summary>
public sealed class LoginBonusData
{
    public CheckLoginBonus.DailyBonusInfo? DailyInfo { get; private set; }

    /// <summary>
    /// Only the sheet number and the sheet are filled in; the other members stay at their defaults.
    /// </summary>
    public CheckLoginBonus.NextDailyBonusInfo? NextDailyInfo { get; private set; }

    public CheckLoginBonus.TotalBonusInfo? TotalInfo { get; private set; }

    public CheckLoginBonus.NextTotalBonusInfo? NextTotalInfo { get; private set; }

    public CheckLoginBonus.EventBonusInfo? EventInfo { get; private set; }

    public CheckLoginBonus.NextEventBonusInfo? NextEventInfo { get; private set; }

    /// <summary>Fills the record from the bonus part of the home page's refresh (or a check-login-bonus answer); nothing for none.</summary>
    public void CreateFrom(CheckLoginBonus.LoginBonusInfo? data)
    {
        if (data is null)
        {
            return;
        }
        // Each section is tested on its own. One missing from the answer keeps what the record
        // already holds, so a second call on the same record merges with the first and does not
        // reset it.
        if (data.daily_bonus_info is { } daily)
        {
            // Members are copied by name, so one added to the wire type stays at its default here
            // until it is listed too.
            DailyInfo = new()
            {
                sheet_no = daily.sheet_no, today = daily.today, text = daily.text, character_id = daily.character_id,
                bg_name = daily.bg_name, image_path = daily.image_path, sheet_info = CopySheet(daily.sheet_info),
            };
        }
        if (data.next_daily_bonus_info is { } nextDaily)
        {
            NextDailyInfo = new() { sheet_no = nextDaily.sheet_no, sheet_info = CopySheet(nextDaily.sheet_info) };
        }
        if (data.total_bonus_info is { } total)
        {
            TotalInfo = new() { today = total.today, text = total.text, target_bonus_info = CopyTarget(total.target_bonus_info) };
        }
        if (data.next_total_bonus_info is { } nextTotal)
        {
            NextTotalInfo = new() { target_bonus_info = CopyTarget(nextTotal.target_bonus_info) };
        }
        if (data.event_bonus_info is { } ev)
        {
            EventInfo = new()
            {
                sheet_no = ev.sheet_no, today = ev.today, character_id = ev.character_id, image_path = ev.image_path, bg_name = ev.bg_name,
                open_date = ev.open_date, close_date = ev.close_date, text = ev.text, sheet_info = CopySheet(ev.sheet_info),
            };
        }
        if (data.next_event_bonus_info is { } nextEvent)
        {
            // The next event sheet keeps its dates but no character, picture or background, which
            // is why the asset list takes only icons from it.
            NextEventInfo = new()
            {
                sheet_no = nextEvent.sheet_no, open_date = nextEvent.open_date, close_date = nextEvent.close_date,
                sheet_info = CopySheet(nextEvent.sheet_info),
            };
        }
    }

    /// <summary>The pictures the scene loads: each sheet's art, then its icons in sheet order; repeats stay.</summary>
    public List<string> GetAssetsLoadNameList()
    {
        var names = new List<string>();
        if (DailyInfo is { } daily)
        {
            AddArt(names, daily.character_id, daily.image_path, daily.bg_name);
            AddIcons(names, daily.sheet_info);
        }
        // A null section passes a null sheet, which adds nothing, so no check is needed here.
        AddIcons(names, NextDailyInfo?.sheet_info);
        AddIcon(names, TotalInfo?.target_bonus_info);
        AddIcon(names, NextTotalInfo?.target_bonus_info);
        if (EventInfo is { } ev)
        {
            AddArt(names, ev.character_id, ev.image_path, ev.bg_name);
            AddIcons(names, ev.sheet_info);
        }
        AddIcons(names, NextEventInfo?.sheet_info);
        return names;
    }

    /// <summary>The icon of a reward: its reward record's icon number, as a path.</summary>
    public static string IconPath(int category, int id) =>
        AssetPathGetting.GetItemIcon(RewardData.GetCommonData((RewardData.CategoryType)category, id, null).IconID);

    /// <summary>
    /// Null stays null and an empty sheet stays empty. Each entry becomes a new object, so later
    /// changes to the answer's entries do not reach the record.
    /// </summary>
    internal static OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? CopySheet(OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheet)
    {
        if (sheet is null)
        {
            return null;
        }
        // Entries are added in the order they are read, which keeps the wire order that the icon
        // list follows.
        var copy = new OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>(StringComparer.Ordinal);
        foreach (var (key, item) in sheet)
        {
            copy.Add(key, new() { category = item.category, id = item.id, num = item.num });
        }
        return copy;
    }

    internal static CheckLoginBonus.TargetBonusInfo? CopyTarget(CheckLoginBonus.TargetBonusInfo? target) =>
        target is null ? null : new() { day = target.day, category = target.category, id = target.id, num = target.num };

    // A section without its sheet has no days, so it adds no icons.
    internal static void AddIcons(List<string> names, OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheet)
    {
        foreach (var item in sheet?.Values ?? Enumerable.Empty<CheckLoginBonus.SheetInfoItem>())
        {
            names.Add(IconPath(item.category, item.id));
        }
    }

    internal static void AddIcon(List<string> names, CheckLoginBonus.TargetBonusInfo? target)
    {
        if (target is not null)
        {
            names.Add(IconPath(target.category, target.id));
        }
    }

    /// <summary>
    /// Adds zero to three paths, in the order character, title, background. For example, character
    /// 12 with an empty image path and a background name adds two: the character, then the
    /// background.
    /// </summary>
    private static void AddArt(List<string> names, int? characterId, string? imagePath, string? bgName)
    {
        // Only a null id is skipped; an id of 0 still adds a path, whereas the two names below are
        // skipped when null or empty.
        if (characterId is { } character)
        {
            names.Add(AssetPathGetting.GetLoginBonusCharacter(character));
        }
        if (!string.IsNullOrEmpty(imagePath))
        {
            names.Add(AssetPathGetting.GetLoginBonusTitle(imagePath));
        }
        if (!string.IsNullOrEmpty(bgName))
        {
            names.Add(AssetPathGetting.GetLoginBonusBG(bgName));
        }
    }
}
