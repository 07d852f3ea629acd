/*
 * Covers the three questions asked about redrawing a gacha: whether a redraw is offered, how many
 * are left and whether the player can pay for it. All three read the RedrawingData that comes with
 * a draw, whose count and cost may be null.
 */
using GashaMovie;
using WebAPI;

namespace Game.Tests.Calls;

public sealed class GashaRedrawTests
{
    /// <summary>
    /// What is left is the allowed number minus those made, so 3 and 2 leave 1. A null count is not
    /// read as 0: it leaves nothing and offers nothing, even when the gacha allows 3.
    /// </summary>
    public static TheoryData<int, int?, int?, bool, int> Offers => new()
    {
        // gacha's redraws, redraws made, cost, offered, left
        { 3, 0, 50, true, 3 },
        { 3, 2, 50, true, 1 },
        { 3, 3, 50, false, 0 },
        { 0, 0, 50, false, 0 },
        { 3, null, 50, false, 0 },
        { 3, null, null, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_redraw_is_offered_only_while_the_draw_counts_fewer_redraws_than_the_gacha_allows(int allowed, int? made, int? cost, bool offered, int left)
    {
        var data = new ExecGasha.RedrawingData { redrawing_count = made, redrawing_cost = cost };

        Assert.Equal((offered, left), (GashaRedraw.IsOffered(allowed, data), GashaRedraw.Left(allowed, data)));
    }

    [Fact]
    public void A_draw_without_redraw_data_offers_nothing_and_a_redraw_needs_its_whole_cost()
    {
        var data = new ExecGasha.RedrawingData { redrawing_count = 0, redrawing_cost = 50 };

        Assert.False(GashaRedraw.IsOffered(3, null));
        // The limit is inclusive: 50 pays a cost of 50 and 49 does not.
        Assert.Equal((true, false), (GashaRedraw.CanAfford(50, data), GashaRedraw.CanAfford(49, data)));
        // A null cost does not mean free, so no redraw is affordable even with 1000.
        Assert.False(GashaRedraw.CanAfford(1000, new ExecGasha.RedrawingData { redrawing_count = 0 }));
    }
}
