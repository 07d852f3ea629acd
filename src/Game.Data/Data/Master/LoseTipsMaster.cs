using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Data.Master;

/// <summary>One piece of advice the lose-tips window can show, filed under a tip category.</summary>
public sealed class LoseTipsMaster : IndexableDataObject<LoseTipsMaster, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    public int Category { get; set; }

    /// <summary>The heading, as sent.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>The body, with every "[n]" turned into a line break.</summary>
    public string Text { get; set; } = string.Empty;

    public static LoseTipsMaster CreateFrom(GetMasterData.MstLoseTipsItem data) => new()
    {
        ID = data.mlt_id,
        Category = data.mlt_category,
        Title = data.mlt_title ?? string.Empty,
        Text = CommonLineFeed.ConvertText(data.mlt_text) ?? string.Empty,
    };

    /// <summary>The tips of one category, in load order.</summary>
    public static IEnumerable<LoseTipsMaster> OfCategory(int category) =>
        Manager.GetAll().Where(tip => tip.Category == category);
}
