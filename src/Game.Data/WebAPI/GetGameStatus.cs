namespace WebAPI;

/// <summary>
/// The bare status call: its answer carries only the common fields (maintenance, versions, result). It is made when
/// the app comes back from the background and runs without blocking touch input.
/// </summary>
public sealed class GetGameStatus : Orvik.WebAPI.WebAPI<GetGameStatus.RequestParams, GetGameStatus.ResponseParams>
{
    public override string Path => "game/get_game_status.php";

    public override bool RequiresInputLock => false;

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
