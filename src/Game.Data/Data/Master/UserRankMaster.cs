using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A player rank: the total experience at which it is reached and the bonuses it gives every fighter of the player in battle.</summary>
public sealed class UserRankMaster : IndexableDataObject<UserRankMaster, int>
{
    public override int IndexKey => Level;

    public int Level { get; set; }

    /// <summary>Total experience at which the rank is reached.</summary>
    public int Exp { get; set; }

    public int AP { get; set; }

    public int Cost { get; set; }

    public int SkillGauge { get; set; }

    public int FriendCount { get; set; }

    /// <summary>Remaining hit points, in percent of the maximum, at or below which the damage bonus applies.</summary>
    public int DamageUpRemainderHP { get; set; }

    /// <summary>Damage dealt in that state, in percent; 100 is no bonus.</summary>
    public int DamageUpRate { get; set; }

    /// <summary>Remaining hit points, in percent, at or below which the gauge bonus applies.</summary>
    public int SkillGaugeRemainderHP { get; set; }

    /// <summary>Added to the special-move gauge's gain in that state.</summary>
    public int SkillGaugeUpValue { get; set; }

    public int AttackUp { get; set; }

    public int DeffenseUp { get; set; }

    public int SpeedUp { get; set; }

    public int HPUp { get; set; }

    public int RewardID { get; set; }

    public static UserRankMaster CreateFrom(GetMasterData.MstUserRankItem item) => new()
    {
        Level = item.mur_level,
        Exp = item.mur_exp,
        AP = item.mur_ap,
        Cost = item.mur_cost,
        SkillGauge = item.mur_skill_gauge,
        FriendCount = item.mur_friend_count,
        DamageUpRemainderHP = item.mur_damage_condition,
        DamageUpRate = item.mur_damage_value,
        SkillGaugeRemainderHP = item.mur_guage_condition,
        SkillGaugeUpValue = item.mur_guage_value,
        AttackUp = item.mur_param_attack,
        DeffenseUp = item.mur_param_defense,
        SpeedUp = item.mur_param_speed,
        HPUp = item.mur_param_hit_point,
        RewardID = item.mur_reward_id,
    };
}
