/*
 * Sends the ids of the read notices together in one list; the answer adds nothing to the common
 * response, so it does not echo the ids back.
 */
namespace WebAPI;

/// <summary>Tells the server which notices the player has read.</summary>
public sealed class ReadInformation : Orvik.WebAPI.WebAPI<ReadInformation.RequestParams, ReadInformation.ResponseParams>
{
    public override string Path => "information/read_information.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public List<int>? information_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
