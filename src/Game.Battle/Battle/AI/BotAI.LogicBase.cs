using Battle.Data;

namespace Battle.AI;

public sealed partial class BotAI
{
    /// <summary>One card-choice logic: whether it lets a card be played at a timing, and which candidates it keeps.</summary>
    public abstract class LogicBase
    {
        private BotAI? ai;

        protected BotAI AI => ai ?? throw new InvalidOperationException("The logic is not initialised.");

        /// <summary>The logic's column in the skill-logic row.</summary>
        protected int Param { get; private set; }

        public void Initialize(BotAI ai, int param)
        {
            this.ai = ai;
            Param = param;
        }

        public virtual bool IsEnable(List<CardData> hands, AISkillTiming timing) => true;

        /// <summary>The candidates the logic keeps, in their order.</summary>
        public virtual List<CardData> Select(List<CardData> hands, AISkillTiming timing) => hands;

        public static LogicBase Create(AILogicPattern pattern) => pattern switch
        {
            AILogicPattern.LogicByCost => new CostLogic(),
            AILogicPattern.LogicByRarity => new RarityLogic(),
            AILogicPattern.LogicByRemainderHP => new RemainderHPLogic(),
            AILogicPattern.LogicByRivalGauge => new RivalGaugeLogic(),
            AILogicPattern.LogicByKeepGauge => new KeepGaugeLogic(),
            AILogicPattern.LogicByGaugeLower => new GaugeLowerLogic(),
            AILogicPattern.LogicByGaugeUpper => new GaugeUpperLogic(),
            AILogicPattern.LogicByComboRetry => new ComboRetryLogic(),
            AILogicPattern.LogicByFinishCounter => new FinishCounterLogic(),
            AILogicPattern.LogicByRushCounter => new RushCounterLogic(),
            _ => throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "Not a card-choice logic."),
        };

        /// <summary>The cards whose key is the lowest (param 1) or the highest (param 2); all of them otherwise.</summary>
        protected List<CardData> Extreme(List<CardData> hands, Func<CardData, int> key)
        {
            if (hands.Count == 0 || Param is not (1 or 2))
            {
                return hands;
            }
            var target = Param == 1 ? hands.Min(key) : hands.Max(key);
            return [.. hands.Where(card => key(card) == target)];
        }

        /// <summary>While the bot cannot pay for the dearest card of its whole hand, the cards <paramref name="keep"/> accepts.</summary>
        protected List<CardData> WhileShort(List<CardData> hands, Func<CardData, bool> keep) =>
            AI.Bars < AI.HighestHandCost ? [.. hands.Where(keep)] : hands;
    }
}
