using Battle.Controllers;
using Engine.UI;

namespace Battle.Data;

/// <summary>
/// Every number of one fighter: base stats, the HP and gauge values, gauge steps with their low-HP variants, marker
/// windows, build-up counts, rank bonuses and the mind-influence rate, with the fighter's status effects. The
/// getters give the stats with the status effects applied.
/// </summary>
public class FighterParams : IDisposable
{
    /// <summary>Current HP, between 0 and <see cref="BaseHP"/>.</summary>
    public Parameter CurrentHP { get; } = new();

    /// <summary>The special-move gauge, between 0 and 8 × the gauge unit once the fighter is initialised.</summary>
    public Parameter SP { get; } = new();

    /// <summary>Raised each time slip damage is applied, also when its total is 0.</summary>
    public UIEvent OnSlipDamaged { get; } = new();

    public int CharacterID { get; set; }

    public int CostumeID { get; set; }

    public int BaseLevel { get; set; }

    public int BaseHP { get; set; }

    public int BaseAtk { get; set; }

    public int BaseDef { get; set; }

    public int BaseSpd { get; set; }

    public int BaseMnd { get; set; }

    /// <summary>The gauge step of the fighter's attacks, which their receiver gains from.</summary>
    public int BaseSPStep { get; set; }

    /// <summary>Gauge gained per second of automatic charge.</summary>
    public int BaseSPStepAuto { get; set; }

    public int BaseSPStepDying { get; set; }

    public int BaseSPStepAutoDying { get; set; }

    /// <summary>Seconds a marker shows before its ideal moment.</summary>
    public float MarkerBefore { get; set; }

    /// <summary>Seconds a marker stays after its ideal moment.</summary>
    public float MarkerAfter { get; set; }

    public int Height { get; set; }

    public int Weight { get; set; }

    public float SpineSize { get; set; }

    /// <summary>The point of the blown motion, in seconds, at which it freezes while the fighter flies.</summary>
    public float BlowMotionStopTime { get; set; }

    /// <summary>Markers missed as attacker since the last reset.</summary>
    public int MarkerMissCount { get; set; }

    public int AtkBuildUpCount { get; set; }

    public int SpdBuildUpCount { get; set; }

    /// <summary>The fraction by which mind strengthens the status values this fighter adds.</summary>
    public float MindInfluenceRate { get; set; }

    /// <summary>The rank damage bonus applies while HP ≤ base HP × this (an integer product).</summary>
    public int RankDamageUpRemainderHP { get; set; }

    public int RankDamageUpRate { get; set; }

    /// <summary>The rank gauge bonus applies while HP ≤ base HP × this (an integer product).</summary>
    public int RankSkillGaugeRemainderHP { get; set; }

    public int RankSkillGaugeUpValue { get; set; }

    public float CommonAutoSkillGaugeRemainderHP { get; set; }

    public float CommonDamageSkillGaugeRemainderHP { get; set; }

    public FighterStatus Status { get; } = new();

    public float GetAtk() => WithStatus(BaseAtk, Status.Atk);

    public float GetDef() => WithStatus(BaseDef, Status.Def);

    public float GetSpd() => WithStatus(BaseSpd, Status.Spd);

    public float GetMnd() => WithStatus(BaseMnd, Status.Mnd);

    /// <summary>The gauge step of the fighter's attacks, its low-HP step at or below the hit threshold.</summary>
    public float GetSPStep() => CurrentHP.Value <= BaseHP * CommonDamageSkillGaugeRemainderHP ? BaseSPStepDying : BaseSPStep;

    /// <summary>Gauge gained per second of automatic charge, with the low-HP step, the rank bonus and the status effects.</summary>
    public float GetSPStepAuto()
    {
        var hp = CurrentHP.Value;
        var step = hp <= BaseHP * CommonAutoSkillGaugeRemainderHP ? BaseSPStepAutoDying : BaseSPStepAuto;
        var rank = hp <= BaseHP * RankSkillGaugeRemainderHP ? RankSkillGaugeUpValue : 0;
        return WithStatus(step + rank, Status.SPStepAuto);
    }

    /// <summary>
    /// Sets how much mind strengthens this fighter's status values against an opponent's mind: nothing when its own
    /// mind is lower, else a rate that grows with the difference, within the settings' bounds.
    /// </summary>
    public void SetMindInfluenceRate(BattleSettings settings, float opponentMind)
    {
        var mind = GetMnd();
        var difference = mind - opponentMind;
        if (difference < 0)
        {
            MindInfluenceRate = 0f;
            return;
        }
        // Two minds of 0 leave no difference to weigh; the share term is taken as 0 so the rate stays finite.
        var sum = mind + opponentMind;
        var share = sum == 0f ? 0f : 1f / sum / settings.MindInfluenceDenominatorRate;
        var rate = (float)(settings.MindInfluenceGetaRate
            + settings.MindInfluenceMagnificationRate * Math.Pow(difference, settings.MindInfluenceMathPowRate) * share) / 100f;
        var low = settings.MindInfluenceMinRate / 100f;
        var high = settings.MindInfluenceMaxRate / 100f;
        MindInfluenceRate = rate < low ? low : rate > high ? high : rate;
    }

    /// <summary>
    /// One turn of slip damage: the slip total is added to HP, which it never takes below 1; nothing happens to a
    /// fighter already down.
    /// </summary>
    public void DecreaseSlipDamage()
    {
        var hp = CurrentHP.Value;
        if (hp <= 0)
        {
            return;
        }
        // Stored in one step, so HP observers never see a passing 0.
        CurrentHP.Value = Math.Max(hp + Status.SlipDamage.GetTotalValue(), 1f);
        OnSlipDamaged.Invoke();
    }

    public virtual void Dispose()
    {
        OnSlipDamaged.RemoveAllListeners();
        Status.Dispose();
        GC.SuppressFinalize(this);
    }

    private static float WithStatus(float value, StatusDataManager status) => value * (status.GetTotalValue() + 100f) / 100f;
}
