/*
 * Sends the id of one title to an achievement endpoint and gets back a common response with no
 * extra fields to read.
 */
namespace WebAPI;

/// <summary>Selects the honorary title the player wears.</summary>
public sealed class AlterSelectTitle : Orvik.WebAPI.WebAPI<AlterSelectTitle.RequestParams, AlterSelectTitle.ResponseParams>
{
    public override string Path => "achievement/alter_select_title.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int title_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
