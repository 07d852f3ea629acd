namespace Battle.Practice;

/// <summary>One side of a practice battle: its fighter and its deck in deck order.</summary>
public sealed class PracticeFighterData
{
    /// <summary>The player's deck id; 0 for the enemy.</summary>
    public int DeckID { get; set; }

    public PracticeCharacterData CharacterData { get; set; } = new();

    public List<PracticeSkillData> DeckData { get; set; } = [];
}
