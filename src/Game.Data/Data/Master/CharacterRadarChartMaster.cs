using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// Per fighter level, shared by all fighters: how many build-up items may be in use over all five stats, and the
/// reference stats the radar chart is drawn against.
/// </summary>
public sealed class CharacterRadarChartMaster : IndexableDataObject<CharacterRadarChartMaster, int>
{
    public override int IndexKey => Level;

    public int Level { get; set; }

    public int BuildupLimit { get; set; }

    public int TotalPower { get; set; }

    public int HitPoint { get; set; }

    public int Attack { get; set; }

    public int Defense { get; set; }

    public int Speed { get; set; }

    public int Mind { get; set; }

    public static CharacterRadarChartMaster CreateFrom(GetMasterData.MstRadarChartItem data) => new()
    {
        Level = data.mrc_level,
        BuildupLimit = data.mrc_buildup_limit,
        TotalPower = data.mrc_total_power,
        HitPoint = data.mrc_hit_point,
        Attack = data.mrc_attack,
        Defense = data.mrc_defense,
        Speed = data.mrc_speed,
        Mind = data.mrc_mind,
    };
}
