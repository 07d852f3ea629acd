using Data.Player;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Story;

/// <summary>A chapter announced but not open yet, with the hint of how it opens.</summary>
public sealed class NextChapter : IndexableDataObject<NextChapter, int>
{
    public override int IndexKey => ChapterID;

    public int ChapterID { get; set; }

    public int ParentId { get; set; }

    /// <summary>The chapter after which it opens.</summary>
    public int PreChapterId { get; set; }

    public string? Name { get; set; }

    public string? Title { get; set; }

    /// <summary>With line breaks.</summary>
    public string? Hint { get; set; }

    public static NextChapter CreateFrom(string key, GetUserChapterList.NextOpenChapterListItem data) => new()
    {
        ChapterID = RecordKey.Parse(key),
        ParentId = data.parent_id,
        PreChapterId = data.prev_chapter_id,
        Name = data.name,
        Title = data.title,
        Hint = CommonLineFeed.ConvertText(data.hint),
    };
}
