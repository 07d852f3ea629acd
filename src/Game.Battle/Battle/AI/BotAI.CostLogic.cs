using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>The cheapest or the dearest cards.</summary>
    public sealed class CostLogic : LogicBase
    {
        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing) => Extreme(hands, card => card.Cost);
    }
}
