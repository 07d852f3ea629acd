using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Notice.Data;

/// <summary>One notice of the notice list, keyed by its id.</summary>
public sealed class Information : IndexableDataObject<Information, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    public int Category { get; set; }

    /// <summary>The title, its "[n]" marks turned into line breaks.</summary>
    public string Title { get; set; } = string.Empty;

    public string? DetailUrl { get; set; }

    public string? OpenDate { get; set; }

    public int Priority { get; set; }

    /// <summary>0 read; 1 or 2 unread.</summary>
    public int ReadStatus { get; set; }

    public static Information CreateFrom(int id, GetInformationList.InformationListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new Information
        {
            ID = id,
            Category = item.category,
            Title = CommonLineFeed.ConvertText(item.title) ?? string.Empty,
            DetailUrl = item.detail_url,
            OpenDate = item.open_date,
            Priority = item.priority,
            ReadStatus = item.read_status,
        };
    }
}
