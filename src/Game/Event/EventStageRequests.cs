using System.Globalization;
using WebAPI;

namespace Event;

/// <summary>Which event chapters' stages the event screen asks for while it loads.</summary>
public static class EventStageRequests
{
    public const int LimitedChapter = 1;
    public const int WeekdayChapter = 2;

    /// <summary>
    /// The stage-list requests for the open chapters: first the limited-time chapters, then the weekday chapters, each
    /// only when there is such an open chapter. A closed chapter's stages are never asked for.
    /// </summary>
    public static IReadOnlyList<(int ChapterType, GetUserEventStageList Call)> For(GetUserEventChapterList.ResponseParams chapters, int playerId)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        var calls = new List<(int, GetUserEventStageList)>();
        foreach (var type in (int[])[LimitedChapter, WeekdayChapter])
        {
            var open = (chapters.chapter_list ?? [])
                .Where(entry => entry.Value.open_flag == 1 && entry.Value.type == type)
                .Select(entry => (object?)int.Parse(entry.Key, NumberStyles.None, CultureInfo.InvariantCulture))
                .ToList();
            if (open.Count > 0)
            {
                var call = new GetUserEventStageList();
                call.Request.player_id = playerId;
                call.Request.chapter_id_list = open;
                calls.Add((type, call));
            }
        }
        return calls;
    }
}
