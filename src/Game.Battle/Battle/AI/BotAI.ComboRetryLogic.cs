using Battle.Data;
using Battle.Interface;
using Battle.Marker;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>In its own combo the bot plays a card only after a step graded below Great; in defence always.</summary>
    public sealed class ComboRetryLogic : LogicBase
    {
        public override bool IsEnable(List<CardData> hands, AISkillTiming timing)
        {
            if (!IsOffense(timing))
            {
                return true;
            }
            return AI.Manager.Phase.CurrentPhase is not IComboPhase { StepResults: { } results }
                || results.Any(result => result < MarkerResult.Great);
        }
    }
}
