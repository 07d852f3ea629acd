using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>
/// A fighter's build-up items, one per stat: which item raises it, how many are held, how many one step consumes and
/// where the item drops. Built from the build-up data answer and rebuilt in place by later answers of that call.
/// </summary>
public sealed class CharacterBuildupData : IndexableDataObject<CharacterBuildupData, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public BuildupDataItem HitPoint { get; set; } = new();

    public BuildupDataItem Attack { get; set; } = new();

    public BuildupDataItem Defense { get; set; } = new();

    public BuildupDataItem Speed { get; set; } = new();

    public BuildupDataItem Mind { get; set; } = new();

    /// <summary>A new record for the fighter from the answer's <c>buildup_item_list</c>; the caller adds it to the store.</summary>
    public static CharacterBuildupData CreateFrom(int characterID, GetCharacterBuildupData.BuildupItemList list)
    {
        var data = new CharacterBuildupData { CharacterID = characterID };
        data.UpdateData(list);
        return data;
    }

    /// <summary>
    /// Replaces the five items from a newer answer; the fighter stays. An answer missing a stat's entry is refused
    /// before anything changes.
    /// </summary>
    public void UpdateData(GetCharacterBuildupData.BuildupItemList list)
    {
        var hitPoint = BuildupDataItem.From(list.hit_point, "hit_point");
        var attack = BuildupDataItem.From(list.attack, "attack");
        var defense = BuildupDataItem.From(list.defense, "defense");
        var speed = BuildupDataItem.From(list.speed, "speed");
        var mind = BuildupDataItem.From(list.mind, "mind");
        (HitPoint, Attack, Defense, Speed, Mind) = (hitPoint, attack, defense, speed, mind);
    }

    /// <summary>The build-up item of one stat.</summary>
    public sealed class BuildupDataItem
    {
        public int ItemID { get; set; }

        public string? Name { get; set; }

        /// <summary>"[n]" already turned into line feeds.</summary>
        public string? Desc { get; set; }

        /// <summary>The number held, as the last answer reported it and lowered by committed build-ups.</summary>
        public int Num { get; set; }

        /// <summary>How many one build-up step consumes.</summary>
        public int RequireNum { get; set; }

        /// <summary>The stages where the item drops, in the answer's order; empty when it sent none.</summary>
        public List<DropStageItem> DropStage { get; set; } = [];

        internal static BuildupDataItem From(GetCharacterBuildupData.LevelupItemListItem? item, string field)
        {
            if (item is null)
            {
                throw new InvalidDataException($"The build-up item list has no \"{field}\" entry.");
            }
            return new BuildupDataItem
            {
                ItemID = item.item_id,
                Name = item.name,
                Desc = CommonLineFeed.ConvertText(item.desc),
                Num = item.num,
                RequireNum = item.require_num,
                DropStage = [.. (item.drop_stage ?? []).Select(DropStageItem.From)],
            };
        }
    }

    /// <summary>A stage where an item drops.</summary>
    public sealed class DropStageItem
    {
        public int ChapterID { get; set; }

        /// <summary>The chapter the story screen opens to reach the stage.</summary>
        public int ParentChapterID { get; set; }

        public int StageID { get; set; }

        /// <summary>1 main series, 2 sub series.</summary>
        public int SeriesType { get; set; }

        public string? SeriesName { get; set; }

        public string? ChapterName { get; set; }

        public string? StageName { get; set; }

        /// <summary>1 when the stage is open to the player.</summary>
        public int OpenFlg { get; set; }

        public static DropStageItem From(GetCharacterBuildupData.DropStageItem stage) => new()
        {
            ChapterID = stage.chapter_id,
            ParentChapterID = stage.parent_chapter_id,
            StageID = stage.stage_id,
            SeriesType = stage.series_type,
            SeriesName = stage.series_name,
            ChapterName = stage.chapter_name,
            StageName = stage.stage_name,
            OpenFlg = stage.open_flg,
        };
    }
}
