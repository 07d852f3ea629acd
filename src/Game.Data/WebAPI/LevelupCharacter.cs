namespace WebAPI;

/// <summary>Levels up an owned fighter; the screens take only the player's rank experience from the answer.</summary>
public sealed class LevelupCharacter : Orvik.WebAPI.WebAPI<LevelupCharacter.RequestParams, LevelupCharacter.ResponseParams>
{
    public override string Path => "character/levelup_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public UserRankInfo? user_rank_info { get; set; }
    }
}
