namespace WebAPI;

/// <summary>Refreshes the event token. No screen sends it.</summary>
public sealed class EventUpdateToken : Orvik.WebAPI.WebAPI<EventUpdateToken.RequestParams, EventUpdateToken.ResponseParams>
{
    public override string Path => "event/event_update_token.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
