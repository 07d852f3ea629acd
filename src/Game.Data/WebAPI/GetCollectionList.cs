namespace WebAPI;

/// <summary>The collection of cards, fighters and comics, keyed by collection id in decimal.</summary>
public sealed class GetCollectionList : Orvik.WebAPI.WebAPI<GetCollectionList.RequestParams, GetCollectionList.ResponseParams>
{
    public override string Path => "player/get_collection_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, SkillCollectionItem>? skill_collection { get; set; }
        public OrderedDictionary<string, CharacterCollectionItem>? character_collection { get; set; }
        public OrderedDictionary<string, ComicCollectionItem>? comic_collection { get; set; }
        public int skill_new_flg_total { get; set; }
        public int character_new_flg_total { get; set; }
        public int comic_new_flg_total { get; set; }
    }

    public sealed class SkillCollectionItem
    {
        public int? skill_id { get; set; }
        public int character_id { get; set; }

        /// <summary>1: obtained; 0 and 2: shown greyed.</summary>
        public int status { get; set; }

        /// <summary>1 shows the new badge; read only when obtained.</summary>
        public int? new_flg { get; set; }
    }

    public sealed class CharacterCollectionItem
    {
        public int character_id { get; set; }

        /// <summary>The profile lines in the order sent; the keys are not read.</summary>
        public OrderedDictionary<string, ProfileItem>? profile { get; set; }

        /// <summary>0: not obtained.</summary>
        public int status { get; set; }

        public int new_flg { get; set; }
    }

    public sealed class ProfileItem
    {
        public string? title { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? text { get; set; }
    }

    public sealed class ComicCollectionItem
    {
        public int comic_id { get; set; }
        public int new_flg { get; set; }
    }
}
