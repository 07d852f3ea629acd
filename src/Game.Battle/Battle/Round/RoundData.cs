using Battle.Controllers;

namespace Battle.Round;

/// <summary>One round of a battle: its enemy and the enemy's mind.</summary>
public sealed class RoundData
{
    /// <summary>The round's key in the battle-begin data; empty in practice. The finish report names rounds by it.</summary>
    public string Key { get; set; } = string.Empty;

    public required Fighter Enemy { get; init; }

    public required EnemyAI EnemyAI { get; init; }
}
