namespace WebAPI;

/// <summary>Gives a single-player battle up: the end of a lost battle, or of an unfinished one the player drops.</summary>
public sealed class RetireBattle : Orvik.WebAPI.WebAPI<RetireBattle.RequestParams, RetireBattle.ResponseParams>
{
    public override string Path => "battle/retire_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int stage_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
