namespace WebAPI;

/// <summary>Marks one tutorial step done; the answer is the whole step string after the update.</summary>
public sealed class UpdateTutorialStatus : Orvik.WebAPI.WebAPI<UpdateTutorialStatus.RequestParams, UpdateTutorialStatus.ResponseParams>
{
    public override string Path => "player/update_tutorial_status.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The step, 1 to 45.</summary>
        public int tutorial_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? tutorial_status { get; set; }
    }
}
