/*
 * Treasure box metals, each matching one closed and one open sprite.
 */
namespace CommonUI;

public enum TreasureType
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
