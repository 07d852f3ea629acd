namespace Common;

/// <summary>
/// The six battle bonuses a rank gives, in the order the rank screens list them. The damage and the gauge bonus are
/// each a pair (a remaining-HP threshold and an amount), counted as changed when either of the two changed.
/// </summary>
public enum RankBonus
{
    Damage,
    SkillGauge,
    Attack,
    Defense,
    Speed,
    HitPoint,
}
