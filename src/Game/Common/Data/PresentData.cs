using System.Globalization;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>A present waiting in the box. The records live in the screen's list only, never in the record store.</summary>
public sealed class PresentData : IndexableDataObject<PresentData, int>, IPresentEntry
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public int PresentID { get; set; }

    public string Title { get; set; } = string.Empty;

    /// <summary>The server's message with its "[n]" marks turned into line breaks.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>A reward category (<see cref="DataUtility.RewardData.CategoryType"/>).</summary>
    public int Category { get; set; }

    public int ID { get; set; }

    public int Num { get; set; }

    /// <summary>When it was sent, as the server wrote it; the date orders compare it as text.</summary>
    public string DistributionDate { get; set; } = string.Empty;

    /// <summary>The deadline as the server wrote it, shown unchanged.</summary>
    public string ReceivedLimitDate { get; set; } = string.Empty;

    public DateTime ReceivedLimitTime { get; set; }

    public override int IndexKey => PresentID;

    public string SortDate => DistributionDate;

    /// <summary>A present of the box's list; a deadline not written exactly as <see cref="DateFormat"/> is refused.</summary>
    public static PresentData CreateFrom(string id, GetPresentList.PresentListItem data)
    {
        var limit = data.received_limit_date ?? string.Empty;
        if (ServerDate.OnDevice(limit) is not { } time)
        {
            throw new FormatException($"The present {id} has the deadline '{limit}', not a date of the form {DateFormat}.");
        }
        return new PresentData
        {
            PresentID = ParseId(id),
            Title = data.title ?? string.Empty,
            Text = CommonLineFeed.ConvertText(data.text ?? string.Empty),
            Category = data.category,
            ID = data.id,
            Num = data.num,
            DistributionDate = data.distribution_date ?? string.Empty,
            ReceivedLimitDate = limit,
            ReceivedLimitTime = time,
        };
    }

    /// <summary>A map key of the present lists: a present id in decimal.</summary>
    public static int ParseId(string id) =>
        int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The present key '{id}' is not a decimal id.");
}
