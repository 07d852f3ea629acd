namespace Common;

/// <summary>How a card's stock bar is drawn: still filling, ready to level up, or at its rarity's level cap.</summary>
public enum StockBarLook
{
    Filling,
    Ready,
    LevelMax,
}
