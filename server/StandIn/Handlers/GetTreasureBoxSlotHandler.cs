/*
 * Builds the answer in two passes inside one transaction: first a nil entry for every slot number
 * up to the setting, then the player's stored boxes written over those entries. A stored box
 * supplies its pattern, rarity and unlock date, while name, prize number, count and guarantees
 * come from the sample content's box of the same rarity.
 */
using Data.Master;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Every treasure-box slot of the player ("1" to the "TREASURE_BOX_SLOT" setting) in the long slot shape: a box with
/// its kind's name, prize count and guarantees, or nil for an empty slot.
/// </summary>
public sealed class GetTreasureBoxSlotHandler(PlayerDatabase database, SampleContent content, MasterRows master)
    : ApiHandler<GetTreasureBoxSlot, GetTreasureBoxSlot.RequestParams, GetTreasureBoxSlot.ResponseParams>
{
    protected override GetTreasureBoxSlot.ResponseParams Handle(GetTreasureBoxSlot.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var slots = new OrderedDictionary<string, GetTreasureBoxSlot.TreasureBoxSlotItem?>(StringComparer.Ordinal);
            foreach (var slot in Enumerable.Range(1, master.SettingInt(SettingKeys.TreasureBoxSlot)))
            {
                slots.Add(PlayerStateStore.Key(slot), null);
            }
            foreach (var (key, box) in TreasureSlots.Of(connection, call.Player))
            {
                // Rarity alone picks the kind, and the first match wins; a stored rarity missing
                // from the content fails the whole call instead of showing an empty slot.
                var kind = content.TreasurePatterns.FirstOrDefault(pattern => pattern.rarity == box.rarity)
                    ?? throw new InvalidDataException($"treasure_patterns.yaml has no box of rarity {box.rarity}.");
                // Assigning to an existing key keeps its position, so slots stay in number order
                // whatever order the boxes are read in.
                slots[key] = new GetTreasureBoxSlot.TreasureBoxSlotItem
                {
                    pattern_id = box.pattern_id,
                    pattern_no = kind.treasure_prize_no,
                    rarity = box.rarity,
                    league_name = PVPStandings.LeagueName(box.pattern_id),
                    name = kind.name,
                    get_count = kind.get_count,
                    unlock_date = box.unlock_date,
                    fixed_info = kind.fixed_info,
                };
            }
            return new GetTreasureBoxSlot.ResponseParams { treasure_box_slot = slots };
        });
}
