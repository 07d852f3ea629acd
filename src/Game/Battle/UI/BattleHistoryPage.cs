namespace Battle.UI;

/// <summary>What a past battle's log shows: its lines in order and the last result it named, if any.</summary>
public sealed record BattleHistoryPage(IReadOnlyList<BattleHistoryLine> Lines, int? Result);
