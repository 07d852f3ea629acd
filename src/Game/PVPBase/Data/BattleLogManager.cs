using Battle.Data;
using Common;

namespace PVPBase.Data;

/// <summary>
/// The log of one PVP battle: the entries the phases add as the battle runs, in that order, each seen from this
/// device's side. The battle scene sends it to the server when the battle is over.
/// </summary>
public sealed class BattleLogManager
{
    public List<BattleLogData> BattleLogList { get; } = [];

    public void AddLog(BattleLogType log, ParameterType paramType, int param, TargetType target) =>
        AddLog(new BattleLogData { T = log, P = paramType, V = param, O = target });

    public void AddLog(BattleLogData data) => BattleLogList.Add(data);

    /// <summary>
    /// What a card's extra effects did, for the side of its user: the effect's name on the side it names, then one
    /// entry per buff, debuff, clash or one-off effect on its target's side, leaving out the clash modifiers (guard,
    /// guard break, cost reversals, effect cancel and damage cut), which the clash logs itself.
    /// </summary>
    public void AddCardEffectLog(CardData card, TargetType side)
    {
        ArgumentNullException.ThrowIfNull(card);
        var other = side == TargetType.Player ? TargetType.Enemy : TargetType.Player;
        switch (card.EffectNameType)
        {
            case ActivateNameTargetType.Myself:
                AddLog(BattleLogType.ActivateBuff, ParameterType.SkillActivateName, card.SkillID, side);
                break;
            case ActivateNameTargetType.Opponent:
                AddLog(BattleLogType.ActivateDebuff, ParameterType.SkillActivateName, card.SkillID, other);
                break;
        }
        foreach (var param in card.ParamsList.Where(static param => IsLoggedEffect(param)))
        {
            var code = (int)param.Type + (int)param.Reference;
            switch (param.Target)
            {
                case SkillTargetType.Self:
                    AddLog(BattleLogType.BuffExtraEffect, ParameterType.SkillExtraEffectName, code, side);
                    break;
                case SkillTargetType.Opponent:
                    AddLog(BattleLogType.DebuffExtraEffect, ParameterType.SkillExtraEffectName, code, other);
                    break;
            }
        }
    }

    private static bool IsLoggedEffect(CardData.SkillParams param) =>
        param.Type is SkillParamType.Buff or SkillParamType.Debuff or SkillParamType.SkillBattle or SkillParamType.SkillSuccess
        && param.Reference is not (ReferenceParamType.Guard or ReferenceParamType.GuardBreak or ReferenceParamType.CostReverse
            or ReferenceParamType.CostReverseAiki or ReferenceParamType.InvalidEffect or ReferenceParamType.DamageCutAll);

    /// <summary>An entry of the local player's side when <paramref name="byPlayer"/>, else of the rival's.</summary>
    public void AddLog(BattleLogType log, ParameterType paramType, int param, bool byPlayer) =>
        AddLog(log, paramType, param, byPlayer ? TargetType.Player : TargetType.Enemy);
}
