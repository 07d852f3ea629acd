using System.Runtime.CompilerServices;
using Data.Master;

namespace Battle.Data;

/// <summary>
/// The battle's typed view of the battle tuning table: one property per setting, named as its key. Each value is
/// converted from the table's text on its first read and cached, so later reads cost one lookup and a table changed
/// during a battle does not reach it. Every key is read with one type only.
/// </summary>
public sealed class BattleSettings
{
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    /// <summary>Gauge points per unit of card cost: a card of cost c spends c × this; a gauge holds 8 × this.</summary>
    public int BaseValueSP => GetValue<int>();

    /// <summary>Fraction of base HP at or below which the automatic gauge gain uses its low-HP step.</summary>
    public float AutoSkillGaugeRemainderHP => GetValue<float>();

    /// <summary>Fraction of base HP at or below which the gauge step gained from hits uses its low-HP step.</summary>
    public float DamageSkillGaugeRemainderHP => GetValue<float>();

    /// <summary>Weight of attack in the damage of a marker hit.</summary>
    public float ParamRateAttack => GetValue<float>();

    /// <summary>Weight of defence in the damage of a marker hit.</summary>
    public float ParamRateDefense => GetValue<float>();

    /// <summary>Lower bound of the random factor of attack, extra attack and extra finish damage.</summary>
    public float RandomRateMin => GetValue<float>();

    /// <summary>Upper bound of the random factor of attack, extra attack and extra finish damage.</summary>
    public float RandomRateMax => GetValue<float>();

    /// <summary>Damage factor of tap markers.</summary>
    public float MarkerTypeRateTap => GetValue<float>();

    /// <summary>Damage factor of long-tap markers.</summary>
    public float MarkerTypeRateLongTap => GetValue<float>();

    /// <summary>Damage factor of flick markers.</summary>
    public float MarkerTypeRateSwipe => GetValue<float>();

    /// <summary>Damage factor of a Good, in percent.</summary>
    public float MarkerDamageRateGood => GetValue<float>();

    /// <summary>Damage factor of a Great, in percent.</summary>
    public float MarkerDamageRateGreat => GetValue<float>();

    /// <summary>Damage factor of an Excellent, in percent.</summary>
    public float MarkerDamageRateExcellent => GetValue<float>();

    /// <summary>Reduction of marker damage when the receiver is faster than the attacker (scale, exponent, percent bounds).</summary>
    public float MarkerDamageReduceRate => GetValue<float>();

    /// <summary>Reduction of marker damage when the receiver is faster than the attacker (scale, exponent, percent bounds).</summary>
    public float MarkerDamageReduceMathPowRate => GetValue<float>();

    /// <summary>Reduction of marker damage when the receiver is faster than the attacker (scale, exponent, percent bounds).</summary>
    public float MarkerDamageReduceMin => GetValue<float>();

    /// <summary>Reduction of marker damage when the receiver is faster than the attacker (scale, exponent, percent bounds).</summary>
    public float MarkerDamageReduceMax => GetValue<float>();

    /// <summary>Factor of extra-attack hits or of the extra-attack finish.</summary>
    public float DamageRateExtraAttack => GetValue<float>();

    /// <summary>Factor of extra-attack hits or of the extra-attack finish.</summary>
    public float DamageRateExtraFinish => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float DamageRateRush => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float DamageRateRushCombo => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float DamageRateRushFinish => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float ParamRateAttackRush => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float ParamRateDefenseRush => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float ParamRateSpeedRush => GetValue<float>();

    /// <summary>Rush damage: factors of the first hit, of each later hit and of the finish.</summary>
    public float ParamRateSpeedBuildUpCount => GetValue<float>();

    /// <summary>From this rush hit on a hit deals no damage.</summary>
    public float RushHitCountMax => GetValue<float>();

    /// <summary>Base length of the rush window in seconds.</summary>
    public float RushBaseTime => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeDenominatorRate => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeMathPowRate => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeGetaRate => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeMin => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeMax => GetValue<float>();

    /// <summary>Extra rush time of an attacker faster than the receiver (divisor, exponent, offset, bounds in seconds, factor).</summary>
    public float RushExtraTimeMagnificationRate => GetValue<float>();

    /// <summary>Gauge gain factor of a Good, in percent.</summary>
    public float MarkerSPRateGood => GetValue<float>();

    /// <summary>Gauge gain factor of a Great, in percent.</summary>
    public float MarkerSPRateGreat => GetValue<float>();

    /// <summary>Gauge gain factor of an Excellent, in percent.</summary>
    public float MarkerSPRateExcellent => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapExcellent => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapGreat => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapExcellentDown1 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapGreatDown1 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapExcellentDown2 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapGreatDown2 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapExcellentUP1 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapGreatUP1 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapExcellentUP2 => GetValue<float>();

    /// <summary>Width of a grade window of tap and long-tap markers at one marker status, in percent of the before and after times.</summary>
    public float MarkerBorderTapGreatUP2 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeExcellent => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeGreat => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeExcellentDown1 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeGreatDown1 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeExcellentDown2 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeGreatDown2 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeExcellentUP1 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeGreatUP1 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeExcellentUP2 => GetValue<float>();

    /// <summary>Width of a grade window of flick markers at one marker status, in percent.</summary>
    public float MarkerBorderSwipeGreatUP2 => GetValue<float>();

    /// <summary>Late edge of the window in which a long-tap press still counts, in percent of the after time.</summary>
    public float MarkerBorderLongTapGoodBetween => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceDenominatorRate => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceMathPowRate => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceGetaRate => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceMinRate => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceMaxRate => GetValue<float>();

    /// <summary>Mind-influence rate from the two fighters' minds (divisor, exponent, offset, percent bounds, factor).</summary>
    public float MindInfluenceMagnificationRate => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float ParamRateAttackSkill => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float ParamRateDefenseSkill => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float ParamRateAttackBuildUpCount => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float DamageRateSkill => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float SkillMathPowRate => GetValue<float>();

    /// <summary>Power of a special-move card (multipliers and exponents).</summary>
    public float SkillMathPowRateAttackParDefense => GetValue<float>();

    /// <summary>Share of the losing card's power taken off the winner's damage.</summary>
    public float SkillLoserDamageRate => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta1 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta2 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta3 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta4 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta5 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta6 => GetValue<float>();

    /// <summary>Damage factor of a clash winner by the difference of the corrected costs, in percent.</summary>
    public float SkillReduceRateDelta7 => GetValue<float>();

    /// <summary>HP threshold of a card's low-HP power-up, in percent of base HP.</summary>
    public float SkillRemainderHPRateHigh => GetValue<float>();

    /// <summary>HP threshold of a card's low-HP power-up, in percent of base HP.</summary>
    public float SkillRemainderHPRateMiddle => GetValue<float>();

    /// <summary>HP threshold of a card's low-HP power-up, in percent of base HP.</summary>
    public float SkillRemainderHPRateLow => GetValue<float>();

    /// <summary>
    /// The setting named by the calling property, converted once; a key the table lacks or a text that does not
    /// convert is an <see cref="InvalidDataException"/> naming the key, since no setting has a default.
    /// </summary>
    private T GetValue<T>([CallerMemberName] string key = "")
        where T : struct
    {
        if (cache.TryGetValue(key, out var cached))
        {
            return (T)cached;
        }
        var text = BattleSettingMaster.Manager.Get(key)?.Value
            ?? throw new InvalidDataException($"The battle settings table has no {key}.");
        var value = typeof(T) == typeof(int) ? (object)SettingReader.ParseInt(key, text) : SettingReader.ParseFloat(key, text);
        cache.Add(key, value);
        return (T)value;
    }
}
