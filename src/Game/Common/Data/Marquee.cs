using WebAPI;

namespace Common.Data;

/// <summary>One line of the home page's news ticker.</summary>
public sealed class Marquee
{
    public int ID { get; set; }

    public int Type { get; set; }

    public string? Name { get; set; }

    /// <summary>Higher runs first.</summary>
    public int Importance { get; set; }

    public string? Text { get; set; }

    public string? OpenDate { get; set; }

    public string? CloseDate { get; set; }

    public int NotifyPeriod { get; set; }

    /// <summary>A marquee entry as the home-page and marquee calls both send it.</summary>
    public static Marquee Create(GetMarquee.MarqueeListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Marquee
        {
            ID = data.id,
            Type = data.type,
            Name = data.name,
            Importance = data.importance,
            Text = data.text,
            OpenDate = data.open_date,
            CloseDate = data.close_date,
            NotifyPeriod = data.notify_period,
        };
    }

    /// <summary>The entries of a marquee list, highest importance first, equal ones in wire order.</summary>
    public static List<Marquee> CreateList(OrderedDictionary<string, GetMarquee.MarqueeListItem> list) =>
        [.. list.Values.Select(entry => Create(entry ?? throw new InvalidDataException("A marquee entry is empty."))).OrderByDescending(marquee => marquee.Importance)];
}
