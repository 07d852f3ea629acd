using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>
    /// Cards the player cannot answer: param 1 keeps those costing more than the player's bars; param 2 those
    /// costing more than the dearest card the player could pay for from its hand.
    /// </summary>
    public sealed class RivalGaugeLogic : LogicBase
    {
        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing)
        {
            var rivalBars = AI.RivalBars;
            switch (Param)
            {
                case 1:
                    return [.. hands.Where(card => card.Cost > rivalBars)];
                case 2:
                    var payable = AI.Manager.Skill.Hands.Where(card => card.Cost <= rivalBars).ToList();
                    var answer = payable.Count == 0 ? 0 : payable.Max(card => card.Cost);
                    return [.. hands.Where(card => card.Cost > answer)];
                default:
                    return hands;
            }
        }
    }
}
