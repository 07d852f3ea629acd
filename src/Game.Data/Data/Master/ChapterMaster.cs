using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A story chapter's name. The master-data load never fills this table; the story screens take names from their own calls.</summary>
public sealed class ChapterMaster : IndexableDataObject<ChapterMaster, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    public static ChapterMaster CreateFrom(GetMasterData.MstChapterItem data) => new()
    {
        ID = data.mch_id,
        Name = data.mch_name ?? string.Empty,
    };
}
