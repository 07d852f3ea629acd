namespace WebAPI;

/// <summary>Adds build-up steps to a fighter's five stats; answers with the player's experience and any rank-up.</summary>
public sealed class BuildupCharacter : Orvik.WebAPI.WebAPI<BuildupCharacter.RequestParams, BuildupCharacter.ResponseParams>
{
    public override string Path => "character/buildup_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
        public BuildupParams? buildup_params { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public UserRankInfo? user_rank_info { get; set; }
    }

    /// <summary>The steps added to each stat; all five travel, zeros included.</summary>
    public sealed class BuildupParams
    {
        public int hit_point { get; set; }
        public int attack { get; set; }
        public int defense { get; set; }
        public int speed { get; set; }
        public int mind { get; set; }
    }
}
