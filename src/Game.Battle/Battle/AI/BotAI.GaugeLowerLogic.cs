using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>While the bot cannot pay for its dearest card, only the cards costing at most the parameter.</summary>
    public sealed class GaugeLowerLogic : LogicBase
    {
        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing) => WhileShort(hands, card => card.Cost <= Param);
    }
}
