namespace CommonUI.DeckEditor;

/// <summary>How the card detail offers a level-up: not at all at the cap, lit when the card is ready, grey when short.</summary>
public enum LevelUpButtonLook
{
    Hidden,
    Ready,
    Short,
}
