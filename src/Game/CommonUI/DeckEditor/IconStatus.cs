namespace CommonUI.DeckEditor;

/// <summary>What a card icon of the skill screen is for: a deck slot, a card to swap in, or showing only.</summary>
public enum IconStatus
{
    Deck = 0,
    Change = 1,
    None = 2,
}
