using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>Cards only once the bot's HP has fallen to the parameter's percentage.</summary>
    public sealed class RemainderHPLogic : LogicBase
    {
        public override bool IsEnable(List<CardData> hands, AISkillTiming timing) => AI.HPPercent <= Param;
    }
}
