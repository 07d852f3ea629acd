using Common;

namespace Battle.UI;

/// <summary>One line of a past battle's log: its rich text and whose it is (none keeps the line template's look).</summary>
public sealed record BattleHistoryLine(string Text, TargetType? Side);
