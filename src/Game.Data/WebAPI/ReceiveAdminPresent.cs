namespace WebAPI;

/// <summary>A second record pair on the pickup path. No screen sends it.</summary>
public sealed class ReceiveAdminPresent : Orvik.WebAPI.WebAPI<ReceiveAdminPresent.RequestParams, ReceiveAdminPresent.ResponseParams>
{
    public override string Path => "present/receive_present.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<GetPresentList.PresentListItem>? present_list { get; set; }
    }
}
