/*
 * Sends the id of one notice and gets back the common response alone, so the outcome shows only in
 * the inherited fields.
 */
namespace WebAPI;

/// <summary>Stops a notice from popping up again.</summary>
public sealed class UpdateInformationPopUp : Orvik.WebAPI.WebAPI<UpdateInformationPopUp.RequestParams, UpdateInformationPopUp.ResponseParams>
{
    public override string Path => "information/update_information_pop_up.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int information_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
