using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Receives one present (type 1) or every waiting present (type 2) in one transaction. A present past its deadline is
/// not received; one that would pass a possession limit (premium currency, skill points, an item), or a fighter the
/// player owns already, stays in the box and is listed among the errors. A card copy the player cannot keep is sold
/// and its skill points credited; a title joins the player's titles (once). A present received already gives 101411
/// with the box as it stands; a retried request is answered from the exchange store and receives nothing again.
/// </summary>
public sealed class ReceivePresentHandler(PlayerDatabase database, PresentBox box, RewardGrants grants, TitleBook titles)
    : ApiHandler<ReceivePresent, ReceivePresent.RequestParams, ReceivePresent.ResponseParams>
{
    private const int OneType = 1;
    private const int AllType = 2;

    protected override ReceivePresent.ResponseParams Handle(ReceivePresent.RequestParams request, ApiCall call)
    {
        if (request.type is not (OneType or AllType) || (request.type == OneType) != request.present_id.HasValue)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            box.GiveSamplesOnce(connection, call.Player, call.Now);
            var presents = PresentBox.All(connection, call.Player);
            var answer = new ReceivePresent.ResponseParams
            {
                received_list = new(StringComparer.Ordinal),
                received_error_list = new(StringComparer.Ordinal),
                sales_list = new(StringComparer.Ordinal),
            };
            List<StoredPresent> asked;
            if (request.type == OneType)
            {
                var present = presents.Find(p => p.PresentId == request.present_id) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
                if (present.ReceivedDate is not null)
                {
                    PresentAnswers.Fill(answer, presents, call.Now);
                    throw ApiRefusal.Error(ErrorCodes.PresentReceived, answer);
                }
                asked = [present];
            }
            else
            {
                asked = [.. presents.Where(p => p.ReceivedDate is null)];
            }
            foreach (var present in asked.Where(p => !PresentBox.IsExpired(p, call.Now)))
            {
                var key = PlayerStateStore.Key(present.PresentId);
                if (!Give(connection, call, present, answer.sales_list))
                {
                    answer.received_error_list.Add(key, new(StringComparer.Ordinal)
                    {
                        ["1"] = new() { category = present.Category, id = present.RewardId, num = present.Num },
                    });
                    continue;
                }
                PresentBox.MarkReceived(connection, call.Player, present.PresentId, call.Now);
                answer.received_list.Add(key, new(StringComparer.Ordinal)
                {
                    ["1"] = new() { category = present.Category, id = present.RewardId, num = present.Num, title = present.Title },
                });
            }
            var sold = answer.sales_list.Values.Sum(sale => sale.sales_value);
            if (sold > 0)
            {
                grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, sold);
            }
            if (answer.received_list.Count > 0)
            {
                PlayerStateStore.Changed(connection, call.Player, "present_count", "player_info");
            }
            PresentAnswers.Fill(answer, PresentBox.All(connection, call.Player), call.Now);
            return answer;
        });
    }

    /// <summary>Gives what the present holds; false, changing nothing, when it cannot be received now.</summary>
    private bool Give(SqliteConnection connection, ApiCall call, StoredPresent present, OrderedDictionary<string, ReceivePresent.SalesListItem> sales)
    {
        switch ((RewardData.CategoryType)present.Category)
        {
            case RewardData.CategoryType.Koban or RewardData.CategoryType.SkillPoint or RewardData.CategoryType.Item
                when !grants.Fits(connection, call.Player, present.Category, present.RewardId, present.Num):
                return false;
            case RewardData.CategoryType.Koban:
            case RewardData.CategoryType.SkillPoint:
            case RewardData.CategoryType.Item:
                grants.Grant(connection, call.Player, present.Category, present.RewardId, present.Num);
                return true;
            case RewardData.CategoryType.CharacterPoint:
                PlayerDatabase.Execute(
                    connection, "UPDATE player_state SET chara_point = chara_point + $n WHERE player_id = $p", ("$n", present.Num), ("$p", call.Player));
                return true;
            case RewardData.CategoryType.Character:
                return grants.GiveFighter(connection, call.Player, present.RewardId, call.Now);
            case RewardData.CategoryType.SkillCard:
                for (var copy = 0; copy < present.Num; copy++)
                {
                    if (grants.GiveCard(connection, call.Player, present.RewardId, call.Now).SalesValue is var value and > 0)
                    {
                        sales.Add(PlayerStateStore.Key(sales.Count + 1), new() { sales_value = value });
                    }
                }
                return true;
            case RewardData.CategoryType.Title:
                titles.Give(connection, call.Player, present.RewardId, call.Now);
                return true;
            default:
                // Costumes, skins and event points: this server keeps no record of them, so receiving is all.
                return true;
        }
    }
}
