using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.Phases;
using Data.Master;

namespace Battle.Controllers;

/// <summary>
/// Every formula of a battle outside the skill clash: the grades of the player's markers and the enemy's drawn
/// grades, the damage of marker hits, extra-attack hits and finishes, rush hits and the rush finish, the gauge a hit
/// gives and the rush's taps and extra time. Everything is computed in 32-bit floats, left to right, as the
/// battle's tuning values are given; random draws come from the battle's own source in the order of the calls.
/// </summary>
public sealed class BattleCalculator
{
    private readonly BattleManager manager;

    /// <summary>The player's tap-timing offset in seconds, read once.</summary>
    private readonly float tapSetting;

    public BattleCalculator(BattleManager manager)
    {
        this.manager = manager;
        tapSetting = manager.Env.Option.TapTiming / 1000f;
    }

    private BattleSettings Settings => manager.Settings;

    /// <summary>Attack against defence, at least 1.</summary>
    public float CalcNormalDamage(Fighter attacker, Fighter receiver) =>
        Math.Max(1f, attacker.Params.GetAtk() * Settings.ParamRateAttack - receiver.Params.GetDef() * Settings.ParamRateDefense);

    /// <summary>The rank's damage bonus while the fighter's HP is at or below its share of base HP; else 1.</summary>
    public float CalcRankDamageUpRate(Fighter fighter)
    {
        var numbers = fighter.Params;
        return numbers.CurrentHP.Value <= numbers.BaseHP * numbers.RankDamageUpRemainderHP ? numbers.RankDamageUpRate / 100f : 1f;
    }

    /// <summary>The receiver's damage cut applied; what passes is at least 1.</summary>
    public float CalcDamageCutDamage(Fighter receiver, float damage) =>
        Math.Max(1f, damage + receiver.Params.Status.DamageCutAll.GetTotalValue() / -100f * damage);

    /// <summary>A fresh draw between the random bounds.</summary>
    public float CalcRandomRate() => manager.Random.Range(Settings.RandomRateMin, Settings.RandomRateMax);

    public float GetMarkerResultRate(MarkerResult result) => result switch
    {
        MarkerResult.Good => Settings.MarkerDamageRateGood / 100f,
        MarkerResult.Great => Settings.MarkerDamageRateGreat / 100f,
        MarkerResult.Excellent => Settings.MarkerDamageRateExcellent / 100f,
        _ => 0f,
    };

    public float GetMarkerTypeRate(MarkerType type) => type switch
    {
        MarkerType.Tap => Settings.MarkerTypeRateTap,
        MarkerType.LongTap => Settings.MarkerTypeRateLongTap,
        _ => Settings.MarkerTypeRateSwipe,
    };

    /// <summary>The reduction in percent a faster receiver makes of marker damage; 0 when it is not faster.</summary>
    public float CalcMarkerReduceRate(Fighter attacker, Fighter receiver)
    {
        var delta = receiver.Params.GetSpd() - attacker.Params.GetSpd();
        if (delta <= 0f)
        {
            return 0f;
        }
        return Math.Min(Settings.MarkerDamageReduceMax,
            Settings.MarkerDamageReduceMin + MathF.Pow(delta * Settings.MarkerDamageReduceRate, Settings.MarkerDamageReduceMathPowRate));
    }

    /// <summary>One attack step's damage; 0 for a missed marker.</summary>
    public float CalcDamage(IAttackPhase phase, AttackPhaseStep step) =>
        CalcStepDamage(phase.Attacker, phase.Receiver, step, phase.Steps.Count, extraRate: null);

    /// <summary>One extra-attack step's damage; 0 for a missed marker.</summary>
    public float CalcDamage(IExtraAttackPhase phase, AttackPhaseStep step) =>
        CalcStepDamage(phase.Attacker, phase.Receiver, step, phase.Steps.Count, Settings.DamageRateExtraAttack);

    /// <summary>The extra attack's finishing blow: no marker terms.</summary>
    public float CalcFinishDamage(IExtraAttackPhase phase)
    {
        var (attacker, receiver) = (phase.Attacker, phase.Receiver);
        var damage = CalcNormalDamage(attacker, receiver) * Settings.DamageRateExtraFinish * CalcRandomRate() * Settings.DamageRateExtraAttack
            * CalcRankDamageUpRate(attacker) * (100f - CalcMarkerReduceRate(attacker, receiver)) / 100f;
        return CalcDamageCutDamage(receiver, damage);
    }

    /// <summary>The first rush hit, at least 1; it passes no damage cut.</summary>
    public float CalcRushFirstDamage(IRushPhase phase)
    {
        var (attacker, receiver) = (phase.Attacker.Params, phase.Receiver.Params);
        var strength = (attacker.GetAtk() * Settings.ParamRateAttackRush + attacker.GetSpd() * Settings.ParamRateSpeedRush)
            * (attacker.SpdBuildUpCount * Settings.ParamRateSpeedBuildUpCount + 1f);
        return Math.Max(1f, (strength - receiver.GetDef() * Settings.ParamRateDefenseRush) * Settings.DamageRateRush * CalcRankDamageUpRate(phase.Attacker));
    }

    /// <summary>
    /// Rush hit <paramref name="hit"/>: the first is the first-hit damage whatever came before; from the cap on,
    /// nothing; between them the previous hit's damage scaled down, at least 1.
    /// </summary>
    public float CalcRushDamage(IRushPhase phase, int hit, float beforeDamage)
    {
        if (hit == 1)
        {
            return CalcRushFirstDamage(phase);
        }
        return hit >= Settings.RushHitCountMax ? 0f : Math.Max(1f, Settings.DamageRateRushCombo * beforeDamage);
    }

    /// <summary>
    /// The rush's finishing blow. The first-hit damage already holds the rush rate and the rank bonus; the finish
    /// applies them once more, as the game's tuning expects.
    /// </summary>
    public float CalcRushFinishDamage(IRushPhase phase) =>
        CalcRushFirstDamage(phase) * Settings.DamageRateRushFinish * Settings.DamageRateRush * CalcRankDamageUpRate(phase.Attacker);

    /// <summary>The sum of an enemy rush of <paramref name="taps"/> hits, each from the one before; 0 for none.</summary>
    public float CalcEnemyRushDamage(IRushPhase phase, int taps)
    {
        var total = 0f;
        var before = 0f;
        for (var hit = 1; hit <= taps; hit++)
        {
            before = CalcRushDamage(phase, hit, before);
            total += before;
        }
        return total;
    }

    /// <summary>
    /// The gauge a step gives its receiver. A miss gives the attacker's step times its misses so far; a hit gives
    /// the step (with the receiver's rank bonus at low HP) shared over the combo's steps and the step's motions,
    /// scaled by the grade.
    /// </summary>
    public float CalcSPStep(Fighter attacker, Fighter receiver, AttackPhaseStep step, int stepCount)
    {
        var step1 = attacker.Params.GetSPStep();
        var result = step.Marker.Result;
        if (result == MarkerResult.Miss)
        {
            return step1 * attacker.Params.MarkerMissCount;
        }
        var rate = result switch
        {
            MarkerResult.Good => Settings.MarkerSPRateGood,
            MarkerResult.Great => Settings.MarkerSPRateGreat,
            MarkerResult.Excellent => Settings.MarkerSPRateExcellent,
            _ => 100f,
        };
        var numbers = receiver.Params;
        var rank = numbers.CurrentHP.Value <= numbers.BaseHP * numbers.RankSkillGaugeRemainderHP ? numbers.RankSkillGaugeUpValue : 0;
        // A step always carries one motion or more; one without would share its gauge over one.
        var motions = Math.Max(step.Motions.Count, 1);
        return (step1 + rank) * StepRatio(attacker, stepCount) * (1f / motions) * (rate / 100f);
    }

    public MarkerResult CalcMarkerRank(TapMarker marker) => GradeTap(marker.Data, marker.IsTapped, marker.Time);

    public MarkerResult CalcMarkerRank(FlickMarker marker) => GradeFlick(marker.Data, marker.IsFlicked, marker.Time);

    public MarkerResult CalcMarkerRank(LongTapMarker marker) => GradeLongTap(marker.Data, marker.IsTapped, marker.StartTime, marker.EndTime);

    /// <summary>A tap at <paramref name="time"/> seconds after the marker showed; a registered tap is never a miss.</summary>
    public MarkerResult GradeTap(MarkerData data, bool isTapped, float time)
    {
        if (!isTapped)
        {
            return MarkerResult.Miss;
        }
        var status = PlayerMarkerStatus();
        return MarkerWindow.Grade(data.BeforeTime, data.BeforeTime, data.AfterTime, MarkerSettings.GetBorderTapExcellent(status), MarkerSettings.GetBorderTapGreat(status), time + tapSetting);
    }

    /// <summary>A flick pressed at <paramref name="time"/>; a miss unless it was swiped far enough.</summary>
    public MarkerResult GradeFlick(MarkerData data, bool isFlicked, float time)
    {
        if (!isFlicked)
        {
            return MarkerResult.Miss;
        }
        var status = PlayerMarkerStatus();
        return MarkerWindow.Grade(data.BeforeTime, data.BeforeTime, data.AfterTime, MarkerSettings.GetBorderSwipeExcellent(status), MarkerSettings.GetBorderSwipeGreat(status), time + tapSetting);
    }

    /// <summary>
    /// A long tap pressed at <paramref name="startTime"/> and released at <paramref name="endTime"/>: an excellent
    /// press and release is Excellent; a release in the great window after any press in the lenient press window is
    /// Great; anything else pressed is Good.
    /// </summary>
    public MarkerResult GradeLongTap(MarkerData data, bool isTapped, float startTime, float endTime)
    {
        if (!isTapped)
        {
            return MarkerResult.Miss;
        }
        var status = PlayerMarkerStatus();
        var excellent = MarkerSettings.GetBorderTapExcellent(status) / 100f;
        var great = MarkerSettings.GetBorderTapGreat(status) / 100f;
        var before = data.BeforeTime;
        var after = data.AfterTime;
        var pressed = startTime + tapSetting;
        var press = MarkerWindow.Contains(before, before, after, excellent, pressed) ? 3
            : MarkerWindow.Contains(before, before, after, great, pressed) ? 2
            : pressed >= 0f && pressed <= before + Settings.MarkerBorderLongTapGoodBetween / 100f * after ? 1
            : 0;
        var ideal = before + data.LongTapTime;
        var released = endTime + tapSetting;
        if (MarkerWindow.Contains(ideal, before, after, excellent, released) && press == 3)
        {
            return MarkerResult.Excellent;
        }
        if (MarkerWindow.Contains(ideal, before, after, excellent, released) || MarkerWindow.Contains(ideal, before, after, great, released))
        {
            return press >= 1 ? MarkerResult.Great : MarkerResult.Good;
        }
        return MarkerResult.Good;
    }

    public MarkerResult CalcEnemyAttackMarkerResult() => DrawEnemyGrade(manager.Env.EnemyAI?.NormalMarkerMaster);

    public MarkerResult CalcEnemyExtraMarkerResult() => DrawEnemyGrade(manager.Env.EnemyAI?.ExtraMarkerMaster);

    /// <summary>The enemy's blows in a rush, drawn between its AI row's bounds, both included.</summary>
    public int CalcEnemyRushCount()
    {
        var row = manager.Env.EnemyAI?.Master ?? throw new InvalidOperationException("The enemy has no AI row.");
        return manager.Random.Range(row.RushTapCountMin, row.RushTapCountMax + 1);
    }

    /// <summary>
    /// Seconds added to the rush window for an attacker faster than the receiver (or as fast), within the bounds;
    /// none for a slower one.
    /// </summary>
    public float GetRushExtraTime(Fighter attacker, Fighter receiver)
    {
        var speed = attacker.Params.GetSpd();
        var other = receiver.Params.GetSpd();
        var delta = speed - other;
        if (delta < 0f)
        {
            return 0f;
        }
        // Two speeds of 0 leave nothing to share; the share is taken as 0 so the time stays finite.
        var sum = speed + other;
        var share = sum == 0f ? 0f : 1f / sum / Settings.RushExtraTimeDenominatorRate;
        var time = (float)(Settings.RushExtraTimeGetaRate
            + Settings.RushExtraTimeMagnificationRate * (Math.Pow(delta, Settings.RushExtraTimeMathPowRate) * share));
        return time < Settings.RushExtraTimeMin ? Settings.RushExtraTimeMin : time > Settings.RushExtraTimeMax ? Settings.RushExtraTimeMax : time;
    }

    private MarkerResultSettings MarkerSettings => manager.MarkerSettings;

    private static float StepRatio(Fighter attacker, int stepCount) =>
        (float)(attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).AttackCount / stepCount;

    /// <summary>Only the player's markers are graded by time, so the borders follow the player's marker status.</summary>
    private int PlayerMarkerStatus() => (int)manager.Env.Player.Params.Status.Marker.GetTotalValue();

    private float CalcStepDamage(Fighter attacker, Fighter receiver, AttackPhaseStep step, int stepCount, float? extraRate)
    {
        var marker = step.Marker;
        if (marker.Result == MarkerResult.Miss)
        {
            return 0f;
        }
        var damage = CalcNormalDamage(attacker, receiver) * StepRatio(attacker, stepCount) * GetMarkerResultRate(marker.Result)
            * CalcRandomRate() * GetMarkerTypeRate(marker.Type);
        if (extraRate is { } extra)
        {
            damage *= extra;
        }
        damage = damage * CalcRankDamageUpRate(attacker) * (100f - CalcMarkerReduceRate(attacker, receiver)) / 100f;
        return CalcDamageCutDamage(receiver, damage);
    }

    private MarkerResult DrawEnemyGrade(MarkerAIMaster? row)
    {
        var table = row ?? throw new InvalidOperationException("The enemy has no marker AI row.");
        return table.GradeOf(manager.Random.Range(0, 100));
    }
}
