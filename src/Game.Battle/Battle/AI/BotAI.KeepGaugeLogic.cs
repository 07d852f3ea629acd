using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>Cards only once the bot holds the parameter's bars; above 4, only once it can pay for its dearest card.</summary>
    public sealed class KeepGaugeLogic : LogicBase
    {
        public override bool IsEnable(List<CardData> hands, AISkillTiming timing) =>
            AI.Bars >= (Param <= 4 ? Param : AI.HighestHandCost);
    }
}
