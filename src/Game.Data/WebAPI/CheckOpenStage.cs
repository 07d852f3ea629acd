namespace WebAPI;

/// <summary>Asks the server to open what the player's progress and the clock have made available; nothing is read of the answer.</summary>
public sealed class CheckOpenStage : Orvik.WebAPI.WebAPI<CheckOpenStage.RequestParams, CheckOpenStage.ResponseParams>
{
    public override string Path => "stage/check_open_stage.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
