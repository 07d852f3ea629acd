namespace WebAPI;

/// <summary>Whether a single-player or PVP battle was left unfinished.</summary>
public sealed class CheckUnfinishedBattle : Orvik.WebAPI.WebAPI<CheckUnfinishedBattle.RequestParams, CheckUnfinishedBattle.ResponseParams>
{
    public const int None = 0;
    public const int NormalBattle = 1;
    public const int PVPBattle = 2;

    public override string Path => "battle/check_unfinished_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>0 none, 1 a single-player battle, 2 a PVP battle.</summary>
        public int exist { get; set; }
    }
}
