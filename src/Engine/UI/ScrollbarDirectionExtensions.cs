/*
 * Turns a direction into a vector index (0 for X, 1 for Y) and a flip flag, for axis-based layout
 * code.
 */
namespace Engine.UI;

internal static class ScrollbarDirectionExtensions
{
    public static int Axis(this ScrollbarDirection direction) =>
        direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom ? 1 : 0;

    public static bool IsReversed(this ScrollbarDirection direction) =>
        direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;
}
