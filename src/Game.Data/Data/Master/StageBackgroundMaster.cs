using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A battle background: its stage scene, audience, field size, foot effect, music and stage sounds.</summary>
public sealed class StageBackgroundMaster : IndexableDataObject<StageBackgroundMaster, int>
{
    /// <summary>The background of the practice battle.</summary>
    public const int PracticeID = 11;

    public override int IndexKey => ID;

    public int ID { get; set; }

    /// <summary>The stage scene the battle loads.</summary>
    public string Name { get; set; } = string.Empty;

    public bool IsAudienceOn { get; set; }

    /// <summary>Half-width of the fighting field in world units.</summary>
    public float StageSize { get; set; }

    /// <summary>Foot effect under the fighters; 0 for none.</summary>
    public int FootEffectID { get; set; }

    public string StageBGMID { get; set; } = string.Empty;

    public string DownSoundID { get; set; } = string.Empty;

    public string WallHitSoundID { get; set; } = string.Empty;

    public static StageBackgroundMaster CreateFrom(GetMasterData.MstStageBackgroundItem item) => new()
    {
        ID = item.mstab_id,
        Name = item.mstab_name ?? string.Empty,
        IsAudienceOn = item.mstab_audience_id == 1,
        StageSize = item.mstab_size / 1000f,
        FootEffectID = item.mstab_effect_id,
        StageBGMID = item.mstab_bgm_id ?? string.Empty,
        DownSoundID = item.mstab_down_sound_id ?? string.Empty,
        WallHitSoundID = item.mstab_wall_hit_sound_id ?? string.Empty,
    };
}
