/*
 * Narrows the bot's candidate cards by rarity, as one link in its secondary chain.
 */
using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>The rarest or the commonest cards.</summary>
    public sealed class RarityLogic : LogicBase
    {
        /// <summary>
        /// Ranking follows Rarity's integer value, so renumbering it can change which cards remain.
        /// </summary>
        public override List<CardData> Select(List<CardData> hands, AISkillTiming timing) => Extreme(hands, card => (int)card.Rarity);
    }
}
