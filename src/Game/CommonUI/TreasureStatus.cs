/*
 * Treasure box states; StoryTreasureBox picks open or closed pictures by them.
 */
namespace CommonUI;

public enum TreasureStatus
{
    CantGet = 0,
    CanGet = 1,
    Open = 2,
}
