using Battle.Data;
using Battle.Interface;
using Common.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>A card played in the player's extra attack is answered at once with a card that is not a buff.</summary>
    public sealed class RushCounterLogic : LogicBase
    {
        public override bool IsEnable(List<CardData> hands, AISkillTiming timing) =>
            timing == AISkillTiming.TimingDefenseOnInvokeSkill && AI.Manager.Phase.CurrentPhase is IExtraAttackPhase;

        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing) =>
            [.. hands.Where(card => card.Type != SkillType.Buff)];
    }
}
