using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The advice the home page is sent, inside the caller's transaction: the sample's in file order, less the advice of a
/// free draw (condition type 1, which the client takes as always met) while the player has no free draw left.
/// </summary>
public sealed class HomeAdvice(GashaListing gashas, SampleContent content)
{
    /// <summary>The condition type of the advice that a free gacha draw waits.</summary>
    public const int FreeDrawCondition = 1;

    /// <summary>The home-page part that carries the advice; a free draw taken changes it.</summary>
    public const string Part = "advice_info";

    public OrderedDictionary<string, GetMypageInfo.AdviceListItem> For(SqliteConnection connection, int playerId, long now)
    {
        var freeDraw = gashas.HasFreeDraw(connection, playerId, now);
        var list = new OrderedDictionary<string, GetMypageInfo.AdviceListItem>(StringComparer.Ordinal);
        foreach (var (id, advice) in content.Advice)
        {
            if (freeDraw || advice.condition_list?.Any(condition => condition.type == FreeDrawCondition) != true)
            {
                list.Add(id, advice);
            }
        }
        return list;
    }
}
