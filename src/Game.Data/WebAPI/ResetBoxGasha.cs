/*
 * Names one gacha by its id and gets back the common response alone, so the answer itself
 * describes no box contents.
 */
namespace WebAPI;

/// <summary>Resets a box gacha. No screen sends it.</summary>
public sealed class ResetBoxGasha : Orvik.WebAPI.WebAPI<ResetBoxGasha.RequestParams, ResetBoxGasha.ResponseParams>
{
    public override string Path => "gasha/reset_box_gasha.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int gasha_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
