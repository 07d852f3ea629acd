/*
 * Builds the build-up screen's figures for one fighter without changing anything itself. The
 * fighter is read first, its growth row is looked up from it, and each stat's item and step cost
 * come from both together. The local Entry function turns an item id and a required count into an
 * answer entry, for build-up and level-up items alike.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// A fighter's build-up items, all five always, with the counts held and the count one step takes, and the level-up
/// items of its current level's growth row; for an owned fighter or the lecture's fighter, any other refused.
/// </summary>
public sealed class GetCharacterBuildupDataHandler(PlayerDatabase database, PlayerStateStore state, MasterRows master, FighterGrowth growth)
    : ApiHandler<GetCharacterBuildupData, GetCharacterBuildupData.RequestParams, GetCharacterBuildupData.ResponseParams>
{
    protected override GetCharacterBuildupData.ResponseParams Handle(GetCharacterBuildupData.RequestParams request, ApiCall call)
        => database.InTransaction(connection =>
        {
            var fighter = FighterGrowth.Read(connection, call.Player, request.character_id);
            var row = growth.Row(fighter);
            // The position in this array is the stat's identity: 0 hit point, 1 attack, 2 defense,
            // 3 speed, 4 mind. Reordering FighterGrowth.Stats would put items under the wrong
            // names below.
            var stats = Enumerable.Range(0, FighterGrowth.Stats.Length).Select(stat => growth.Stat(fighter, row, stat)).ToArray();
            // Reads the held count through the open connection, so call it only within this
            // transaction. An item id missing from the master data throws, failing the whole
            // request.
            GetCharacterBuildupData.LevelupItemListItem Entry(int itemId, int requireNum) => new()
            {
                item_id = itemId,
                name = master.Item(itemId)?.mi_name ?? throw new InvalidDataException($"MstItem has no item {itemId}."),
                desc = master.Item(itemId)?.mi_description,
                num = state.Count(connection, call.Player, itemId),
                require_num = requireNum,
                drop_stage = [],
            };
            var levelUp = new OrderedDictionary<string, GetCharacterBuildupData.LevelupItemListItem>(StringComparer.Ordinal);
            foreach (var (itemId, num) in new[] { (row.mcep_level_up_item_id_1, row.mcep_level_up_item_num_1), (row.mcep_level_up_item_id_2, row.mcep_level_up_item_num_2), (row.mcep_level_up_item_id_3, row.mcep_level_up_item_num_3) })
            {
                // Id 0 means an unused slot: ids 11, 0, 12 give the keys "11" and "12", in that
                // order. Add throws if two slots name the same item.
                if (itemId != 0)
                {
                    levelUp.Add(itemId.ToString(CultureInfo.InvariantCulture), Entry(itemId, num));
                }
            }
            // Gains follows the same stat order as above; gains of 3, 0, 2, 1, 0 give a total of
            // 6.
            var points = fighter.Gains;
            return new GetCharacterBuildupData.ResponseParams
            {
                buildup_item_list = new GetCharacterBuildupData.BuildupItemList
                {
                    hit_point = Entry(stats[0].ItemId, stats[0].RequireNum),
                    attack = Entry(stats[1].ItemId, stats[1].RequireNum),
                    defense = Entry(stats[2].ItemId, stats[2].RequireNum),
                    speed = Entry(stats[3].ItemId, stats[3].RequireNum),
                    mind = Entry(stats[4].ItemId, stats[4].RequireNum),
                },
                levelup_item_list = levelUp,
                buildup_data = new GetCharacterBuildupData.BuildupData
                {
                    total = points.Sum(), hit_point = points[0], attack = points[1], defense = points[2], speed = points[3], mind = points[4],
                },
            };
        });
}
