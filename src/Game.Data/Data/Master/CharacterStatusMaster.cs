using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's initial stats and the battle constants of its play; one row per fighter of the game.</summary>
public sealed class CharacterStatusMaster : IndexableDataObject<CharacterStatusMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public int InitHitPoint { get; set; }

    public int InitAttack { get; set; }

    public int InitDefense { get; set; }

    public int InitSpeed { get; set; }

    public int InitMind { get; set; }

    /// <summary>Steps of the fighter's attack phase.</summary>
    public int AttackStepCount { get; set; }

    /// <summary>Steps of its extra-attack phase.</summary>
    public int ExtraAttackStepCount { get; set; }

    /// <summary>Special-move gauge gained per step.</summary>
    public int SkillGaugeGainBase { get; set; }

    /// <summary>Special-move gauge gained automatically, per second.</summary>
    public int SkillGaugeGainAuto { get; set; }

    /// <summary>First half of the marker timing window, in milliseconds.</summary>
    public int MarkerSpeedBefore { get; set; }

    /// <summary>Second half of the marker timing window, in milliseconds.</summary>
    public int MarkerSpeedAfter { get; set; }

    public int InitCostumeID { get; set; }

    public int InitSkinID { get; set; }

    public string OpenDate { get; set; } = string.Empty;

    public string CloseDate { get; set; } = string.Empty;

    /// <summary>The eight initial cards in order, 0 for an empty slot.</summary>
    public List<int> InitSkillIds { get; set; } = [];

    /// <summary>Hit points, attack, defense and speed added up; mind is not part of the total.</summary>
    public int InitTotalPower { get; set; }

    public int DyingSkillGaugeGainBase { get; set; }

    public int DyingSkillGaugeGainAuto { get; set; }

    public static CharacterStatusMaster CreateFrom(GetMasterData.MstCharacterStatusItem data)
    {
        var row = new CharacterStatusMaster
        {
            CharacterID = data.mcs_id,
            InitHitPoint = data.mcs_init_hitpoint,
            InitAttack = data.mcs_init_attack,
            InitDefense = data.mcs_init_defense,
            InitSpeed = data.mcs_init_speed,
            InitMind = data.mcs_init_mind,
            AttackStepCount = data.mcs_normal_attack_num,
            ExtraAttackStepCount = data.mcs_add_attack_num,
            SkillGaugeGainBase = data.mcs_basic_skill_gauge_gain,
            SkillGaugeGainAuto = data.mcs_auto_skill_gauge_gain,
            DyingSkillGaugeGainBase = data.mcs_dying_basic_skill_gauge_gain,
            DyingSkillGaugeGainAuto = data.mcs_dying_auto_skill_gauge_gain,
            MarkerSpeedBefore = data.mcs_marker_first_half,
            MarkerSpeedAfter = data.mcs_marker_last_half,
            InitCostumeID = data.mcs_init_costume_id,
            InitSkinID = data.mcs_init_skin_id,
            InitSkillIds =
            [
                data.mcs_init_skill_id_1, data.mcs_init_skill_id_2, data.mcs_init_skill_id_3, data.mcs_init_skill_id_4,
                data.mcs_init_skill_id_5, data.mcs_init_skill_id_6, data.mcs_init_skill_id_7, data.mcs_init_skill_id_8,
            ],
            OpenDate = data.mcs_open_date ?? string.Empty,
            CloseDate = data.mcs_close_date ?? string.Empty,
        };
        row.InitTotalPower = row.InitHitPoint + row.InitAttack + row.InitDefense + row.InitSpeed;
        return row;
    }
}
