using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>What a fighter's next level-up needs: the level-up items with the number held and the number required.</summary>
public sealed class CharacterLevelUpData : IndexableDataObject<CharacterLevelUpData, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public List<LevelUpItemList> ItemList { get; set; } = [];

    /// <summary>A new record for the fighter from the answer's <c>levelup_item_list</c> (none gives no items); the caller adds it to the store.</summary>
    public static CharacterLevelUpData CreateFrom(int characterID, OrderedDictionary<string, GetCharacterBuildupData.LevelupItemListItem>? data)
    {
        var record = new CharacterLevelUpData { CharacterID = characterID };
        record.UpdateData(data);
        return record;
    }

    /// <summary>Refills the items from a newer answer, in its order; the record stays the same object.</summary>
    public void UpdateData(OrderedDictionary<string, GetCharacterBuildupData.LevelupItemListItem>? data)
    {
        ItemList.Clear();
        foreach (var item in data?.Values ?? Enumerable.Empty<GetCharacterBuildupData.LevelupItemListItem>())
        {
            if (item is null)
            {
                continue;
            }
            ItemList.Add(new LevelUpItemList
            {
                ItemID = item.item_id,
                Name = item.name,
                Desc = CommonLineFeed.ConvertText(item.desc),
                Num = item.num,
                RequireNum = item.require_num,
                DropStage = item.drop_stage is { } stages ? [.. stages.Select(CharacterBuildupData.DropStageItem.From)] : null,
            });
        }
    }

    public sealed class LevelUpItemList
    {
        public int ItemID { get; set; }

        public string? Name { get; set; }

        public string? Desc { get; set; }

        /// <summary>The number held.</summary>
        public int Num { get; set; }

        /// <summary>The number the level-up uses.</summary>
        public int RequireNum { get; set; }

        /// <summary>The stages where the item drops; none when the answer sent no list.</summary>
        public List<CharacterBuildupData.DropStageItem>? DropStage { get; set; }
    }
}
