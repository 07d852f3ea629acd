using Data.Master;

namespace Battle.AI;

/// <summary>
/// Which logics a skill-logic row switches on, and with which parameters: the primary chain (finish counter, then
/// rush counter) and the secondary chain (the other eight, highest value first). A column of 0 leaves its logic out.
/// </summary>
public static class SkillLogicChain
{
    public static IReadOnlyList<AILogicPattern> PrimaryPatterns { get; } =
        [AILogicPattern.LogicByFinishCounter, AILogicPattern.LogicByRushCounter];

    public static IReadOnlyList<AILogicPattern> SecondaryPatterns { get; } =
    [
        AILogicPattern.LogicByComboRetry, AILogicPattern.LogicByGaugeUpper, AILogicPattern.LogicByGaugeLower,
        AILogicPattern.LogicByKeepGauge, AILogicPattern.LogicByRivalGauge, AILogicPattern.LogicByRemainderHP,
        AILogicPattern.LogicByRarity, AILogicPattern.LogicByCost,
    ];

    /// <summary>The patterns of <paramref name="patterns"/> that <paramref name="row"/> switches on, in order, with their parameters.</summary>
    public static IReadOnlyList<(AILogicPattern Pattern, int Parameter)> Build(SkillLogicMaster row, IEnumerable<AILogicPattern> patterns) =>
        [.. patterns.Select(pattern => (pattern, Parameter: ParameterOf(row, pattern))).Where(logic => logic.Parameter != 0)];

    /// <summary>The row's column for <paramref name="pattern"/>.</summary>
    public static int ParameterOf(SkillLogicMaster row, AILogicPattern pattern) => pattern switch
    {
        AILogicPattern.LogicByCost => row.LogicPatternByCost,
        AILogicPattern.LogicByRarity => row.LogicPatternByRarity,
        AILogicPattern.LogicByRemainderHP => row.LogicPatternByRemainderHP,
        AILogicPattern.LogicByRivalGauge => row.LogicPatternByRivalGauge,
        AILogicPattern.LogicByKeepGauge => row.LogicPatternByKeepGauge,
        AILogicPattern.LogicByGaugeLower => row.LogicPatternByGaugeLower,
        AILogicPattern.LogicByGaugeUpper => row.LogicPatternByGaugeUpper,
        AILogicPattern.LogicByComboRetry => row.LogicPatternByComboRetry,
        AILogicPattern.LogicByFinishCounter => row.LogicPatternByFinishCounter,
        AILogicPattern.LogicByRushCounter => row.LogicPatternByRushCounter,
        _ => throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "Not a card-choice logic."),
    };
}
