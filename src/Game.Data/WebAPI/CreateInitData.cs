namespace WebAPI;

/// <summary>Creates the player's initial game data after the first full download.</summary>
public sealed class CreateInitData : Orvik.WebAPI.WebAPI<CreateInitData.RequestParams, CreateInitData.ResponseParams>
{
    public override string Path => "player/create_init_data.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
