using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Every event chapter, flagged open by its dates, its weekday or the player's key (then also flagged as opened with
/// the key), and the weekday battles the player has left on this game day: the day's allowance less the battles
/// begun since the date line. An open weekday chapter closes when the key's time ends, else at the date line.
/// </summary>
public sealed class GetUserEventChapterListHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<GetUserEventChapterList, GetUserEventChapterList.RequestParams, GetUserEventChapterList.ResponseParams>
{
    protected override GetUserEventChapterList.ResponseParams Handle(GetUserEventChapterList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var chapters = new OrderedDictionary<string, GetUserEventChapterList.ChapterListItem>(StringComparer.Ordinal);
            foreach (var chapter in content.Events.chapters)
            {
                var until = chapter.type == EventContent.WeekdayChapter ? EventKeys.OpenUntil(connection, call.Player, chapter.id, call.Now) : null;
                var key = until is not null;
                var open = chapter.IsOpen(call.Now) || key;
                chapters.Add(PlayerStateStore.Key(chapter.id), new GetUserEventChapterList.ChapterListItem
                {
                    event_param = chapter.event_param,
                    dow = chapter.dow,
                    name = chapter.name,
                    title = chapter.name,
                    text = chapter.text,
                    type = chapter.type,
                    open_date = chapter.open_date,
                    close_date = chapter.type == EventContent.WeekdayChapter && open ? (int)(until ?? GameDay.EndOf(call.Now)) : chapter.close_date,
                    open_flag = open ? 1 : 0,
                    use_key = key ? 1 : 0,
                });
            }
            return new GetUserEventChapterList.ResponseParams
            {
                event_remaining_count = WeekdayAllowance.Left(connection, call.Player, content.Events, call.Now), chapter_list = chapters,
            };
        });
}
