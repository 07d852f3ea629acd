/*
 * Turns one received entry of the server's present list into a record keyed by its present id,
 * with null texts made empty and line-break marks converted.
 */
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>A present received already, as the history lists it.</summary>
public sealed class ReceivedPresentData : IndexableDataObject<ReceivedPresentData, int>, IPresentEntry
{
    public int PresentID { get; set; }

    public string Title { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public int Category { get; set; }

    public int ID { get; set; }

    public int Num { get; set; }

    /// <summary>When it was received, as the server wrote it.</summary>
    public string ReceivedDate { get; set; } = string.Empty;

    public override int IndexKey => PresentID;

    /// <summary>
    /// The server's text unparsed, so a missing date sorts as an empty string.
    /// </summary>
    public string SortDate => ReceivedDate;

    /// <summary>
    /// Throws FormatException through ParseId when the key is not a decimal id; the received date
    /// is not checked.
    /// </summary>
    public static ReceivedPresentData CreateFrom(string id, GetPresentList.ReceivedPresentListItem data) => new()
    {
        PresentID = PresentData.ParseId(id),
        Title = data.title ?? string.Empty,
        Text = CommonLineFeed.ConvertText(data.text ?? string.Empty),
        Category = data.category,
        ID = data.id,
        Num = data.num,
        ReceivedDate = data.received_date ?? string.Empty,
    };
}
