using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>A call that, like the game-status check, runs without the input lock.</summary>
public sealed class StatusCall : WebAPI<StatusCall.RequestParams, StatusCall.ResponseParams>
{
    public override string Path => "game/get_game_status.php";

    public override bool RequiresInputLock => false;

    public sealed class RequestParams : CommonRequest;

    public sealed class ResponseParams : CommonResponse;
}
