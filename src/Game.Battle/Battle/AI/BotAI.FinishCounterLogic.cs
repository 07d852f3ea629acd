using Battle.Data;
using Common.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>Near its end, the bot answers a played card with its dearest card that is not a buff.</summary>
    public sealed class FinishCounterLogic : LogicBase
    {
        public override bool IsEnable(List<CardData> hands, AISkillTiming timing) =>
            timing is AISkillTiming.TimingAttackOnInvokeSkill or AISkillTiming.TimingDefenseOnInvokeSkill && AI.HPPercent <= Param;

        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing)
        {
            var strikes = hands.Where(card => card.Type != SkillType.Buff).ToList();
            if (strikes.Count == 0)
            {
                return strikes;
            }
            var dearest = strikes.Max(card => card.Cost);
            return [.. strikes.Where(card => card.Cost == dearest)];
        }
    }
}
