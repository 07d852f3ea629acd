using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// Spends one weekday key on a weekday chapter that is closed to the player now (another day's chapter, or today's
/// once the day's weekday battles are used up) and opens it for "USE_ITEM_EVENT_OPEN_TIME" seconds. A chapter that
/// is no weekday chapter, or one that is open already, is refused; so is a use without a key held.
/// </summary>
public sealed class EventKeyUse(PlayerStateStore state, MasterRows master, SampleContent content)
{
    public bool IsKey(int itemId) => itemId == master.SettingInt(SettingKeys.ItemEventOpenKey);

    public void Use(SqliteConnection connection, int playerId, int? chapterId, long now)
    {
        if (content.Events.chapters.Find(chapter => chapter.id == chapterId && chapter.type == EventContent.WeekdayChapter) is not { } chapter)
        {
            throw ApiRefusal.Error(ErrorCodes.ItemNotUsable);
        }
        if (state.Count(connection, playerId, master.SettingInt(SettingKeys.ItemEventOpenKey)) < 1)
        {
            throw ApiRefusal.Error(ErrorCodes.ItemShortage);
        }
        var playsLeft = WeekdayAllowance.Left(connection, playerId, content.Events, now) > 0;
        if (EventKeys.IsOpen(connection, playerId, chapter.id, now) || (chapter.IsOpen(now) && playsLeft))
        {
            throw ApiRefusal.Error(ErrorCodes.ItemNotUsable);
        }
        state.AddItem(connection, playerId, master.SettingInt(SettingKeys.ItemEventOpenKey), -1);
        EventKeys.Open(connection, playerId, chapter.id, now + master.SettingInt(SettingKeys.UseItemEventOpenTime));
        PlayerStateStore.Changed(connection, playerId, "item_info");
    }
}
