using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.UI;
using Common;
using Common.Data;

namespace Battle.Controllers;

/// <summary>
/// Settles a skill clash between the card that opened a skill phase and the counter card: the cards' clash
/// modifiers, the fighters' cost buffs and the attribute advantage correct the two costs, held to 1 to 9; then the
/// winner or a draw, each card's power, the winning card's damage, and whether and how its extra effects land. It
/// also gives the gauge a marker hit's receiver gains from its defence charge. Every step is reported to the
/// battle-log recorder, which records only in PVP battles. Everything is computed in 32-bit floats, left to right.
/// </summary>
public sealed class SkillCalculator
{
    public const int BattleCostMin = 1;
    public const int BattleCostMax = 9;

    private BattleManager? manager;
    private BattleLogSkillManager? logManager;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The skill calculator is not initialised.");

    private BattleLogSkillManager Log => logManager ?? throw new InvalidOperationException("The skill calculator is not initialised.");

    private BattleSettings Settings => Manager.Settings;

    /// <summary>Creates the battle-log recorder and binds it to every logged skill phase that starts.</summary>
    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        logManager = new BattleLogSkillManager(manager);
        manager.Phase.AddObserver<ILoggedSkillPhase>(logManager.SetSkillPhaseData);
    }

    /// <summary>
    /// The clash of <paramref name="attackerData"/>, the opening card of <paramref name="attacker"/>, against
    /// <paramref name="receiverData"/>, the counter of <paramref name="receiver"/> (its card none when nobody
    /// countered): corrected costs, display facts and the winner, or neither on a draw.
    /// </summary>
    public void ApplySkillBattleData(Fighter attacker, Fighter receiver, SkillCalcData attackerData, SkillCalcData receiverData)
    {
        var (a, r, da, dr) = (attacker, receiver, attackerData, receiverData);
        foreach (var data in new[] { da, dr })
        {
            if (data.Skill is { } card)
            {
                data.BattleCost = card.Cost;
            }
        }
        ApplyClashModifiers(da);
        ApplyClashModifiers(dr);
        if (dr.Skill is not null)
        {
            CancelModifiers(da, dr);
            ReverseCosts(da, dr);
        }
        ApplyCostStatus(a, da);
        ApplyCostStatus(r, dr);
        if (da.Skill is not null && dr.Skill is not null)
        {
            ApplyAttribute(a, da, r, dr);
        }
        da.SkillBattleData.ExtraAnimationType = AnimationOf(da.SkillBattleData.ExtraEffectType, dr.SkillBattleData.ExtraEffectType);
        dr.SkillBattleData.ExtraAnimationType = AnimationOf(dr.SkillBattleData.ExtraEffectType, da.SkillBattleData.ExtraEffectType);
        foreach (var data in new[] { da, dr })
        {
            if (data.Skill is not null)
            {
                data.BattleCost = Math.Clamp(data.BattleCost, BattleCostMin, BattleCostMax);
                data.SkillBattleData.ResultCost = data.BattleCost;
            }
        }
        DecideWinner(da, dr);
    }

    /// <summary>
    /// The power of the card of <paramref name="data"/> played by <paramref name="attacker"/> against
    /// <paramref name="receiver"/>, at least 1; 0 for a card without a damage effect. A winning card meets the
    /// receiver's defence and the referenced stat with their status effects, a losing one their base values. A
    /// defence term below 1 counts as 1.
    /// </summary>
    public void ApplySkillPower(Fighter attacker, Fighter receiver, SkillCalcData data)
    {
        var won = data.IsWin;
        var defence = won ? receiver.Params.GetDef() : receiver.Params.BaseDef;
        // A defender without defence would make the power infinite; its defence term counts as at least 1.
        var den = Math.Max(1f, MathF.Pow(defence * Settings.ParamRateDefenseSkill, Settings.SkillMathPowRate));
        var damage = data.Skill?.ParamsList.FirstOrDefault(static param => param.Type == SkillParamType.MultipleDamage);
        if (damage is null)
        {
            data.Power = 0f;
            return;
        }
        var reference = ReferenceValue(damage.Target == SkillTargetType.Self ? attacker : receiver, damage.Reference, won);
        var num = MathF.Pow(reference * Settings.ParamRateAttackSkill, Settings.SkillMathPowRate);
        var power = (attacker.Params.AtkBuildUpCount * Settings.ParamRateAttackBuildUpCount + 1f)
            * (damage.Parameter * Settings.DamageRateSkill * MathF.Pow(num / den, Settings.SkillMathPowRateAttackParDefense));
        data.Power = power < 1f ? 1f : power;
    }

    /// <summary>
    /// The damage the winning card of <paramref name="winSkill"/> deals <paramref name="receiver"/>: its power with
    /// the low-HP power-ups, the guard break, the cost difference and the losing card's power and damage cut, the
    /// winner's rank bonus and the loser's damage cut (at least 1). A card without power deals nothing.
    /// </summary>
    public float CalcResultDamage(Fighter attacker, Fighter receiver, SkillCalcData winSkill, SkillCalcData loseSkill)
    {
        var damage = winSkill.Power;
        if (damage <= 0f)
        {
            return damage;
        }
        if (!loseSkill.IsInvalidEffect && winSkill.Skill is { } card)
        {
            var hp = attacker.Params.CurrentHP.Value / attacker.Params.BaseHP * 100f;
            foreach (var param in card.ParamsList)
            {
                if (RemainderHPBorder(param.Reference) is { } border && hp <= border)
                {
                    damage = damage * param.Parameter / 100f;
                }
            }
        }
        if (winSkill.IsSuccessGuardBreak)
        {
            damage = damage * winSkill.GuardBreakParam / 100f;
        }
        if (loseSkill.Skill is not null)
        {
            damage = ReduceRate(winSkill.BattleCost - loseSkill.BattleCost) * damage - Settings.SkillLoserDamageRate * loseSkill.Power;
            damage += damage * loseSkill.DamageCutParam / -100f;
        }
        damage *= Manager.Calc.CalcRankDamageUpRate(attacker);
        return Manager.Calc.CalcDamageCutDamage(receiver, damage);
    }

    /// <summary>
    /// Whether the winning card's extra effects fire, by its first buff, debuff or one-off effect: certain at 100,
    /// never at 0, both without a draw; else a draw of 0 to 99 below the probability. None without such an effect.
    /// </summary>
    public void ApplyExtraEffectInvoked(SkillCalcData data)
    {
        var first = data.Skill?.ParamsList.FirstOrDefault(static param => IsExtraEffect(param.Type));
        data.IsExtraEffectInvoked = first?.Probability switch
        {
            null => false,
            >= 100 => true,
            <= 0 => false,
            var probability => Manager.Random.Range(0, 100) < probability,
        };
    }

    /// <summary>The card's extra effects: each on its user or on the other fighter, as the effect targets.</summary>
    public void GiveExtraSkillEffect(CardData skill, Fighter attacker, Fighter receiver)
    {
        foreach (var param in skill.ParamsList.Where(static param => IsExtraEffect(param.Type)))
        {
            var self = param.Target == SkillTargetType.Self;
            GiveEffect(param, self ? attacker : receiver, self ? receiver : attacker);
        }
    }

    /// <summary>The card's extra effects, every one of them on its user; a guarding card's effects in a draw.</summary>
    public void GiveBuffSkillEffect(CardData skill, Fighter user)
    {
        var env = Manager.Env;
        var opponent = user == env.Player ? env.Enemy ?? throw new InvalidOperationException("No enemy is current.") : env.Player;
        foreach (var param in skill.ParamsList.Where(static param => IsExtraEffect(param.Type)))
        {
            GiveEffect(param, user, opponent);
        }
    }

    /// <summary>The gauge the receiver of a marker hit gains from its defence charge, scaled by the grade; none for a miss.</summary>
    public float CalcSPStepByBuff(Fighter fighter, MarkerResult result)
    {
        if (result == MarkerResult.Miss)
        {
            return 0f;
        }
        var rate = result switch
        {
            MarkerResult.Good => Settings.MarkerSPRateGood,
            MarkerResult.Great => Settings.MarkerSPRateGreat,
            MarkerResult.Excellent => Settings.MarkerSPRateExcellent,
            _ => 100f,
        };
        return fighter.Params.Status.SPDeffenseCharge.GetTotalValue() * rate / 100f;
    }

    /// <summary>The status kind a buff or debuff of that reference adds to; none for other references.</summary>
    public static StatusType StatusOf(ReferenceParamType reference) => reference switch
    {
        ReferenceParamType.Attack => StatusType.Atk,
        ReferenceParamType.Deffense => StatusType.Def,
        ReferenceParamType.Speed => StatusType.Spd,
        ReferenceParamType.Mind => StatusType.Mnd,
        ReferenceParamType.SPStepAuto => StatusType.SPStepAuto,
        ReferenceParamType.Marker => StatusType.Marker,
        ReferenceParamType.SkillBattleCost => StatusType.SkillBattleCost,
        ReferenceParamType.DamageCutAll => StatusType.DamageCutAll,
        ReferenceParamType.SPDeffenseCharge => StatusType.SPDeffenseCharge,
        ReferenceParamType.CostOpen => StatusType.CostOpen,
        ReferenceParamType.SlipDamage => StatusType.SlipDamage,
        ReferenceParamType.Stun => StatusType.Stun,
        _ => StatusType.None,
    };

    /// <summary>The animation of a card's effect text against the opponent's.</summary>
    public static ExtraEffect.AnimationType AnimationOf(ExtraEffect.TextType own, ExtraEffect.TextType opponent) => (own, opponent) switch
    {
        (ExtraEffect.TextType.None, _) => ExtraEffect.AnimationType.Loop,
        (ExtraEffect.TextType.Guard, ExtraEffect.TextType.GuardBreak or ExtraEffect.TextType.InvalidEffect) => ExtraEffect.AnimationType.Invalid,
        (ExtraEffect.TextType.Guard, _) => ExtraEffect.AnimationType.Success,
        (ExtraEffect.TextType.GuardBreak, ExtraEffect.TextType.InvalidEffect) => ExtraEffect.AnimationType.Invalid,
        (ExtraEffect.TextType.GuardBreak, ExtraEffect.TextType.Guard) => ExtraEffect.AnimationType.Success,
        (ExtraEffect.TextType.GuardBreak, _) => ExtraEffect.AnimationType.Loop,
        (ExtraEffect.TextType.Counter or ExtraEffect.TextType.Aiki, ExtraEffect.TextType.InvalidEffect) => ExtraEffect.AnimationType.Invalid,
        (ExtraEffect.TextType.Counter or ExtraEffect.TextType.Aiki, _) => ExtraEffect.AnimationType.Move,
        (ExtraEffect.TextType.InvalidEffect, ExtraEffect.TextType.None) => ExtraEffect.AnimationType.Loop,
        (ExtraEffect.TextType.InvalidEffect, ExtraEffect.TextType.InvalidEffect) => ExtraEffect.AnimationType.Invalid,
        (ExtraEffect.TextType.InvalidEffect, _) => ExtraEffect.AnimationType.Success,
        _ => ExtraEffect.AnimationType.Loop,
    };

    private static bool IsExtraEffect(SkillParamType type) => type is SkillParamType.Buff or SkillParamType.Debuff or SkillParamType.SkillSuccess;

    /// <summary>The card's clash modifiers in order; a later one of a kind overwrites an earlier.</summary>
    private void ApplyClashModifiers(SkillCalcData data)
    {
        if (data.Skill is not { } card)
        {
            return;
        }
        var display = data.SkillBattleData;
        foreach (var param in card.ParamsList.Where(static param => param.Type == SkillParamType.SkillBattle))
        {
            switch (param.Reference)
            {
                case ReferenceParamType.DamageCutAll:
                    data.DamageCutParam = param.Parameter;
                    Log.AddSkillBattleLog(BattleLogType.AriseDamageCut, data);
                    break;
                case ReferenceParamType.CostReverse:
                    data.IsCostReverse = true;
                    display.ExtraEffectType = ExtraEffect.TextType.Counter;
                    Log.AddSkillBattleLog(BattleLogType.AriseCounter, data);
                    break;
                case ReferenceParamType.Guard:
                    data.IsGuard = true;
                    display.ExtraEffectType = ExtraEffect.TextType.Guard;
                    Log.AddSkillBattleLog(BattleLogType.AriseGuard, data);
                    break;
                case ReferenceParamType.GuardBreak:
                    data.GuardBreakParam = param.Parameter;
                    display.ExtraEffectType = ExtraEffect.TextType.GuardBreak;
                    Log.AddSkillBattleLog(BattleLogType.AriseGuardBreak, data);
                    break;
                case ReferenceParamType.CostReverseAiki:
                    data.IsCostReverse = true;
                    display.ExtraEffectType = ExtraEffect.TextType.Aiki;
                    Log.AddSkillBattleLog(BattleLogType.AriseAiki, data);
                    break;
                case ReferenceParamType.InvalidEffect:
                    data.IsInvalidEffect = true;
                    display.ExtraEffectType = ExtraEffect.TextType.InvalidEffect;
                    Log.AddSkillBattleLog(BattleLogType.AriseFaint, data);
                    break;
            }
        }
    }

    /// <summary>A cancelling card resets the other's modifiers; two cancel each other's, their own flags stay.</summary>
    private void CancelModifiers(SkillCalcData attackerData, SkillCalcData receiverData)
    {
        if (attackerData.IsInvalidEffect)
        {
            ResetModifiers(receiverData);
            Log.AddSkillBattleLog(BattleLogType.BattleEffectInvalid, attackerData);
        }
        if (receiverData.IsInvalidEffect)
        {
            ResetModifiers(attackerData);
            Log.AddSkillBattleLog(BattleLogType.BattleEffectInvalid, receiverData);
        }
    }

    private static void ResetModifiers(SkillCalcData data)
    {
        data.IsGuard = false;
        data.GuardBreakParam = 0;
        data.IsCostReverse = false;
        data.DamageCutParam = 0;
    }

    /// <summary>One reversing card swaps the two costs; two leave them as they are.</summary>
    private void ReverseCosts(SkillCalcData attackerData, SkillCalcData receiverData)
    {
        var reversed = attackerData.IsCostReverse || receiverData.IsCostReverse;
        attackerData.SkillBattleData.IsReverseCost = receiverData.SkillBattleData.IsReverseCost = reversed;
        if (attackerData.IsCostReverse == receiverData.IsCostReverse)
        {
            return;
        }
        (attackerData.BattleCost, receiverData.BattleCost) = (receiverData.BattleCost, attackerData.BattleCost);
        Log.AddSkillBattleLog(BattleLogType.BattleCostReverse, attackerData.IsCostReverse ? attackerData : receiverData);
    }

    /// <summary>The fighter's cost buffs and debuffs join its card's cost, after any swap.</summary>
    private void ApplyCostStatus(Fighter fighter, SkillCalcData data)
    {
        if (data.Skill is not { } card)
        {
            return;
        }
        var status = fighter.Params.Status.SkillBattleCost;
        data.BattleCost += (int)status.GetTotalValue();
        var display = data.SkillBattleData;
        display.CurrentCost = card.Cost;
        display.UpCost = (int)status.GetBuffTotalValue();
        display.DownCost = (int)status.GetDebuffTotalValue();
        if (display.UpCost >= 1)
        {
            Log.AddSkillBattleLog(BattleLogType.BattleCostUp, fighter);
        }
        if (display.DownCost < 0)
        {
            Log.AddSkillBattleLog(BattleLogType.BattleCostDown, fighter);
        }
    }

    /// <summary>Blue beats Red, Red beats Green, Green beats Blue: the stronger attribute's cost rises by one.</summary>
    private void ApplyAttribute(Fighter attacker, SkillCalcData attackerData, Fighter receiver, SkillCalcData receiverData)
    {
        var attack = attackerData.Skill?.Attribute ?? SkillAttributeType.None;
        var receive = receiverData.Skill?.Attribute ?? SkillAttributeType.None;
        attackerData.SkillBattleData.AttributeType = attack;
        receiverData.SkillBattleData.AttributeType = receive;
        if (attack == SkillAttributeType.None || receive == SkillAttributeType.None)
        {
            return;
        }
        (Fighter Fighter, SkillCalcData Data)? side = (((int)attack - (int)receive + 3) % 3) switch
        {
            1 => (receiver, receiverData),
            2 => (attacker, attackerData),
            _ => null,
        };
        if (side is not var (fighter, advantaged))
        {
            return;
        }
        advantaged.BattleCost++;
        advantaged.SkillBattleData.IsAdvantage = true;
        advantaged.IsAdvantageAttribute = true;
        Log.AddSkillBattleLog(BattleLogType.BattleCostUpByAttribute, fighter);
    }

    /// <summary>
    /// No counter: the opening card wins. A guard draws unless the other card breaks it, the opening card's guard
    /// looked at first; otherwise the greater corrected cost wins and equal costs draw.
    /// </summary>
    private void DecideWinner(SkillCalcData attackerData, SkillCalcData receiverData)
    {
        if (receiverData.Skill is null)
        {
            attackerData.IsWin = true;
            return;
        }
        if (attackerData.IsGuard || receiverData.IsGuard)
        {
            var (guard, breaker) = attackerData.IsGuard ? (attackerData, receiverData) : (receiverData, attackerData);
            if (breaker.GuardBreakParam >= 1)
            {
                breaker.IsWin = true;
                breaker.IsSuccessGuardBreak = true;
                Log.AddLog(BattleLogType.SkillResultWinByGuardBreak, ParameterType.Value, 0, breaker);
            }
            else
            {
                Log.AddLog(BattleLogType.SkillResultDrawByGuard, ParameterType.Value, 0, guard);
            }
            return;
        }
        attackerData.SkillBattleData.IsCostBattle = receiverData.SkillBattleData.IsCostBattle = true;
        if (attackerData.BattleCost == receiverData.BattleCost)
        {
            return;
        }
        var winner = attackerData.BattleCost > receiverData.BattleCost ? attackerData : receiverData;
        winner.IsWin = true;
        winner.SkillBattleData.IsWinCostBattle = true;
        Log.AddLog(BattleLogType.SkillResultWin, ParameterType.Character, 0, winner);
    }

    /// <summary>The stat a damage effect refers to; a winning card meets the current stats, a losing one the base ones.</summary>
    private static float ReferenceValue(Fighter fighter, ReferenceParamType reference, bool won)
    {
        var numbers = fighter.Params;
        return reference switch
        {
            ReferenceParamType.None => 1f,
            ReferenceParamType.MaxHP => numbers.BaseHP,
            ReferenceParamType.Attack => won ? numbers.GetAtk() : numbers.BaseAtk,
            ReferenceParamType.Deffense => won ? numbers.GetDef() : numbers.BaseDef,
            ReferenceParamType.Speed => won ? numbers.GetSpd() : numbers.BaseSpd,
            ReferenceParamType.Mind => won ? numbers.GetMnd() : numbers.BaseMnd,
            ReferenceParamType.Height => numbers.Height,
            ReferenceParamType.Weight => numbers.Weight,
            ReferenceParamType.RemainderHP => numbers.CurrentHP.Value / numbers.BaseHP,
            ReferenceParamType.DecreasedHP => (numbers.BaseHP - numbers.CurrentHP.Value) / numbers.BaseHP,
            _ => 0f,
        };
    }

    /// <summary>The HP percentage at or below which a low-HP power-up applies; none for other references.</summary>
    private float? RemainderHPBorder(ReferenceParamType reference) => reference switch
    {
        ReferenceParamType.RemainderHPPowerHigh => Settings.SkillRemainderHPRateHigh,
        ReferenceParamType.RemainderHPPowerMiddle => Settings.SkillRemainderHPRateMiddle,
        ReferenceParamType.RemainderHPPowerLow => Settings.SkillRemainderHPRateLow,
        _ => null,
    };

    /// <summary>The damage factor of a cost difference of 1 to 7; 1 for any other difference.</summary>
    private float ReduceRate(int delta) => delta switch
    {
        1 => Settings.SkillReduceRateDelta1 / 100f,
        2 => Settings.SkillReduceRateDelta2 / 100f,
        3 => Settings.SkillReduceRateDelta3 / 100f,
        4 => Settings.SkillReduceRateDelta4 / 100f,
        5 => Settings.SkillReduceRateDelta5 / 100f,
        6 => Settings.SkillReduceRateDelta6 / 100f,
        7 => Settings.SkillReduceRateDelta7 / 100f,
        _ => 1f,
    };

    /// <summary>
    /// One extra effect on its target: a one-off effect, or a status entry of the effect's value (negative for a
    /// debuff) strengthened by mind for the kinds mind sways, lasting the effect's turns.
    /// </summary>
    private void GiveEffect(CardData.SkillParams param, Fighter target, Fighter opponent)
    {
        var status = target.Params.Status;
        if (param.Type == SkillParamType.SkillSuccess)
        {
            switch (param.Reference)
            {
                case ReferenceParamType.HealDebuff:
                    status.HealDebuffAll();
                    break;
                case ReferenceParamType.VanishBuff:
                    status.VanishBuffAll();
                    break;
                case ReferenceParamType.InstantRush:
                    Manager.Phase.Stack.IsInstantRush = true;
                    break;
                case ReferenceParamType.GaugeReset:
                    target.Params.SP.Value = 0f;
                    break;
            }
            return;
        }
        var kind = StatusOf(param.Reference);
        if (kind == StatusType.None)
        {
            return;
        }
        var value = param.Type == SkillParamType.Debuff ? -(float)param.Parameter : param.Parameter;
        if (FighterStatus.IsMindInfluenced(kind))
        {
            value += value * (value > 0f ? target.Params.MindInfluenceRate : opponent.Params.MindInfluenceRate);
        }
        status.Get(kind).Add(value, param.Duration);
    }
}
