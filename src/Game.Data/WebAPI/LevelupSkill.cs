namespace WebAPI;

/// <summary>Levels up an owned skill card; the screens take only the player's rank experience from the answer.</summary>
public sealed class LevelupSkill : Orvik.WebAPI.WebAPI<LevelupSkill.RequestParams, LevelupSkill.ResponseParams>
{
    public override string Path => "skill/levelup_skill.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int skill_id { get; set; }

        /// <summary>No screen sets the last three: they travel as 0.</summary>
        public int level { get; set; }
        public int using_stock { get; set; }
        public int skill_point { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public UserRankInfo? user_rank_info { get; set; }
    }
}
