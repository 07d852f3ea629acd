namespace WebAPI;

/// <summary>Commits the result of a draw the player was allowed to redraw.</summary>
public sealed class ReflectRedrawingGashaResult
    : Orvik.WebAPI.WebAPI<ReflectRedrawingGashaResult.RequestParams, ReflectRedrawingGashaResult.ResponseParams>
{
    public override string Path => "gasha/reflect_redrawing_gasha_result.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
