using WebAPI;

namespace GashaMovie;

/// <summary>The redraw offer of a draw's result: the gacha's allowance against the draw's own count and cost.</summary>
public static class GashaRedraw
{
    /// <summary>Offered when the gacha allows redraws and the draw says how many were made, fewer than allowed.</summary>
    public static bool IsOffered(int redrawCount, ExecGasha.RedrawingData? data) =>
        redrawCount != 0 && data?.redrawing_count is { } made && made < redrawCount;

    /// <summary>Redraws left; 0 when none is offered.</summary>
    public static int Left(int redrawCount, ExecGasha.RedrawingData? data) =>
        data?.redrawing_count is { } made && IsOffered(redrawCount, data) ? redrawCount - made : 0;

    /// <summary>Whether the player holds enough premium currency for one redraw; never without a cost.</summary>
    public static bool CanAfford(int stones, ExecGasha.RedrawingData? data) => data?.redrawing_cost is { } cost && stones >= cost;
}
