namespace WebAPI;

/// <summary>The build-up item of each stat and the level-up items of one fighter.</summary>
public sealed class GetCharacterBuildupData
    : Orvik.WebAPI.WebAPI<GetCharacterBuildupData.RequestParams, GetCharacterBuildupData.ResponseParams>
{
    public override string Path => "character/get_character_buildup_data.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public BuildupItemList? buildup_item_list { get; set; }

        /// <summary>The items a level-up consumes; the keys are not read.</summary>
        public OrderedDictionary<string, LevelupItemListItem>? levelup_item_list { get; set; }

        public BuildupData? buildup_data { get; set; }
    }

    public sealed class BuildupItemList
    {
        public LevelupItemListItem? hit_point { get; set; }
        public LevelupItemListItem? attack { get; set; }
        public LevelupItemListItem? defense { get; set; }
        public LevelupItemListItem? speed { get; set; }
        public LevelupItemListItem? mind { get; set; }
    }

    /// <summary>An item that a build-up step or a level-up consumes.</summary>
    public sealed class LevelupItemListItem
    {
        public int item_id { get; set; }
        public string? name { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? desc { get; set; }

        /// <summary>The number held.</summary>
        public int num { get; set; }

        /// <summary>The number one step consumes.</summary>
        public int require_num { get; set; }

        /// <summary>Nil for none.</summary>
        public List<DropStageItem>? drop_stage { get; set; }
    }

    public sealed class DropStageItem
    {
        public int chapter_id { get; set; }

        /// <summary>The chapter the story screen opens at when the link is followed.</summary>
        public int parent_chapter_id { get; set; }

        public int stage_id { get; set; }

        /// <summary>1 main story, 2 side story.</summary>
        public int series_type { get; set; }

        public string? series_name { get; set; }
        public string? chapter_name { get; set; }
        public string? stage_name { get; set; }

        /// <summary>1: open to the player and linked.</summary>
        public int open_flg { get; set; }
    }

    public sealed class BuildupData
    {
        public int total { get; set; }
        public int hit_point { get; set; }
        public int attack { get; set; }
        public int defense { get; set; }
        public int speed { get; set; }
        public int mind { get; set; }
    }
}
