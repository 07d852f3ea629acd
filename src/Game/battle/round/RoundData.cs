using Battle.Controllers;

namespace Battle.Round;

/// <summary>One round of a battle: its enemy.</summary>
public sealed class RoundData
{
    /// <summary>The round's key in the battle-begin data; empty in practice.</summary>
    public string Key { get; set; } = string.Empty;

    public required Fighter Enemy { get; init; }
}
