namespace WebAPI;

/// <summary>
/// The battle the server still holds open after the app stopped in it, as it stood when it began. Its description
/// is the battle-begin answer's, record for record, so it travels in those records.
/// </summary>
public sealed class GetUnfinishedBattle : Orvik.WebAPI.WebAPI<GetUnfinishedBattle.RequestParams, GetUnfinishedBattle.ResponseParams>
{
    public override string Path => "battle/get_unfinished_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public BeginBattle.BattleInfo? battle_info { get; set; }
    }
}
