/*
 * Answers from the sample content alone, without touching the database: the league number is
 * checked, then every treasure kind is copied into a keyed list. The kinds are the same for all
 * leagues; only the echoed prize pattern id differs.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The kinds of box a league (1 to 10) gives, under the league's prize pattern.</summary>
public sealed class GetTreasurePatternListHandler(SampleContent content)
    : ApiHandler<GetTreasurePatternList, GetTreasurePatternList.RequestParams, GetTreasurePatternList.ResponseParams>
{
    public const int Leagues = 10;

    protected override GetTreasurePatternList.ResponseParams Handle(GetTreasurePatternList.RequestParams request, ApiCall call)
    {
        // Leagues 1 and 10 are both accepted; 0 and 11 are refused as an invalid request.
        if (request.league_id is < 1 or > Leagues)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return new GetTreasurePatternList.ResponseParams
        {
            treasure_list = StageRecords.Keyed(content.TreasurePatterns.Select(kind => new GetTreasurePatternList.TreasureListItem
            {
                traesure_prize_pattern_id = request.league_id,
                treasure_prize_no = kind.treasure_prize_no,
                rarity = kind.rarity,
                name = kind.name,
                get_count = kind.get_count,
                fixed_info = kind.fixed_info ?? [],
            })),
        };
    }
}
