using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A stage's name. The master-data load never fills this table.</summary>
public sealed class StageMaster : IndexableDataObject<StageMaster, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    public static StageMaster CreateFrom(GetMasterData.MstStageItem item) => new()
    {
        ID = item.msta_id,
        Name = item.msta_name ?? string.Empty,
    };
}
