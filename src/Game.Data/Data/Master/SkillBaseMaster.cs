using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One skill card: name, rarity, kind, colour attribute, gauge cost, texts, art and motion. The four effect texts
/// have every "[n]" turned into a line break; every other text is kept as sent.
/// </summary>
public sealed class SkillBaseMaster : IndexableDataObject<SkillBaseMaster, int>
{
    public override int IndexKey => SkillID;

    public int SkillID { get; set; }

    public int No { get; set; }

    public string Name { get; set; } = string.Empty;

    public string Kana { get; set; } = string.Empty;

    /// <summary>1 N, 2 R, 3 SR, 4 SSR; the key of the rarity table.</summary>
    public int Rarity { get; set; }

    /// <summary>1 attack, 2 buff, 3 debuff.</summary>
    public int Type { get; set; }

    /// <summary>0 none, 1 blue, 2 red, 3 green.</summary>
    public int Attribute { get; set; }

    public int RestrictionType { get; set; }

    /// <summary>The fighter the card belongs to.</summary>
    public int RestrictionID { get; set; }

    public int CoolTime { get; set; }

    /// <summary>The special-move gauge the card costs, in bars.</summary>
    public int GuageCost { get; set; }

    /// <summary>1 always, 2 when attacking, 3 when defending.</summary>
    public int Available { get; set; }

    /// <summary>How a won clash ends: 1 normal, 2 super blow, 3 hold, 4 buff.</summary>
    public int FlyingType { get; set; }

    public string EffectName { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public string Text2 { get; set; } = string.Empty;

    public string InfoText { get; set; } = string.Empty;

    public int Series { get; set; }

    public int Volume { get; set; }

    public int Episode { get; set; }

    /// <summary>The id of the card's skill-motion row.</summary>
    public int SkillMotion { get; set; }

    public string SkillWords { get; set; } = string.Empty;

    /// <summary>First high-rarity cut-in art id; empty for none.</summary>
    public string HighRarityCutinID1 { get; set; } = string.Empty;

    /// <summary>Second high-rarity cut-in art id; empty for none.</summary>
    public string HighRarityCutinID2 { get; set; } = string.Empty;

    public string OpenData { get; set; } = string.Empty;

    public string CloseData { get; set; } = string.Empty;

    /// <summary>The art id in the card's asset paths.</summary>
    public string ImageID { get; set; } = string.Empty;

    /// <summary>On whose side the battle log announces the effect name: 0 nobody's, 1 the user's, 2 the opponent's.</summary>
    public int EffectNameType { get; set; }

    public static SkillBaseMaster CreateFrom(GetMasterData.MstSkillBaseItem item) => new()
    {
        SkillID = item.msb_id,
        No = item.msb_no,
        Name = item.msb_name ?? string.Empty,
        Kana = item.msb_kana ?? string.Empty,
        Rarity = item.msb_rarity,
        Type = item.msb_type,
        Attribute = item.msb_attribute,
        RestrictionType = item.msb_restriction_type,
        RestrictionID = item.msb_restriction_id,
        CoolTime = item.msb_cool_time,
        GuageCost = item.msb_gauge_cost,
        Available = item.msb_available,
        FlyingType = item.msb_flying_type,
        EffectName = CommonLineFeed.ConvertText(item.msb_effect_name) ?? string.Empty,
        Text = CommonLineFeed.ConvertText(item.msb_text) ?? string.Empty,
        Text2 = CommonLineFeed.ConvertText(item.msb_text_2) ?? string.Empty,
        InfoText = CommonLineFeed.ConvertText(item.msb_info_text) ?? string.Empty,
        Series = item.msb_series,
        Volume = item.msb_volume,
        Episode = item.msb_episode,
        SkillMotion = item.msb_skill_motion,
        SkillWords = item.msb_skill_words ?? string.Empty,
        HighRarityCutinID1 = item.msb_rarity_performance_1 ?? string.Empty,
        HighRarityCutinID2 = item.msb_rarity_performance_2 ?? string.Empty,
        OpenData = item.msb_open_date ?? string.Empty,
        CloseData = item.msb_close_date ?? string.Empty,
        ImageID = item.msb_image ?? string.Empty,
        EffectNameType = item.msb_effect_type,
    };
}
