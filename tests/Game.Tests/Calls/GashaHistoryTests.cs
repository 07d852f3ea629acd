using Gasha;
using WebAPI;

namespace Game.Tests.Calls;

public sealed class GashaHistoryTests
{
    [Fact]
    public void The_latest_draw_shows_one_line_per_prize_with_counts_and_sales_added_up_in_first_appearance_order()
    {
        var answer = new GetGashaLatestResult.ResponseParams
        {
            get_prize_list = new()
            {
                ["1"] = new() { prize_id = 300102, count = 1 },
                ["2"] = new() { prize_id = 300101, count = 2 },
                ["3"] = new() { prize_id = 300102, count = 3 },
            },
            over_list = new()
            {
                ["1"] = new() { prize_id = 300101, sales_value = 10 },
                ["2"] = new() { prize_id = 300101, sales_value = 15 },
                ["3"] = new() { prize_id = 300999, sales_value = 5 },
            },
        };

        var lines = GashaHistory.Lines(answer);

        Assert.Equal([(300102, 4, 0), (300101, 2, 25), (300999, 0, 5)], lines.Select(line => (line.PrizeId, line.Count, line.SalesValue)));
        Assert.Empty(GashaHistory.Lines(new GetGashaLatestResult.ResponseParams()));
    }
}
